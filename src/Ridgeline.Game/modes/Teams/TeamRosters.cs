namespace Ridgeline.Game;

/// <summary>
/// The rosters a team match starts from: the player first, the companions drawn without repeats from
/// the team's pool in teams.json, the opponents without repeats from the lobby's bot names. No name is
/// worn twice in one match, not even across the two teams.
/// </summary>
public static class TeamRosters
{
    /// <summary>The two five-member teams-up rosters, team A first.</summary>
    public static (List<TDMMemberStats> a, List<TDMMemberStats> b) GetTeams()
    {
        var companions = new NameDraw(CompanionNames(TeamCatalog.Shared));
        var opponents = new NameDraw(OpponentPool());
        var a = new List<TDMMemberStats>(TeamCatalog.TeamsUpSize);
        var b = new List<TDMMemberStats>(TeamCatalog.TeamsUpSize);
        for (int i = 0; i < TeamCatalog.TeamsUpSize; i++)
        {
            a.Add(i == 0 ? BotProfiles.Player() : BotProfiles.Bot(companions.Next()));
            b.Add(BotProfiles.Bot(opponents.Next()));
        }
        return (a, b);
    }

    /// <summary>Full team deathmatch rosters as the assembly page fills them, without the page.</summary>
    public static (List<TDMMemberStats> a, List<TDMMemberStats> b) Deathmatch(TeamTuning t)
    {
        var companions = new NameDraw(CompanionNames(t));
        var opponents = new NameDraw(OpponentPool());
        var a = new List<TDMMemberStats>(t.DeathmatchTeamA) { BotProfiles.Player() };
        for (int i = 1; i < t.DeathmatchTeamA; i++) a.Add(BotProfiles.Bot(companions.Next()));
        var b = new List<TDMMemberStats>(t.DeathmatchTeamB);
        for (int i = 0; i < t.DeathmatchTeamB; i++) b.Add(BotProfiles.Bot(opponents.Next()));
        return (a, b);
    }

    /// <summary>The team's companion pool, each name once, without the player's own name.</summary>
    public static string[] CompanionNames(TeamTuning t)
    {
        string player = BotProfiles.GetPlayerName();
        return (t.PlayerTeam?.members ?? []).Where(n => !string.IsNullOrWhiteSpace(n) && n != player).Distinct(StringComparer.Ordinal).ToArray();
    }

    /// <summary>
    /// The opponents of one lobby visit: 10 to 14 different bot names, none that the player or a
    /// companion of the team's pool goes by (fewer only when the content has no more).
    /// </summary>
    public static string[] OpponentPool()
    {
        string player = BotProfiles.GetPlayerName();
        var companions = TeamCatalog.Shared.PlayerTeam?.members ?? [];
        var free = BotProfiles.botsName.Where(n => !string.IsNullOrWhiteSpace(n) && n != player && Array.IndexOf(companions, n) < 0)
            .Distinct(StringComparer.Ordinal).ToArray();
        int n = Math.Min(Ridgeline.Engine.Random.Range(TeamCatalog.OpponentPoolMin, TeamCatalog.OpponentPoolMax + 1), free.Length);
        if (n == 0) return ["Bot"];
        var draw = new NameDraw(free);
        var names = new string[n];
        for (int i = 0; i < n; i++) names[i] = draw.Next();
        return names;
    }
}
