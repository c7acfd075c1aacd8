using System.Collections;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Teams-up: five a side over a fixed number of rounds, each a fresh load of the scene. A countdown
/// holds the player while both teams spawn; then targets are paired and the round clock runs until one
/// side is wiped out. Each round is decided once; the match ends when the stored round count reaches
/// the match length.
/// </summary>
public sealed partial class GamePlayController
{
    public float waitTime = 6f;
    public float teams_RoundTime = 120f;
    public int totalTeamsRound = 3;
    public Transform[] teamsAPoints = Array.Empty<Transform>();
    public Transform[] teamsBpoints = Array.Empty<Transform>();
    public Template? itemTeamMember;
    public Transform? pnl_TeamAMembersShowcase, pnl_TeamBMembersShowcase;
    public Text? txt_TimerTeams;
    public Text? txt_StartTime;
    public List<MemberItem> ref_TeamAMembers = new();
    public List<MemberItem> ref_TeamBMembers = new();
    public int teamARoundKIlls, teamBRoundKIlls;

    /// <summary>True once this round's winner is known; later deaths and the clock change nothing.</summary>
    public bool isRoundDecided { get; private set; }
    /// <summary>Rounds the finished match took (0 until it ends).</summary>
    public int roundsPlayed { get; private set; }

    partial void InitTeamsUp()
    {
        ShowRoundScores();
        InitTeamsData();
        // The first round of a match starts every member's counts afresh; later rounds carry them on.
        if (GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamsRoundKey) == 0)
        {
            ClearCounters(teamAData);
            ClearCounters(teamBData);
        }
        InitPlayerWeapons(WeaponType.assault);
        if (txt_StartTime != null)
        {
            int round = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamsRoundKey) + 1;
            txt_StartTime.text = string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"ROUND {round} OF {totalTeamsRound}  -  GET READY");
            txt_StartTime.gameObject.SetActive(true);
        }
        PrepareClockTexts(Math.Max(waitTime, teams_RoundTime));
        // Each of team B's deaths by the player drops a pick-up.
        PrewarmPickups(teamBData.Count);
        StartCoroutine(WaitBeforeStartMatch());
        StartCoroutine(SpawnTeams());
        InitPlayerSuperPower();
    }

    private void ShowRoundScores()
    {
        if (txt_TeamARoundScore != null)
            txt_TeamARoundScore.text = HudNumber.Format(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamAWinRound), "");
        if (txt_TeamBRoundScore != null)
            txt_TeamBRoundScore.text = HudNumber.Format(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamBWinRound), "");
    }

    public IEnumerator SpawnTeams()
    {
        check_Points = new int[teamsAPoints.Length];
        for (int i = 0; i < teamAData.Count; i++)
        {
            var point = GetRandomPoint(teamsAPoints);
            if (i == 0)
            {
                if (point != null && player != null) MovePlayer(point);
                if (player != null) ref_TeamA[0] = player.transform;
            }
            else if (playerCompanions.Length > 0)
            {
                var go = Make(playerCompanions[Random.Range(0, playerCompanions.Length)], point?.position ?? Vector3.Zero,
                    point?.rotation ?? Quaternion.Identity);
                go.GetComponent<Soldier>()?.SetMemberId(i);
                ref_TeamA[i] = go.transform;
            }
            AddBadge(pnl_TeamAMembersShowcase, ref_TeamAMembers, teamAData[i]);
            yield return HalfSecond;
        }
        check_Points = new int[teamsBpoints.Length];
        for (int i = 0; i < teamBData.Count; i++)
        {
            var point = GetRandomPoint(teamsBpoints);
            var template = enemies.Length > 0 ? enemies[Random.Range(0, enemies.Length)] : null;
            if (template != null)
            {
                var go = Make(template, point?.position ?? Vector3.Zero, point?.rotation ?? Quaternion.Identity);
                var soldier = go.GetComponent<Soldier>();
                soldier?.SetMemberId(i);
                soldier?.MakeReady(null, false, false, false, false, TeamNumbers.OpponentHitPoints, TeamNumbers.OpponentDamage, null, EnemyType.Simple);
                ref_TeamB[i] = go.transform;
            }
            AddBadge(pnl_TeamBMembersShowcase, ref_TeamBMembers, teamBData[i]);
            yield return HalfSecond;
        }
    }

    private void AddBadge(Transform? parent, List<MemberItem> into, TDMMemberStats m)
    {
        if (itemTeamMember == null || parent == null) return;
        var badge = Instantiate(itemTeamMember, parent).GetComponent<MemberItem>();
        if (badge == null) return;
        badge.Init(m);
        into.Add(badge);
    }

    public IEnumerator WaitBeforeStartMatch() => Clock(waitTime, txt_TimerTeams, v => waitTime = v, () =>
    {
        StartTeamsUpMode();
        StartCoroutine(RoundTimer());
    });

    public void StartTeamsUpMode()
    {
        if (txt_StartTime != null)
        {
            txt_StartTime.text = "";
            txt_StartTime.gameObject.SetActive(false);
        }
        if ((uint)currentModeIndex < (uint)gameModes.Length && gameModes[currentModeIndex].objectsToUnactive is { Length: > 0 } off)
            off[0]?.SetActive(true);
        AssigningTargets();
    }

    /// <summary>Pairs the teams by id: companion k takes team-B body k, team-B body k team-A body k; missing bodies are skipped.</summary>
    public void AssigningTargets()
    {
        int n = ref_TeamA.Length;
        for (int k = 1; k < n; k++)
            if (k < ref_TeamB.Length) Target(ref_TeamA[k], ref_TeamB[k]);
        for (int k = 0; k < n; k++)
            if (k < ref_TeamB.Length) Target(ref_TeamB[k], ref_TeamA[k]);
    }

    private static void Target(Transform? who, Transform? at)
    {
        if (!who.IsAlive() || !at.IsAlive()) return;
        who!.GetComponent<Soldier>()?.SetTarget(at);
    }

    public IEnumerator RoundTimer() => Clock(teams_RoundTime, txt_TimerTeams, v => teams_RoundTime = v, CheckRoundStatus);

    /// <summary>A team-B member died; killer −1 is nobody known (the death still counts for the round).</summary>
    public void TeamsBMemberKilled(int killerID, int killedID, bool headShot = false) =>
        MemberKilled(teamAData, teamBData, ref_TeamBMembers, killerID, killedID, ref teamARoundKIlls);

    /// <summary>A companion died; killer −1 is nobody known.</summary>
    public void TeamsAMemberKilled(int killerID, int killedID, bool headShot = false) =>
        MemberKilled(teamBData, teamAData, ref_TeamAMembers, killerID, killedID, ref teamBRoundKIlls);

    // One death of a round: the killers' side counts it, the victim's badge goes dark, and the round may be over.
    private void MemberKilled(List<TDMMemberStats> killers, List<TDMMemberStats> victims, List<MemberItem> badges, int killerID, int killedID,
        ref int killersRoundKills)
    {
        if (isRoundDecided || (uint)killedID >= (uint)victims.Count) return;
        killersRoundKills += 1;
        if ((uint)killerID < (uint)killers.Count) killers[killerID].kills += 1;
        victims[killedID].deaths += 1;
        if (killedID < badges.Count) badges[killedID].MemberDead();
        CheckRoundStatus();
    }

    /// <summary>The player died: no respawn, the companions fight on.</summary>
    public void PlayerKilled()
    {
        if (isRoundDecided || teamAData.Count == 0) return;
        teamBRoundKIlls += 1;
        if (teamBData.Count > 0) teamBData[Random.Range(0, teamBData.Count)].kills += 1;
        teamAData[0].deaths += 1;
        if (ref_TeamAMembers.Count > 0) ref_TeamAMembers[0].MemberDead();
        CheckRoundStatus();
    }

    public void CheckRoundStatus()
    {
        if (isRoundDecided) return;
        if (teamARoundKIlls >= teamBData.Count)
        {
            isRoundDecided = true;
            GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameTeamAWinRound, 1);
            StartCoroutine(TeamsRoundComplete(RoundStatus.Victory));
        }
        else if (teamBRoundKIlls >= teamAData.Count)
        {
            isRoundDecided = true;
            GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameTeamBWinRound, 1);
            StartCoroutine(TeamsRoundComplete(RoundStatus.Lose));
        }
        ShowRoundScores();
    }

    public IEnumerator TeamsRoundComplete(RoundStatus status)
    {
        SetTeamsMembersStats();
        yield return TwoSeconds;
        int rounds = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamsRoundKey);
        if (rounds < totalTeamsRound)
        {
            SceneManager.LoadScene(SceneManager.GetActiveScene().name);
            yield break;
        }
        roundsPlayed = rounds;
        teamAScore = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamAWinRound);
        teamBScore = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamBWinRound);
        string result = GetTDMMatchStatusString();
        bool won = teamBScore < teamAScore;
        if (ClaimOutcome(won ? MissionState.completed : MissionState.failed)) CountMatch(GameModes.TeamsUp, teamAScore, teamBScore);
        HideTeamOverlays();
        SetBanner(won ? scrnVictory : scrnGameOver, result, ScoreLine());
        InitUIAccordingToMissionState(won ? MissionState.completed : MissionState.failed);
        if (won) scrnVictory?.SetActive(true);
        else scrnGameOver?.SetActive(true);
        yield return FourSeconds;
        screen_TDMCompleted?.InitScreen(teamAData, teamBData, result, teamAScore, teamBScore);
        ResetStats();
        yield return OneSecond;
        if (scrnVictory != null) scrnVictory.SetActive(false);
        screen_TDMCompleted?.Show();
        StopAllCoroutines();
    }
}
