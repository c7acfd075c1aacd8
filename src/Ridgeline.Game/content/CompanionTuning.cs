namespace Ridgeline.Game;

/// <summary>How a companion fights beside the player.</summary>
public sealed class CompanionTuning
{
    public float HitPoints { get; set; }
    /// <summary>Hit points taken by one of its bullets.</summary>
    public float Damage { get; set; }
    /// <summary>Rounds per second.</summary>
    public float FireRate { get; set; }
    /// <summary>Aim error cone half-angle, degrees.</summary>
    public float AimError { get; set; }
    public float MoveSpeed { get; set; }
}
