namespace Ridgeline.Shooter;

/// <summary>Movement behaviour of a spawned soldier.</summary>
public enum EnemyBehaviour
{
    none = 0,
    StandWatch = 1,
    Patrol = 2,
    MoveToTarget = 3,
    Hunt = 4,
    Custom = 5,
    Runing = 6,
}
