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
        void Range(int v, int min, int max, string entry) => ContentRange.Int(v, min, max, entry, p => Err(entry, p));
        void Positive(float v, float max, string entry) => ContentRange.Positive(v, max, entry, p => Err(entry, p));
        // Clocks up to an hour, a match of at most fifteen rounds: every match ends well inside a run.
        Range(t.MatchTime, 1, 3_600, "matchTime");
        Range(t.RoundTime, 1, 3_600, "roundTime");
        Range(t.TotalRounds, 1, 15, "totalRounds");
        Range(t.WaitTime, 0, 60, "waitTime");
        Positive(t.TeammateHitPoints, 100_000f, "teammateHitPoints");
        Positive(t.TeammateDamage, 10_000f, "teammateDamage");
        Positive(t.OpponentHitPoints, 100_000f, "opponentHitPoints");
        Positive(t.OpponentDamage, 10_000f, "opponentDamage");
        // Teams-up's own numbers: 0 (or absent) takes team deathmatch's.
        ContentRange.Float(t.TeamsUpTeammateHitPoints, 0f, 100_000f, "teamsUpTeammateHitPoints", p => Err("teamsUpTeammateHitPoints", p));
        ContentRange.Float(t.TeamsUpTeammateDamage, 0f, 10_000f, "teamsUpTeammateDamage", p => Err("teamsUpTeammateDamage", p));
        ContentRange.Float(t.TeamsUpOpponentHitPoints, 0f, 100_000f, "teamsUpOpponentHitPoints", p => Err("teamsUpOpponentHitPoints", p));
        ContentRange.Float(t.TeamsUpOpponentDamage, 0f, 10_000f, "teamsUpOpponentDamage", p => Err("teamsUpOpponentDamage", p));
        Range(t.StartCountdown, 0, 60, "startCountdown");
        if (t.DeathmatchTeamA < 1) Err("deathmatchTeamA", "needs at least the player");
        else Range(t.DeathmatchTeamA, 1, OpponentPoolMin, "deathmatchTeamA");
        if (t.DeathmatchTeamB < 1) Err("deathmatchTeamB", "needs at least one member");
        Range(t.DeathmatchSpareBodies, 0, 50, "deathmatchSpareBodies");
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
