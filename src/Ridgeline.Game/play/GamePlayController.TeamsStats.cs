using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Member statistics of the team modes: the kill feed (newest line on top, hidden lines reused) with
/// the kill and death counters, and the teams-up bookkeeping in the store at round and match end.
/// </summary>
public sealed partial class GamePlayController
{
    public Template? itemKillInfo;
    public Transform? pnl_KillInfoShowcase;

    private readonly List<KillInfoItem> _killLines = new();

    /// <summary>Team-A member <paramref name="killerID"/> killed team-B member <paramref name="killedID"/>.</summary>
    public void InitNewKillEntryByTeamA(int killerID, int killedID, bool headShot = false) =>
        KillEntry(teamAData, killerID, teamBData, killedID, headShot);

    /// <summary>Team-B member <paramref name="killerID"/> killed team-A member <paramref name="killedID"/>.</summary>
    public void InitNewKillEntryByTeamB(int killerID, int killedID, bool headShot = false) =>
        KillEntry(teamBData, killerID, teamAData, killedID, headShot);

    // A death nobody is known to have dealt (killer −1) counts the death but shows no line.
    private void KillEntry(List<TDMMemberStats> killers, int killerID, List<TDMMemberStats> victims, int killedID, bool headShot)
    {
        if ((uint)killedID >= (uint)victims.Count) return;
        bool known = (uint)killerID < (uint)killers.Count;
        if (known)
        {
            var line = NextKillLine();
            line?.Init(killers[killerID], victims[killedID], headShot);
            killers[killerID].kills += 1;
        }
        victims[killedID].deaths += 1;
    }

    private KillInfoItem? NextKillLine()
    {
        if (itemKillInfo == null || pnl_KillInfoShowcase == null) return null;
        KillInfoItem? line = null;
        foreach (var l in _killLines)
            if (l.IsAlive() && l.pnl_Item != null && !l.pnl_Item.activeSelf) { line = l; break; }
        if (line == null)
        {
            line = Instantiate(itemKillInfo, pnl_KillInfoShowcase).GetComponent<KillInfoItem>();
            if (line == null) return null;
            _killLines.Add(line);
        }
        line.transform.SetAsFirstSibling();
        return line;
    }

    /// <summary>Round end (teams-up): adds each member's counts to its store keys, then one more round.</summary>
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
            GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.MemberKillsKey(i, roster[i].name), roster[i].kills);
            GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.MemberDeathsKey(i, roster[i].name), roster[i].deaths);
        }
    }

    /// <summary>Match end (teams-up): every member key, the round count and both win counts back to 0.</summary>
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
