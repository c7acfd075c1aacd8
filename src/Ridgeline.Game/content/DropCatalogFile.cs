namespace Ridgeline.Game;

/// <summary>The root of content/drops.json.</summary>
public sealed class DropCatalogFile
{
    public DropContent[] Drops { get; set; } = [];
}
