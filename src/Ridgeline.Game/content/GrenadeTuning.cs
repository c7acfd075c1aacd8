namespace Ridgeline.Game;

/// <summary>The player's grenades.</summary>
public sealed class GrenadeTuning
{
    /// <summary>Damage at the centre; it falls off to nothing at <see cref="BlastRadius"/>.</summary>
    public float Damage { get; set; }
    public float BlastRadius { get; set; }
    /// <summary>Seconds from the throw to the blast.</summary>
    public float Fuse { get; set; }
    public float ThrowSpeed { get; set; }
}
