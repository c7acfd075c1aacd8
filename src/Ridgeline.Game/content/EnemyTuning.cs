namespace Ridgeline.Game;

/// <summary>How tough a mission's soldier is and how hard its bullets hit.</summary>
public sealed class EnemyTuning
{
    public float HitPoints { get; set; }
    /// <summary>Hit points taken by one of its bullets.</summary>
    public float Damage { get; set; }
}
