using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>How one enemy is spawned.</summary>
[Serializable]
public sealed class EnemyAttributes
{
    public EnemyType type;
    public EnemyBehaviour behaviour;
    public Transform? spawnPoint;
    /// <summary>Destination place; the spawning routines do not read it.</summary>
    public Transform? targetPoint;
    /// <summary>Animation controller overrides; not used by the game code.</summary>
    public object? customController;
    public object? genericShooterController;
    public float hitPoints;
    /// <summary>The enemy's attack damage, handed to its behaviour.</summary>
    public float damage;
    /// <summary>Number of random patrol points.</summary>
    public int wayPointCount;
}
