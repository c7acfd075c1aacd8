namespace Ridgeline.Shooter;

/// <summary>
/// How a soldier's body moves where the walk cycle (<see cref="Gait"/>) leaves room for taste. Handing
/// one to <see cref="Soldier.MakeReady"/> replaces the template's; null keeps it.
/// </summary>
public sealed class SoldierAnimation
{
    /// <summary>Seconds a death fall takes.</summary>
    public float fallTime { get; init; } = 0.6f;

    public static readonly SoldierAnimation Default = new();
}
