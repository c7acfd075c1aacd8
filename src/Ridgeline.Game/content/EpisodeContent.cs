namespace Ridgeline.Game;

/// <summary>One episode of content/episodes.json: the lobby's gate values and its map.</summary>
public sealed class EpisodeContent
{
    /// <summary>Display name, unlock key and stem of the video counter key.</summary>
    public string Name { get; set; } = "";
    /// <summary>Equal to the entry's position; stored under "selectedEnv".</summary>
    public int Index { get; set; }
    /// <summary>Completion percentage of the previous episode that opens this one.</summary>
    public int ThersoldValue { get; set; }
    /// <summary>Rewarded videos that open this one.</summary>
    public int VideosCount { get; set; }
    public bool IsAvailable { get; set; } = true;
    /// <summary>"Gameplay" followed by the index.</summary>
    public string Scene { get; set; } = "";
    /// <summary>File name of the map layout, e.g. "map_outpost.json".</summary>
    public string Map { get; set; } = "";
}
