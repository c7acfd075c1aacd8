using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>The current world's input snapshot.</summary>
public static class Input
{
    private static InputState S => World.Current.Input;

    /// <summary>Mouse look gain: window pixels of movement to axis units.</summary>
    public const float MouseAxisScale = 0.1f;
    /// <summary>Stick look in axis units per second at full deflection.</summary>
    public const float StickLookRate = 12f;

    // What the game reads; nothing while an overlay holds the input.
    private static InputState? G
    {
        get
        {
            var s = World.Current.Input;
            return s.gameInputHeld ? null : s;
        }
    }

    public static bool GetKey(KeyCode k) => G?.GetKey(k) ?? false;
    public static bool GetKeyDown(KeyCode k) => G?.GetKeyDown(k) ?? false;
    public static bool GetKeyUp(KeyCode k) => G?.GetKeyUp(k) ?? false;
    public static bool GetMouseButton(int b) => G?.GetMouseButton(b) ?? false;
    public static bool GetMouseButtonDown(int b) => G?.GetMouseButtonDown(b) ?? false;
    public static bool GetMouseButtonUp(int b) => G?.GetMouseButtonUp(b) ?? false;
    public static bool GetButton(GamepadButton b) => G?.GetButton(b) ?? false;
    public static bool GetButtonDown(GamepadButton b) => G?.GetButtonDown(b) ?? false;
    public static Vector2 mousePosition => S.mousePosition;
    public static Vector2 mouseScrollDelta => G?.mouseScrollDelta ?? Vector2.Zero;
    public static string inputString => G?.inputString ?? "";
    public static bool anyKeyDown => G?.anyKeyDown ?? false;
    /// <summary>Any input used this frame (see <see cref="InputState.anyActivity"/>), overlay or not.</summary>
    public static bool anyActivity => S.anyActivity;
    public static Vector2 leftStick => G?.leftStick ?? Vector2.Zero;
    public static Vector2 rightStick => G?.rightStick ?? Vector2.Zero;
    public static float leftTrigger => G?.leftTrigger ?? 0f;
    public static float rightTrigger => G?.rightTrigger ?? 0f;

    /// <summary>
    /// "Horizontal" and "Vertical" from WASD, arrows and the left stick (−1..1);
    /// "Mouse X" and "Mouse Y" from pointer movement and the right stick.
    /// </summary>
    public static float GetAxis(string axis)
    {
        var s = G;
        if (s == null) return axis is "Horizontal" or "Vertical" or "Mouse X" or "Mouse Y" or "Mouse ScrollWheel"
            ? 0f : throw new ArgumentException($"Unknown input axis '{axis}'.", nameof(axis));
        switch (axis)
        {
            case "Horizontal":
                return Math.Clamp(Key(s, KeyCode.D, KeyCode.RightArrow) - Key(s, KeyCode.A, KeyCode.LeftArrow) + s.leftStick.X, -1f, 1f);
            case "Vertical":
                return Math.Clamp(Key(s, KeyCode.W, KeyCode.UpArrow) - Key(s, KeyCode.S, KeyCode.DownArrow) + s.leftStick.Y, -1f, 1f);
            case "Mouse X":
                return s.mouseDelta.X * MouseAxisScale + s.rightStick.X * StickLookRate * World.Current.Time.unscaledDeltaTime;
            case "Mouse Y":
                return -s.mouseDelta.Y * MouseAxisScale + s.rightStick.Y * StickLookRate * World.Current.Time.unscaledDeltaTime;
            case "Mouse ScrollWheel":
                return s.mouseScrollDelta.Y;
            default:
                throw new ArgumentException($"Unknown input axis '{axis}'.", nameof(axis));
        }
    }

    /// <summary>This frame's mouse look in axis units (+Y is a move up), without the stick.</summary>
    public static Vector2 pointerLook
    {
        get
        {
            var s = G;
            return s == null ? Vector2.Zero : new Vector2(s.mouseDelta.X * MouseAxisScale, -s.mouseDelta.Y * MouseAxisScale);
        }
    }

    /// <summary>This frame's right-stick look in axis units (+Y pushes up), without the mouse.</summary>
    public static Vector2 stickLook
    {
        get
        {
            var s = G;
            return s == null ? Vector2.Zero : s.rightStick * (StickLookRate * World.Current.Time.unscaledDeltaTime);
        }
    }

    public static bool GetBinding(InputBinding b) => G?.IsDown(b) ?? false;
    public static bool GetBindingDown(InputBinding b) => G?.WentDown(b) ?? false;
    public static bool GetBindingUp(InputBinding b) => G?.WentUp(b) ?? false;
    public static float GetBindingValue(InputBinding b) => G?.Value(b) ?? 0f;

    private static float Key(InputState s, KeyCode a, KeyCode b) => s.GetKey(a) || s.GetKey(b) ? 1f : 0f;
}
