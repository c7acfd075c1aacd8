using Ridgeline.Engine;

namespace Ridgeline.Shooter;

/// <summary>
/// One row of the action table: what the player reads, the default binding of each column, and what
/// cannot change. A fixed column keeps its default (or, with no binding, its <see cref="FixedKeyLabel"/>
/// or <see cref="FixedPadLabel"/>, as the mouse and the right stick look around).
/// </summary>
public sealed record PlayActionInfo(PlayAction Action, string Caption, InputBinding Key, InputBinding Pad)
{
    /// <summary>A second key that always works in play and is never rebound (the arrows move).</summary>
    public KeyCode AlsoKey { get; init; }
    public bool KeyFixed { get; init; }
    public bool PadFixed { get; init; }
    public string? FixedKeyLabel { get; init; }
    public string? FixedPadLabel { get; init; }
    /// <summary>The player may choose to press once to start and again to stop, rather than hold.</summary>
    public bool CanToggle { get; init; }
    public bool ToggleByDefault { get; init; }

    public InputBinding Default(InputDevice device) => device == InputDevice.Gamepad ? Pad : Key;
    public bool IsFixed(InputDevice device) => device == InputDevice.Gamepad ? PadFixed : KeyFixed;
}
