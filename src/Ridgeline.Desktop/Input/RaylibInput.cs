using Raylib_cs;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;
using GamepadButton = Ridgeline.Engine.GamepadButton;

namespace Ridgeline.Desktop.Input;

/// <summary>
/// Copies the window's keyboard, mouse and gamepad into the engine's live input once a frame.
/// The engine's key codes are the window system's, so keys map one to one; the pad's buttons and
/// axes go in as they are, and the game's bindings decide what they do. The pointer is mapped into
/// canvas space; a locked cursor is captured for mouse look (see <see cref="PointerCapture"/>) and
/// released for menus.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    private readonly QuickClicks _quick = new();
    private readonly PointerCapture _capture = new();
    private readonly bool[] _wasDown = new bool[InputState.MouseButtons];
    private readonly int[] _presses = new int[InputState.MouseButtons];

    private const float StickDeadZone = 0.18f;
    private static readonly KeyCode[] Keys = BuildKeys();
    private CursorLockMode _appliedLock = CursorLockMode.None;
    private bool _appliedVisible = true;
    private bool _wasFocused = true;
    private static readonly KeyCode[] Repeating = [KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftArrow, KeyCode.RightArrow];
    private readonly bool[] _repeatUp = new bool[Repeating.Length];

    private static KeyCode[] BuildKeys()
    {
        var list = new List<KeyCode>();
        foreach (KeyCode k in Enum.GetValues<KeyCode>())
            if (k != KeyCode.None && k != KeyCode.Max) list.Add(k);
        return list.ToArray();
    }

    public void Poll(InputState input, CanvasViewport viewport)
    {
        bool focused = Raylib.IsWindowFocused();
        if (!focused && _wasFocused) input.ReleaseAll();
        _wasFocused = focused;

        PollGamepad(input);
        input.rawMouseOffered = _quick.HasInputExtension;
        foreach (var k in Keys) input.SetKey(k, Raylib.IsKeyDown((KeyboardKey)(int)k));
        // A key pressed and released between two polls is up by now; the window's queue of presses
        // still has it, and the engine holds it down for one frame.
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (focused && !Raylib.IsKeyDown((KeyboardKey)key))
            {
                input.SetKey((KeyCode)key, true);
                input.SetKey((KeyCode)key, false);
            }
        ApplyKeyRepeat(input);
        _quick.Drain(_presses);
        // Presses elsewhere on the screen are not the game's.
        if (!focused || !Raylib.IsCursorOnScreen()) Array.Clear(_presses);
        Mouse(input, 0, Raylib.IsMouseButtonDown(MouseButton.Left));
        Mouse(input, 1, Raylib.IsMouseButtonDown(MouseButton.Right));
        Mouse(input, 2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        Mouse(input, 3, Raylib.IsMouseButtonDown(MouseButton.Side));
        Mouse(input, 4, Raylib.IsMouseButtonDown(MouseButton.Extra));
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.AddScroll(wheel);
        input.AddMouseDelta(_look.Filter(_capture.Delta(), input.lockState == CursorLockMode.Locked));
        if (input.lockState == CursorLockMode.None) input.mousePosition = viewport.WindowToCanvas(Raylib.GetMousePosition());

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x10000) input.AddTyped((char)c);
            else foreach (var ch in char.ConvertFromUtf32(c)) input.AddTyped(ch);
        }
        ApplyCursor(input);
    }

    private void Mouse(InputState input, int button, bool down)
    {
        if (QuickClicks.Merge(down, _wasDown[button], _presses[button]) == QuickPress.Tapped)
        {
            // Down and up before this frame: the engine holds it down for one frame, then lets go.
            input.SetMouseButton(button, true);
            input.SetMouseButton(button, false);
        }
        else input.SetMouseButton(button, down);
        _wasDown[button] = down;
    }

    public void Dispose() => _quick.Dispose();

    /// <summary>
    /// A held editing key repeats while a text field has the keyboard: each repeat shows as one frame
    /// up and then down again, so the field sees a fresh press.
    /// </summary>
    private void ApplyKeyRepeat(InputState input)
    {
        bool editing = EventSystem.current?.focusedField != null;
        for (int i = 0; i < Repeating.Length; i++)
        {
            var key = (KeyboardKey)(int)Repeating[i];
            if (_repeatUp[i]) { _repeatUp[i] = false; continue; }
            if (editing && Raylib.IsKeyPressedRepeat(key) && Raylib.IsKeyDown(key))
            {
                input.SetKey(Repeating[i], false);
                _repeatUp[i] = true;
            }
        }
    }

    private static void PollGamepad(InputState input)
    {
        bool pad = Raylib.IsGamepadAvailable(0);
        input.gamepadConnected = pad;
        if (!pad)
        {
            input.leftStick = input.rightStick = Vector2.Zero;
            input.leftTrigger = input.rightTrigger = 0f;
            return;
        }
        // Screen-down is positive on the pad's Y axes; the engine's sticks push up for forward and look up.
        input.leftStick = Dead(new Vector2(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY)));
        input.rightStick = Dead(new Vector2(Axis(GamepadAxis.RightX), -Axis(GamepadAxis.RightY)));
        input.leftTrigger = Trigger(GamepadAxis.LeftTrigger);
        input.rightTrigger = Trigger(GamepadAxis.RightTrigger);
        Button(input, GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown);
        Button(input, GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight);
        Button(input, GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft);
        Button(input, GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp);
        Button(input, GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1);
        Button(input, GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1);
        Button(input, GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight);
        Button(input, GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft);
        Button(input, GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb);
        Button(input, GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb);
        Button(input, GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp);
        Button(input, GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown);
        Button(input, GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft);
        Button(input, GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight);
    }

    private static float Axis(GamepadAxis a) => Raylib.GetGamepadAxisMovement(0, a);

    /// <summary>Triggers rest at −1 on most pads; the engine wants 0..1.</summary>
    private static float Trigger(GamepadAxis a) => Math.Clamp((Axis(a) + 1f) * 0.5f, 0f, 1f);

    private static Vector2 Dead(Vector2 v)
    {
        float len = v.Length();
        if (len < StickDeadZone) return Vector2.Zero;
        return v / len * MathF.Min(1f, (len - StickDeadZone) / (1f - StickDeadZone));
    }

    private static void Button(InputState input, GamepadButton ours, Raylib_cs.GamepadButton theirs) =>
        input.SetGamepadButton(ours, Raylib.IsGamepadButtonDown(0, theirs));

    private readonly LookDeltaFilter _look = new();

    private void ApplyCursor(InputState input)
    {
        _appliedLock = input.lockState;
        if (_capture.Set(PointerCapture.For(input.lockState, input.rawMouse, input.rawMouseOffered))) _look.LockChanged();
        if (_appliedLock == CursorLockMode.None && input.cursorVisible != _appliedVisible)
        {
            _appliedVisible = input.cursorVisible;
            if (_appliedVisible) Raylib.ShowCursor(); else Raylib.HideCursor();
        }
    }
}
