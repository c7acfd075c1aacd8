namespace Ridgeline.Game;

/// <summary>The root of content/modes.json.</summary>
public sealed class ModeCatalogFile
{
    public ModeContent[] Modes { get; set; } = [];
}
