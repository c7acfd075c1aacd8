namespace Ridgeline.Game;

/// <summary>The root of content/difficulty.json: the skill tiers, easiest first.</summary>
public sealed class DifficultyCatalogFile
{
    public DifficultyTier[]? Tiers { get; set; }
    /// <summary>Tiers a boss level climbs above the level's place in its mode.</summary>
    public int BossStep { get; set; } = 1;
}
