using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The deaths of a teams-up round, its end, and the members' counts kept in the store from round to round.</summary>
public sealed partial class TeamsUpMode
{
    /// <summary>A team-B member died; killer −1 is nobody known (the death still counts for the round).</summary>
    public override void OpponentKilled(int killerID, int killedID, bool headShot = false) =>
        MemberKilled(teamAData, teamBData, ref_TeamBMembers, killerID, killedID, ref teamARoundKIlls);

    /// <summary>A companion died; killer −1 is nobody known.</summary>
    public override void TeammateKilled(int killerID, int killedID, bool headShot = false) =>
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
    public override void PlayerKilled()
    {
        if (isRoundDecided || teamAData.Count == 0) return;
        teamBRoundKIlls += 1;
        int by = PlayerKillerId();
        if (by >= 0) teamBData[by].kills += 1;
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
            c.StartCoroutine(TeamsRoundComplete(RoundStatus.Victory));
        }
        else if (teamBRoundKIlls >= teamAData.Count)
        {
            isRoundDecided = true;
            GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameTeamBWinRound, 1);
            c.StartCoroutine(TeamsRoundComplete(RoundStatus.Lose));
        }
        ShowRoundScores();
    }

    public IEnumerator TeamsRoundComplete(RoundStatus status)
    {
        SetTeamsMembersStats();
        yield return PlayWaits.Two;
        int rounds = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamsRoundKey);
        if (rounds < TotalRounds)
        {
            SceneManager.LoadScene(SceneManager.GetActiveScene().name);
            yield break;
        }
        EndMatch();
        string result = GetTDMMatchStatusString();
        bool won = teamBScore < teamAScore;
        HideTeamOverlays();
        SetBanner(won ? c.scrnVictory : c.scrnGameOver, result, ScoreLine());
        c.InitUIAccordingToMissionState(won ? MissionState.completed : MissionState.failed);
        if (won) c.scrnVictory?.SetActive(true);
        else c.scrnGameOver?.SetActive(true);
        yield return PlayWaits.Four;
        FillResult();
        yield return PlayWaits.One;
        ShowResultScreen();
        c.StopAllCoroutines();
    }

    private bool _ended, _filled;

    // The last round is decided: the match's outcome is claimed and counted once.
    private void EndMatch()
    {
        if (_ended) return;
        _ended = true;
        roundsPlayed = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamsRoundKey);
        teamAScore = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamAWinRound);
        teamBScore = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamBWinRound);
        if (c.ClaimOutcome(teamBScore < teamAScore ? MissionState.completed : MissionState.failed))
            CountMatch(GameConfiguration.gameTotalVsMatches, GameConfiguration.gameTotalVsWins, GameConfiguration.gameTotalVsLost, teamAScore, teamBScore);
    }

    // The result screen is filled (paying the player's kills) and the match's stored values cleared, once.
    private void FillResult()
    {
        if (_filled) return;
        _filled = true;
        c.screen_TDMCompleted?.InitScreen(teamAData, teamBData, GetTDMMatchStatusString(), teamAScore, teamBScore);
        ResetStats();
    }

    /// <summary>
    /// The player leaves: no round end, reload or result may follow in the scene being left. A match
    /// whose last round is decided is settled now (the kills paid, the stored values cleared); one
    /// left for the lobby before that is abandoned and leaves nothing stored behind.
    /// </summary>
    public override void Leave(bool toLobby)
    {
        c.StopAllCoroutines();
        bool over = isRoundDecided && GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamsRoundKey) >= TotalRounds;
        if (over)
        {
            EndMatch();
            FillResult();
        }
        else if (toLobby && !_filled) ResetStats();
    }

    /// <summary>Round end: adds each member's counts to its store keys, then one more round.</summary>
    public void SetTeamsMembersStats()
    {
        AddStats(teamAData);
        AddStats(teamBData);
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameTeamsRoundKey, 1);
    }

    private static void AddStats(List<TDMMemberStats> roster)
    {
        for (int i = 0; i < roster.Count; i++)
        {
            roster[i].roundKills = roster[i].kills;
            roster[i].roundDeaths = roster[i].deaths;
            GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.MemberKillsKey(i, roster[i].name), roster[i].kills);
            GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.MemberDeathsKey(i, roster[i].name), roster[i].deaths);
        }
    }

    /// <summary>Match end: every member key, the round count and both win counts back to 0.</summary>
    public void ResetStats()
    {
        ClearStats(teamAData);
        ClearStats(teamBData);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamsRoundKey, 0);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamAWinRound, 0);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamBWinRound, 0);
    }

    private static void ClearStats(List<TDMMemberStats> roster)
    {
        for (int i = 0; i < roster.Count; i++)
        {
            GameConfiguration.SetintegerGameValue(GameConfiguration.MemberKillsKey(i, roster[i].name), 0);
            GameConfiguration.SetintegerGameValue(GameConfiguration.MemberDeathsKey(i, roster[i].name), 0);
        }
    }
}
