namespace Ridgeline.Game;

/// <summary>One super power of content/superpowers.json.</summary>
public sealed class SuperPowerContent
{
    public string Name { get; set; } = "";
    public SuperPowerKind Kind { get; set; }
    public float TimeStay { get; set; }
    public float TimeRefill { get; set; }
    public bool FreezeRotation { get; set; }
}
