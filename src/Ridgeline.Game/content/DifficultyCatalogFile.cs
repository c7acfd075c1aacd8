namespace Ridgeline.Game;

/// <summary>The root of content/difficulty.json: the skill tiers, easiest first.</summary>
public sealed class DifficultyCatalogFile
{
    public DifficultyTier[]? Tiers { get; set; }
    /// <summary>Tiers a boss level climbs above the level's place in its mode.</summary>
    public int BossStep { get; set; } = 1;
    /// <summary>The tier of the team matches by episode (names of tiers); episodes past the list take its last.</summary>
    public string[]? TeamTiers { get; set; }
}
