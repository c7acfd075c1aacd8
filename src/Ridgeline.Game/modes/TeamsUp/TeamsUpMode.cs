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
public sealed partial class TeamsUpMode : TeamMatch
{
    public TeamsUpMode(GamePlayController controller) : base(controller, 4, GameModes.TeamsUp) { }

    /// <summary>Seconds the countdown and the round clock still show; they start at the content's times.</summary>
    public float waitLeft { get; private set; }
    public float roundLeft { get; private set; }
    public readonly List<MemberItem> ref_TeamAMembers = new();
    public readonly List<MemberItem> ref_TeamBMembers = new();
    public int teamARoundKIlls, teamBRoundKIlls;

    private MemberItem?[] _badgesA = Array.Empty<MemberItem?>(), _badgesB = Array.Empty<MemberItem?>();
    private int[] _pointsTakenA = Array.Empty<int>(), _pointsTakenB = Array.Empty<int>();

    /// <summary>True once this round's winner is known; later deaths and the clock change nothing.</summary>
    public bool isRoundDecided { get; private set; }
    /// <summary>Rounds the finished match took (0 until it ends).</summary>
    public int roundsPlayed { get; private set; }

    private int TotalRounds => Numbers.TotalRounds;

    public override void SetUp()
    {
        waitLeft = Numbers.WaitTime;
        roundLeft = Numbers.RoundTime;
        ShowRoundScores();
        InitTeamsData();
        // The first round of a match starts every member's counts afresh; later rounds carry on from the
        // last finished round, so a round replayed from the pause menu forgets what it had counted.
        if (GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamsRoundKey) == 0)
        {
            ClearCounters(teamAData);
            ClearCounters(teamBData);
        }
        else
        {
            BackToLastRound(teamAData);
            BackToLastRound(teamBData);
        }
        c.InitPlayerWeapons(WeaponType.assault);
        var start = c.txt_StartTime;
        if (start != null)
        {
            int round = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamsRoundKey) + 1;
            start.text = string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"ROUND {round} OF {TotalRounds}  -  GET READY");
            start.gameObject.SetActive(true);
        }
        TeamClock.Prepare(Math.Max(waitLeft, roundLeft));
        // Each of team B's deaths by the player drops a pick-up.
        c.PrewarmPickups(teamBData.Count);
        PrewarmBodies();
        PrewarmBadges();
        c.StartCoroutine(WaitBeforeStartMatch());
        c.StartCoroutine(SpawnTeams());
        c.InitPlayerSuperPower(empty: true);
        // The player waits for the countdown.
        c.playerControls?.gameObject.SetActive(false);
    }

    protected override (List<TDMMemberStats> a, List<TDMMemberStats> b) MakeRosters() => TeamRosters.GetTeams();

    // Both teams' bodies are made with the round's scene, so the members coming on in the first seconds build nothing.
    private void PrewarmBodies()
    {
        var spawner = c.enemySpawner;
        if (spawner == null) return;
        foreach (var t in c.enemies) spawner.pool.Prewarm(t, teamBData.Count);
        foreach (var t in Companions) spawner.pool.Prewarm(t, Math.Max(teamAData.Count - 1, 0));
    }

    // Every member's badge is made asleep with the round's scene and wakes as the member comes on.
    private void PrewarmBadges()
    {
        _badgesA = MakeBadges(c.pnl_TeamAMembersShowcase, teamAData.Count);
        _badgesB = MakeBadges(c.pnl_TeamBMembersShowcase, teamBData.Count);
        ref_TeamAMembers.EnsureCapacity(teamAData.Count);
        ref_TeamBMembers.EnsureCapacity(teamBData.Count);
        _pointsTakenA = new int[c.teamsAPoints.Length];
        _pointsTakenB = new int[c.teamsBpoints.Length];
    }

    private MemberItem?[] MakeBadges(Transform? parent, int count)
    {
        var badges = new MemberItem?[count];
        if (c.itemTeamMember == null || parent == null) return badges;
        for (int i = 0; i < count; i++)
        {
            var go = EngineObject.Instantiate(c.itemTeamMember, parent);
            go.SetActive(false);
            badges[i] = go.GetComponent<MemberItem>();
        }
        return badges;
    }

    private static void BackToLastRound(List<TDMMemberStats> roster)
    {
        foreach (var m in roster)
        {
            m.kills = m.roundKills;
            m.deaths = m.roundDeaths;
        }
    }

    private void ShowRoundScores()
    {
        if (c.txt_TeamARoundScore != null)
            c.txt_TeamARoundScore.text = HudNumber.Format(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamAWinRound), "");
        if (c.txt_TeamBRoundScore != null)
            c.txt_TeamBRoundScore.text = HudNumber.Format(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamBWinRound), "");
    }

    public IEnumerator SpawnTeams()
    {
        var pointsA = c.teamsAPoints;
        c.check_Points = _pointsTakenA;
        var companions = Companions;
        for (int i = 0; i < teamAData.Count; i++)
        {
            var point = c.GetRandomPoint(pointsA);
            if (i == 0)
            {
                if (point != null && c.player != null) c.MovePlayer(point);
                if (c.player != null) ref_TeamA[0] = c.player.transform;
            }
            else if (companions.Length > 0)
            {
                var go = Make(companions[Random.Range(0, companions.Length)], point?.position ?? Vector3.Zero,
                    point?.rotation ?? Quaternion.Identity);
                var soldier = go.GetComponent<Soldier>();
                soldier?.SetMemberId(i);
                soldier?.MakeReady(null, false, false, false, false, Numbers.TeamsUpMateHitPoints, Numbers.TeamsUpMateDamage, null, EnemyType.Simple);
                ref_TeamA[i] = go.transform;
            }
            AddBadge(_badgesA, i, ref_TeamAMembers, teamAData[i]);
            yield return PlayWaits.Half;
        }
        var pointsB = c.teamsBpoints;
        c.check_Points = _pointsTakenB;
        var enemies = c.enemies;
        for (int i = 0; i < teamBData.Count; i++)
        {
            var point = c.GetRandomPoint(pointsB);
            var template = enemies.Length > 0 ? enemies[Random.Range(0, enemies.Length)] : null;
            if (template != null)
            {
                var go = Make(template, point?.position ?? Vector3.Zero, point?.rotation ?? Quaternion.Identity);
                var soldier = go.GetComponent<Soldier>();
                soldier?.SetMemberId(i);
                soldier?.MakeReady(null, false, false, false, false, Numbers.TeamsUpHitPoints, Numbers.TeamsUpDamage, null, EnemyType.Simple);
                ref_TeamB[i] = go.transform;
            }
            AddBadge(_badgesB, i, ref_TeamBMembers, teamBData[i]);
            yield return PlayWaits.Half;
        }
    }

    private static void AddBadge(MemberItem?[] badges, int i, List<MemberItem> into, TDMMemberStats m)
    {
        var badge = (uint)i < (uint)badges.Length ? badges[i] : null;
        if (badge == null) return;
        badge.gameObject.SetActive(true);
        badge.Init(m);
        into.Add(badge);
    }

    public IEnumerator WaitBeforeStartMatch() => Clock(waitLeft, c.txt_TimerTeams, v => waitLeft = v, () =>
    {
        StartTeamsUpMode();
        c.StartCoroutine(RoundTimer());
    });

    public void StartTeamsUpMode()
    {
        var start = c.txt_StartTime;
        if (start != null)
        {
            start.text = "";
            start.gameObject.SetActive(false);
        }
        c.playerControls?.gameObject.SetActive(true);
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

    public IEnumerator RoundTimer() => Clock(roundLeft, c.txt_TimerTeams, v => roundLeft = v, CheckRoundStatus);
}
