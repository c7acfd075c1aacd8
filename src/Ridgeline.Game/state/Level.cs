using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One level of a mode.</summary>
[Serializable]
public sealed class Level
{
    public string name = "";
    public LevelType type;
    /// <summary>Optional object switched on when the level starts.</summary>
    public GameObject? obj;
    /// <summary>Mission text typed out at level start.</summary>
    public string levelShortDescription = "";
    public int enemiesCount;
    /// <summary>Where the player starts; the generic modes overwrite it with a random start point.</summary>
    public Transform? startPosition;
    /// <summary>Hand-placed enemies; the mission routines spawn generated ones instead.</summary>
    public EnemyAttributes[] enemies = Array.Empty<EnemyAttributes>();
    /// <summary>The reward boxes of a reward level.</summary>
    public GameReward[] rewards = Array.Empty<GameReward>();
}
