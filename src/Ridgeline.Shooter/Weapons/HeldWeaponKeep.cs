namespace Ridgeline.Shooter;

/// <summary>
/// What the weapon in hand carries into a fight taken up later: its recoil climb, the seconds left of
/// a reload under way (-1 when none is), whether its scope was up and how far it was lowered in a
/// draw or holster (0 up, 1 down).
/// </summary>
public readonly record struct HeldWeaponKeep(float recoil, float reloadLeft, bool scoped, float lowered)
{
    /// <summary>Up, settled, loaded and unscoped: what a kept fight that noted nothing of it comes back with.</summary>
    public static HeldWeaponKeep Settled => new(0f, -1f, false, 0f);
}
