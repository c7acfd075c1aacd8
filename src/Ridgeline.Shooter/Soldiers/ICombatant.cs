namespace Ridgeline.Shooter;

/// <summary>Something soldiers fight: the player or another soldier.</summary>
public interface ICombatant
{
    Team team { get; }
    bool isDead { get; }
    /// <summary>Where shots at it are aimed (the chest).</summary>
    Vector3 AimPoint { get; }
    Transform transform { get; }
}
