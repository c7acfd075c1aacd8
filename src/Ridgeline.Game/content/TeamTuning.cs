namespace Ridgeline.Game;

/// <summary>content/teams.json: the team matches' clocks, round count, team sizes, spare bodies and name pools.</summary>
public sealed record TeamTuning
{
    /// <summary>Team deathmatch clock, seconds.</summary>
    public int MatchTime { get; set; } = 180;
    /// <summary>Teams-up countdown before a round, seconds.</summary>
    public int WaitTime { get; set; } = 6;
    /// <summary>Teams-up round clock, seconds.</summary>
    public int RoundTime { get; set; } = 120;
    public int TotalRounds { get; set; } = 3;
    public int DeathmatchTeamA { get; set; } = 5;
    public int DeathmatchTeamB { get; set; } = 5;
    /// <summary>Team deathmatch bodies made at set-up beyond the rosters (half as many for team A), so replacements cost no building.</summary>
    public int DeathmatchSpareBodies { get; set; } = 12;
    /// <summary>Seconds the assembly page counts down before the match loads.</summary>
    public int StartCountdown { get; set; } = 5;
    public float TeammateHitPoints { get; set; } = 100f;
    /// <summary>Hit points taken by one bullet of a team-A bot.</summary>
    public float TeammateDamage { get; set; } = 4f;
    /// <summary>Team B's bots, in both team modes.</summary>
    public float OpponentHitPoints { get; set; } = 100f;
    public float OpponentDamage { get; set; } = 5f;
    /// <summary>
    /// Both sides' bots in teams-up, where nobody comes back within a round and the player's fall
    /// leaves the bots to settle it; 0: as in team deathmatch.
    /// </summary>
    public float TeamsUpTeammateHitPoints { get; set; }
    public float TeamsUpTeammateDamage { get; set; }
    public float TeamsUpOpponentHitPoints { get; set; }
    public float TeamsUpOpponentDamage { get; set; }
    public float TeamsUpMateHitPoints => Or(TeamsUpTeammateHitPoints, TeammateHitPoints);
    public float TeamsUpMateDamage => Or(TeamsUpTeammateDamage, TeammateDamage);
    public float TeamsUpHitPoints => Or(TeamsUpOpponentHitPoints, OpponentHitPoints);
    public float TeamsUpDamage => Or(TeamsUpOpponentDamage, OpponentDamage);

    private static float Or(float own, float shared) => own > 0f ? own : shared;
    public TeamAttributes PlayerTeam { get; set; } = new();
}
