namespace Ridgeline.Game;

/// <summary>One enemy colour of content/options.json: the enemies' uniform (none for the first, the map's own) and the crosshair over them.</summary>
public sealed class EnemyColourContent
{
    public string Name { get; set; } = "";
    public string Uniform { get; set; } = "";
    public string Crosshair { get; set; } = "";
}
