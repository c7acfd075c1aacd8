namespace Ridgeline.Game;

/// <summary>
/// The rosters a team match starts from. Teams-up: five a side, the player first, names drawn freely
/// (they may repeat). Team deathmatch: what the assembly page fills, companions and opponents each
/// drawn without repeats from their pools.
/// </summary>
public static class TeamRosters
{
    /// <summary>The two five-member teams-up rosters, team A first.</summary>
    public static (List<TDMMemberStats> a, List<TDMMemberStats> b) GetTeams()
    {
        var a = new List<TDMMemberStats>(TeamCatalog.TeamsUpSize);
        var b = new List<TDMMemberStats>(TeamCatalog.TeamsUpSize);
        for (int i = 0; i < TeamCatalog.TeamsUpSize; i++)
        {
            a.Add(i == 0 ? BotProfiles.Player() : BotProfiles.Bot(BotProfiles.GetBotsName()));
            b.Add(BotProfiles.Bot(BotProfiles.GetBotsName()));
        }
        return (a, b);
    }

    /// <summary>Full team deathmatch rosters as the assembly page fills them, without the page.</summary>
    public static (List<TDMMemberStats> a, List<TDMMemberStats> b) Deathmatch(TeamTuning t)
    {
        var companions = new NameDraw(t.PlayerTeam.members);
        var opponents = new NameDraw(OpponentPool());
        var a = new List<TDMMemberStats>(t.DeathmatchTeamA) { BotProfiles.Player() };
        for (int i = 1; i < t.DeathmatchTeamA; i++) a.Add(BotProfiles.Bot(companions.Next()));
        var b = new List<TDMMemberStats>(t.DeathmatchTeamB);
        for (int i = 0; i < t.DeathmatchTeamB; i++) b.Add(BotProfiles.Bot(opponents.Next()));
        return (a, b);
    }

    /// <summary>The opponents of one lobby visit: 10 to 14 bot names.</summary>
    public static string[] OpponentPool()
    {
        int n = Ridgeline.Engine.Random.Range(TeamCatalog.OpponentPoolMin, TeamCatalog.OpponentPoolMax + 1);
        var names = new string[n];
        for (int i = 0; i < n; i++) names[i] = BotProfiles.GetBotsName();
        return names;
    }
}
