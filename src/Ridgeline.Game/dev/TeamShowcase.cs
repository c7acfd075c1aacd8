namespace Ridgeline.Game.Dev;

/// <summary>
/// Development aid for team matches (--showcase with --play of a team mode): "board" keeps the Tab
/// scoreboard up, "tags" keeps the player looking at a companion's name tag, "quick" plays a 20-second team deathmatch (and one-round teams-up) so the result screen comes soon.
/// </summary>
public static class TeamShowcase
{
    public static readonly string[] Kinds = { "board", "quick", "tags" };

    public static bool Handles(string name) => Array.IndexOf(Kinds, name) >= 0;

    public static void Attach(GamePlayController c, string name)
    {
        if (name == "board" && c.teamScoreboard != null) c.teamScoreboard.alwaysShown = true;
        if (name == "tags" && c.player != null) c.player.AddComponent<CompanionGaze>(g => g.body = c.fps ?? c.player.GetComponent<Ridgeline.Shooter.PlayerBody>());
        if (name != "quick") return;
        c.teamTuning = c.TeamNumbers with { MatchTime = 20, TotalRounds = 1 };
    }
}
