namespace Ridgeline.Game;

/// <summary>The root of content/companions.json.</summary>
public sealed class CompanionCatalogFile
{
    public CompanionContent[] Companions { get; set; } = [];
}
