using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The kill feed of the team modes (newest line on top, hidden lines reused) with the kill and death counters.</summary>
public abstract partial class TeamMatch
{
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

    /// <summary>Lines a busy stretch of the fight shows at once, made with the match so a kill builds none.</summary>
    private const int KillLinesMade = 8;

    private void PrewarmKillLines()
    {
        while (_killLines.Count < KillLinesMade && NewKillLine() is { } line) line.pnl_Item?.SetActive(false);
    }

    private KillInfoItem? NextKillLine()
    {
        KillInfoItem? line = null;
        foreach (var l in _killLines)
            if (l.IsAlive() && l.pnl_Item != null && !l.pnl_Item.activeSelf) { line = l; break; }
        line ??= NewKillLine();
        line?.transform.SetAsFirstSibling();
        return line;
    }

    private KillInfoItem? NewKillLine()
    {
        if (c.itemKillInfo == null || c.pnl_KillInfoShowcase == null) return null;
        var line = EngineObject.Instantiate(c.itemKillInfo, c.pnl_KillInfoShowcase).GetComponent<KillInfoItem>();
        if (line != null) _killLines.Add(line);
        return line;
    }

    /// <summary>Counts a finished match in the profile's service record: played, and won or lost by the final score (a draw is neither).</summary>
    protected static void CountMatch(string playedKey, string wonKey, string lostKey, int a, int b)
    {
        GameConfiguration.SetVariableIntegerGameValue(playedKey, 1);
        if (a > b) GameConfiguration.SetVariableIntegerGameValue(wonKey, 1);
        else if (a < b) GameConfiguration.SetVariableIntegerGameValue(lostKey, 1);
    }
}
