namespace Ridgeline.Game;

/// <summary>What the data folder holds of a kept mission: one that may be resumed, or why there is none to offer.</summary>
public readonly record struct ShelfCheck(MissionSnapshot? snapshot, string? problem)
{
    public static ShelfCheck Nothing => default;
}
