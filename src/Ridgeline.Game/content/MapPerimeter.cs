namespace Ridgeline.Game;

/// <summary>The boundary walls that close a map's play area.</summary>
public sealed class MapPerimeter
{
    public float Height { get; set; } = 4f;
    public float Thickness { get; set; } = 1f;
    public string Color { get; set; } = "#606060";
}
