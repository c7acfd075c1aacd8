namespace Ridgeline.Game;

/// <summary>The loot box of a kept mission: placed yet, where, opened, and whether its roulette was still spinning.</summary>
public record struct KeptLootBox(bool placed, Vector3 position, bool opened, bool spinning);
