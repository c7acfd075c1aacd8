namespace Ridgeline.Game;

/// <summary>One crosshair colour of content/options.json.</summary>
public sealed class CrosshairColourContent
{
    public string Name { get; set; } = "";
    public string Colour { get; set; } = "";
}
