namespace Ridgeline.Game;

/// <summary>How a spawned enemy moves. The numbers are stored and appear in content, so they never change.</summary>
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
