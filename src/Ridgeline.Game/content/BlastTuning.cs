namespace Ridgeline.Game;

/// <summary>An explosion that nothing has to set off (an air strike's shell landing).</summary>
public sealed class BlastTuning
{
    public float BlastRadius { get; set; }
    /// <summary>Damage at the centre; it falls off to nothing at the radius.</summary>
    public float BlastDamage { get; set; }
}
