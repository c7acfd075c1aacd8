namespace Ridgeline.Shooter;

/// <summary>What a living soldier carries into a fight that is taken up again later: where it stands and faces, its health and what it was doing.</summary>
public readonly record struct SoldierKeep(
    Vector3 position, float yaw, float health, SoldierState state, bool dropping, int ammoInClip,
    int patrolIndex, bool searching, Vector3 home, float homeYaw);
