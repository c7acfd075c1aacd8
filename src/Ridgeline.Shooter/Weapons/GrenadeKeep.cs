namespace Ridgeline.Shooter;

/// <summary>A grenade in flight or rolling when a fight was kept: where, how fast, the seconds left on its fuse and its blast.</summary>
public readonly record struct GrenadeKeep(Vector3 position, Vector3 velocity, float fuseLeft, float radius, float damage);
