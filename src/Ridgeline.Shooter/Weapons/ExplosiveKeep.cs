namespace Ridgeline.Shooter;

/// <summary>
/// What an explosive carries into a fight taken up later: gone already, or standing with the hit
/// points it had left, the seconds left on a lit fuse (-1 when none is lit) and whether the player's
/// blow was the last to land on it (the blast is then the player's).
/// </summary>
public readonly record struct ExplosiveKeep(bool exploded, float hitPoints, float fuseLeft, bool byPlayer)
{
    public static ExplosiveKeep Spent => new(true, 0f, -1f, false);
}
