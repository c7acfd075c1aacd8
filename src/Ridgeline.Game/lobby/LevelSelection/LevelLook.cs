namespace Ridgeline.Game;

/// <summary>The look of one level button on the level page.</summary>
public enum LevelLook
{
    Locked,
    /// <summary>Already won: green, replayable.</summary>
    Cleared,
    /// <summary>The next one to play: white.</summary>
    Next,
}
