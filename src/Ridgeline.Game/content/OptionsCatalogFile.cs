/*
 * Plain data target for the options JSON: it checks nothing itself, and OptionsCatalog.Load
 * applies the rules afterwards.
 */
namespace Ridgeline.Game;

/// <summary>The shape of content/options.json.</summary>
public sealed class OptionsCatalogFile
{
    public QualityLevelContent[]? Quality { get; set; }
    public float LookDegreesPerUnit { get; set; }
    public float SensitivityMin { get; set; }
    public float SensitivityMax { get; set; }
    public float FieldOfViewMin { get; set; }
    public float FieldOfViewMax { get; set; }
    public float FieldOfViewDefault { get; set; }
    /// <summary>
    /// Without an initializer, a number absent from the JSON stays 0: for a volume that lies within
    /// the accepted 0 to 1, whereas lookDegreesPerUnit must be above 0 and is refused.
    /// </summary>
    public float MasterVolumeDefault { get; set; }
    public float MusicVolumeDefault { get; set; }
    public float EffectsVolumeDefault { get; set; }
    public float AimAssistAngle { get; set; }
    public float AimAssistTurnRate { get; set; }
    public float AimAssistRange { get; set; }
    public EnemyColourContent[]? EnemyColours { get; set; }
    public float ScopedSensitivityMin { get; set; }
    public float ScopedSensitivityMax { get; set; }
    public float ScopedSensitivityDefault { get; set; }
    public int[]? FrameRateCaps { get; set; }
    public CrosshairContent? Crosshair { get; set; }
}
