namespace Ridgeline.Shooter;

/// <summary>One ray of a shot, from the muzzle to where it stopped, and whom it struck.</summary>
public readonly struct ShotTrace(Vector3 from, Vector3 to, bool byPlayer, Soldier? shooter, bool hitPlayer, Soldier? hitSoldier)
{
    public Vector3 from { get; } = from;
    public Vector3 to { get; } = to;
    public bool byPlayer { get; } = byPlayer;
    /// <summary>The soldier who fired; null for the player's shots.</summary>
    public Soldier? shooter { get; } = shooter;
    public bool hitPlayer { get; } = hitPlayer;
    public Soldier? hitSoldier { get; } = hitSoldier;
}
