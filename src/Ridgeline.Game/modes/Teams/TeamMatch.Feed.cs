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

    /// <summary>Lines the feed holds (about what its panel shows): all made at set-up, the oldest reused when every one is showing.</summary>
    public const int FeedLines = 8;

    /// <summary>Makes the feed's lines ahead, so a kill mid-fight builds none.</summary>
    protected void PrewarmFeed()
    {
        if (c.itemKillInfo == null || c.pnl_KillInfoShowcase == null) return;
        while (_killLines.Count < FeedLines && AddKillLine() != null) { }
    }

    private KillInfoItem? AddKillLine()
    {
        var line = EngineObject.Instantiate(c.itemKillInfo!, c.pnl_KillInfoShowcase).GetComponent<KillInfoItem>();
        if (line != null) _killLines.Add(line);
        return line;
    }

    private KillInfoItem? NextKillLine()
    {
        var feed = c.pnl_KillInfoShowcase;
        if (c.itemKillInfo == null || feed == null) return null;
        KillInfoItem? line = null;
        foreach (var l in _killLines)
            if (l.IsAlive() && l.pnl_Item != null && !l.pnl_Item.activeSelf) { line = l; break; }
        // Every line showing: a new one while there is room, else the bottom one, the oldest.
        if (line == null && _killLines.Count < FeedLines) line = AddKillLine();
        if (line == null && feed.childCount > 0) line = feed.GetChild(feed.childCount - 1).GetComponent<KillInfoItem>();
        line?.transform.SetAsFirstSibling();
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
