namespace Ridgeline.Game;

/// <summary>The root of content/episodes.json.</summary>
public sealed class EpisodeCatalogFile
{
    public EpisodeContent[] Episodes { get; set; } = [];
}
