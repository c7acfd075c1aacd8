namespace Ridgeline.Game;

/// <summary>Something in the map that blows up.</summary>
public sealed class ExplosiveTuning
{
    /// <summary>Damage it takes before it goes off.</summary>
    public float HitPoints { get; set; }
    public float BlastRadius { get; set; }
    /// <summary>Damage at the centre; it falls off to nothing at the radius.</summary>
    public float BlastDamage { get; set; }
}
