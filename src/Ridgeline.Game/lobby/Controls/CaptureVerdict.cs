namespace Ridgeline.Game;

/// <summary>What an input pressed while an action waits for its new binding comes to.</summary>
public enum CaptureVerdict
{
    /// <summary>Not of the column being bound (a key while a pad button is awaited): the wait goes on.</summary>
    Ignore,
    /// <summary>One the menus or the window keep: the wait goes on, with the reason shown.</summary>
    Refuse,
    /// <summary>Already this action's: nothing changes.</summary>
    Same,
    /// <summary>Another action has it: the player is asked whether to swap.</summary>
    Conflict,
    Bind,
}
