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

    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    public static bool GetMouseButton(int b) => S.GetMouseButton(b);
    public static bool GetMouseButtonDown(int b) => S.GetMouseButtonDown(b);
    public static bool GetMouseButtonUp(int b) => S.GetMouseButtonUp(b);
    public static bool GetButton(GamepadButton b) => S.GetButton(b);
    public static bool GetButtonDown(GamepadButton b) => S.GetButtonDown(b);
    public static Vector2 mousePosition => S.mousePosition;
    public static Vector2 mouseScrollDelta => S.mouseScrollDelta;
    public static string inputString => S.inputString;
    public static bool anyKeyDown => S.anyKeyDown;
    public static Vector2 leftStick => S.leftStick;
    public static Vector2 rightStick => S.rightStick;
    public static float leftTrigger => S.leftTrigger;
    public static float rightTrigger => S.rightTrigger;

    /// <summary>
    /// "Horizontal" and "Vertical" from WASD, arrows and the left stick (−1..1);
    /// "Mouse X" and "Mouse Y" from pointer movement and the right stick.
    /// </summary>
    public static float GetAxis(string axis)
    {
        var s = S;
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

    private static float Key(InputState s, KeyCode a, KeyCode b) => s.GetKey(a) || s.GetKey(b) ? 1f : 0f;
}
