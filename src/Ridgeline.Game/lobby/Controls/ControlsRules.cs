using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The controls page's rules: what a pressed input comes to, and the words of the wait and the swap question.</summary>
public static class ControlsRules
{
    /// <summary>Seconds an action waits for its new input before it gives up (a pad alone has no Esc).</summary>
    public const float WaitSeconds = 8f;

    public static CaptureVerdict Judge(PlayControls controls, PlayAction action, InputDevice device, InputBinding pressed, out PlayAction? holder)
    {
        holder = null;
        if (pressed.IsNone || pressed.Device != device) return CaptureVerdict.Ignore;
        if (Bindings.Refusal(pressed) != null) return CaptureVerdict.Refuse;
        if (controls.Get(action, device) == pressed) return CaptureVerdict.Same;
        holder = controls.HolderOf(pressed, action);
        return holder != null ? CaptureVerdict.Conflict : CaptureVerdict.Bind;
    }

    public static string Prompt(InputDevice device) =>
        device == InputDevice.Gamepad ? "Press a gamepad button" : "Press a key or a mouse button";

    public static string WaitHint(InputDevice device) =>
        device == InputDevice.Gamepad ? "Esc or a click cancels" : "Esc cancels";

    public static string ConflictLine(InputBinding pressed, PlayAction holder) =>
        $"{pressed.Label} is already {PlayActions.Of(holder).Caption}.";

    public static string SwapHint(PlayAction holder, InputBinding old) =>
        $"Swap, and {PlayActions.Of(holder).Caption} takes {(old.IsNone ? "no key" : old.Label)}. Enter swaps, Esc cancels.";

    public static string ModeLabel(bool toggle) => toggle ? "TOGGLE" : "HOLD";
}
