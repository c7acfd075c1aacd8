namespace Ridgeline.Game;

/// <summary>
/// The team matches' tuning, loaded once and checked: clocks and round count above zero, the teams-up
/// wait longer than its spawning, name pools large enough for every badge slot so a draw always ends.
/// </summary>
public static class TeamCatalog
{
    public const string FileName = "teams.json";
    private const string FilePath = "content/" + FileName;
    /// <summary>Members per side in teams-up.</summary>
    public const int TeamsUpSize = 5;
    /// <summary>The opponents' pool holds this many names at most (drawn anew each lobby visit).</summary>
    public const int OpponentPoolMax = 14;
    public const int OpponentPoolMin = 10;
    /// <summary>One body of either side every this many seconds.</summary>
    public const float SpawnInterval = 0.5f;

    private static readonly Lazy<TeamTuning> SharedTuning = new(() => Load(ContentCatalog.ReadEmbedded));

    public static TeamTuning Shared => SharedTuning.Value;

    public static TeamTuning Load(Func<string, string?> read)
    {
        var errors = new List<ContentError>();
        var t = ContentCatalog.Parse(read, FileName, ContentJsonContext.Default.TeamTuning, errors);
        if (t != null) Check(t, errors);
        if (errors.Count > 0) throw new ContentException(errors);
        return t!;
    }

    private static void Check(TeamTuning t, List<ContentError> errors)
    {
        void Err(string entry, string problem) => errors.Add(new ContentError(FilePath, entry, problem));
        if (t.MatchTime <= 0) Err("matchTime", "must be above 0");
        if (t.RoundTime <= 0) Err("roundTime", "must be above 0");
        if (t.TotalRounds <= 0) Err("totalRounds", "must be above 0");
        if (!(t.TeammateHitPoints > 0f)) Err("teammateHitPoints", "must be above 0");
        if (!(t.TeammateDamage > 0f)) Err("teammateDamage", "must be above 0");
        if (!(t.OpponentHitPoints > 0f)) Err("opponentHitPoints", "must be above 0");
        if (!(t.OpponentDamage > 0f)) Err("opponentDamage", "must be above 0");
        foreach (var (entry, value) in new[]
                 {
                     ("teamsUpTeammateHitPoints", t.TeamsUpTeammateHitPoints), ("teamsUpTeammateDamage", t.TeamsUpTeammateDamage),
                     ("teamsUpOpponentHitPoints", t.TeamsUpOpponentHitPoints), ("teamsUpOpponentDamage", t.TeamsUpOpponentDamage),
                 })
            if (!(value >= 0f)) Err(entry, "must not be negative (0 or absent: as in team deathmatch)");
        if (t.StartCountdown < 0) Err("startCountdown", "must not be negative");
        if (t.DeathmatchTeamA < 1) Err("deathmatchTeamA", "needs at least the player");
        if (t.DeathmatchTeamB < 1) Err("deathmatchTeamB", "needs at least one member");
        if (t.DeathmatchSpareBodies < 0) Err("deathmatchSpareBodies", "must not be negative");
        if (t.DeathmatchTeamB > OpponentPoolMin) Err("deathmatchTeamB", $"at most {OpponentPoolMin}, the smallest opponent pool");
        // The countdown shows waitTime .. 0 and ends one second after 0; the last body comes at 0.5 s × (members − 1).
        float spawning = SpawnInterval * (2 * TeamsUpSize - 1);
        if (t.WaitTime + 1 <= spawning) Err("waitTime", $"must exceed {spawning - 1:0.#} s so every body exists when targets are handed out");
        var pool = t.PlayerTeam?.members ?? [];
        if (Distinct(pool) < t.DeathmatchTeamA - 1)
            Err("playerTeam.members", $"needs at least {t.DeathmatchTeamA - 1} different names, one per companion slot");
        foreach (var n in pool)
            if (string.IsNullOrWhiteSpace(n)) { Err("names", "a name is empty"); break; }
    }

    private static int Distinct(string[] names) => names.Where(n => !string.IsNullOrWhiteSpace(n)).Distinct(StringComparer.Ordinal).Count();
}
