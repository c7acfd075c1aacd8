using System.Numerics;
using System.Text;

namespace Ridgeline.Engine;

/// <summary>
/// The input of one world. A back end (the desktop window, or a test through the headless host)
/// writes the live state at any time; the host takes a snapshot at the start of each frame, and
/// components read only the snapshot, so a frame sees one consistent input.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)KeyCode.Max;
    private readonly bool[] _live = new bool[KeyCount], _cur = new bool[KeyCount], _prev = new bool[KeyCount];
    private readonly bool[] _pressedSince = new bool[KeyCount];
    /// <summary>Left, right, middle, back and forward.</summary>
    public const int MouseButtons = 5;
    private readonly bool[] _mouseLive = new bool[MouseButtons], _mouseCur = new bool[MouseButtons], _mousePrev = new bool[MouseButtons],
        _mousePressedSince = new bool[MouseButtons];
    private readonly bool[] _padLive = new bool[(int)GamepadButton.Count], _padCur = new bool[(int)GamepadButton.Count], _padPrev = new bool[(int)GamepadButton.Count];
    private readonly StringBuilder _typedLive = new(), _typed = new();
    private Vector2 _mouseDeltaLive, _scrollLive, _lastPointer;

    /// <summary>Pointer in canvas space (1280×720 reference, origin bottom left, +Y up).</summary>
    public Vector2 mousePosition { get; set; }
    /// <summary>Pointer movement this frame in window pixels, used for mouse look.</summary>
    public Vector2 mouseDelta { get; private set; }
    public Vector2 mouseScrollDelta { get; private set; }
    public Vector2 leftStick { get; set; }
    public Vector2 rightStick { get; set; }
    public float leftTrigger { get; set; }
    public float rightTrigger { get; set; }
    public bool gamepadConnected { get; set; }
    public CursorLockMode lockState { get; set; }
    /// <summary>Captured look reads the mouse's raw (unaccelerated) motion; only where <see cref="rawMouseOffered"/>.</summary>
    public bool rawMouse { get; set; } = true;
    /// <summary>Set by the back end: it can read raw mouse motion here, and read the pointer's own motion instead.</summary>
    public bool rawMouseOffered { get; set; }
    public bool cursorVisible { get; set; } = true;
    /// <summary>
    /// While set, the game reads no input through <see cref="Input"/> (keys, buttons, axes, typing):
    /// an overlay that takes all input (a full-screen ad) sets it. The UI's pointer dispatch still
    /// reads the real input, so the overlay's own buttons work.
    /// </summary>
    public bool gameInputHeld { get; set; }
    /// <summary>Characters typed this frame, for the focused text field.</summary>
    public string inputString { get; private set; } = "";
    /// <summary>
    /// Someone used an input this frame: a key, mouse or pad button held, the pointer moved, the wheel
    /// turned, a stick or trigger pushed, a character typed. Read also while the game's input is held.
    /// </summary>
    public bool anyActivity { get; private set; }

    /// <summary>A stick or trigger nearer its rest than this is a pad lying still, not someone using it.</summary>
    public const float AxisRest = 0.2f;

    public void SetKey(KeyCode key, bool down)
    {
        int k = (int)key;
        if ((uint)k >= KeyCount) return;
        _live[k] = down;
        if (down) _pressedSince[k] = true;
    }

    public void SetMouseButton(int button, bool down)
    {
        if ((uint)button >= MouseButtons) return;
        _mouseLive[button] = down;
        if (down) _mousePressedSince[button] = true;
    }

    public void SetGamepadButton(GamepadButton b, bool down)
    {
        // The triggers and stick pushes follow their axes.
        if ((uint)b < (uint)GamepadButton.LeftTrigger) _padLive[(int)b] = down;
    }
    public void AddMouseDelta(Vector2 d) => _mouseDeltaLive += d;
    public void AddScroll(Vector2 d) => _scrollLive += d;
    public void AddTyped(char c) => _typedLive.Append(c);
    public void AddTyped(string s) => _typedLive.Append(s);

    /// <summary>Releases everything held, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_live);
        Array.Clear(_mouseLive);
        Array.Clear(_padLive);
    }

    internal void Snapshot()
    {
        Array.Copy(_cur, _prev, KeyCount);
        for (int i = 0; i < KeyCount; i++)
        {
            // A press and release between two frames still counts as one frame held.
            _cur[i] = _live[i] || (_pressedSince[i] && !_prev[i]);
            _pressedSince[i] = false;
        }
        for (int i = 0; i < MouseButtons; i++)
        {
            _mousePrev[i] = _mouseCur[i];
            _mouseCur[i] = _mouseLive[i] || (_mousePressedSince[i] && !_mousePrev[i]);
            _mousePressedSince[i] = false;
        }
        Array.Copy(_padCur, _padPrev, _padCur.Length);
        Array.Copy(_padLive, _padCur, _padCur.Length);
        _padCur[(int)GamepadButton.LeftTrigger] = leftTrigger > AxisPress;
        _padCur[(int)GamepadButton.RightTrigger] = rightTrigger > AxisPress;
        _padCur[(int)GamepadButton.LeftStickUp] = leftStick.Y > AxisPress;
        _padCur[(int)GamepadButton.LeftStickDown] = leftStick.Y < -AxisPress;
        _padCur[(int)GamepadButton.LeftStickLeft] = leftStick.X < -AxisPress;
        _padCur[(int)GamepadButton.LeftStickRight] = leftStick.X > AxisPress;
        mouseDelta = _mouseDeltaLive;
        _mouseDeltaLive = Vector2.Zero;
        mouseScrollDelta = _scrollLive;
        _scrollLive = Vector2.Zero;
        if (_typedLive.Length > 0 || _typed.Length > 0)
        {
            _typed.Clear().Append(_typedLive);
            _typedLive.Clear();
            inputString = _typed.Length == 0 ? "" : _typed.ToString();
        }
        anyActivity = Active();
        _lastPointer = mousePosition;
    }

    private bool Active()
    {
        if (mouseDelta != Vector2.Zero || mouseScrollDelta != Vector2.Zero || mousePosition != _lastPointer || _typed.Length > 0) return true;
        if (leftStick.Length() > AxisRest || rightStick.Length() > AxisRest || leftTrigger > AxisRest || rightTrigger > AxisRest) return true;
        return Array.IndexOf(_cur, true) >= 0 || Array.IndexOf(_mouseCur, true) >= 0 || Array.IndexOf(_padCur, true) >= 0;
    }

    public bool GetKey(KeyCode k) => (uint)k < KeyCount && _cur[(int)k];
    public bool GetKeyDown(KeyCode k) => (uint)k < KeyCount && _cur[(int)k] && !_prev[(int)k];
    public bool GetKeyUp(KeyCode k) => (uint)k < KeyCount && !_cur[(int)k] && _prev[(int)k];
    public bool GetMouseButton(int b) => (uint)b < MouseButtons && _mouseCur[b];
    public bool GetMouseButtonDown(int b) => (uint)b < MouseButtons && _mouseCur[b] && !_mousePrev[b];
    public bool GetMouseButtonUp(int b) => (uint)b < MouseButtons && !_mouseCur[b] && _mousePrev[b];
    public bool GetButton(GamepadButton b) => (uint)b < (uint)GamepadButton.Count && _padCur[(int)b];
    public bool GetButtonDown(GamepadButton b) => (uint)b < (uint)GamepadButton.Count && _padCur[(int)b] && !_padPrev[(int)b];
    public bool GetButtonUp(GamepadButton b) => (uint)b < (uint)GamepadButton.Count && !_padCur[(int)b] && _padPrev[(int)b];

    /// <summary>How far a trigger or stick goes before it counts as a press.</summary>
    public const float AxisPress = 0.5f;

    /// <summary>The binding is held this frame (a wheel turn is held for the frame it happens in).</summary>
    public bool IsDown(in InputBinding b) => b.Kind switch
    {
        BindingKind.Key => GetKey(b.KeyCode),
        BindingKind.Mouse => b.MouseInput switch
        {
            MouseInput.WheelUp => mouseScrollDelta.Y > 0f,
            MouseInput.WheelDown => mouseScrollDelta.Y < 0f,
            _ => GetMouseButton(b.Code),
        },
        BindingKind.Pad => GetButton(b.PadButton),
        _ => false,
    };

    /// <summary>The binding went down this frame; every frame of wheel turning is a fresh press.</summary>
    public bool WentDown(in InputBinding b) => b.Kind switch
    {
        BindingKind.Key => GetKeyDown(b.KeyCode),
        BindingKind.Mouse => b.IsWheel ? IsDown(b) : GetMouseButtonDown(b.Code),
        BindingKind.Pad => GetButtonDown(b.PadButton),
        _ => false,
    };

    public bool WentUp(in InputBinding b) => b.Kind switch
    {
        BindingKind.Key => GetKeyUp(b.KeyCode),
        BindingKind.Mouse => !b.IsWheel && GetMouseButtonUp(b.Code),
        BindingKind.Pad => GetButtonUp(b.PadButton),
        _ => false,
    };

    /// <summary>0..1: how far a trigger or stick push goes, 1 or 0 for anything else.</summary>
    public float Value(in InputBinding b)
    {
        if (b.Kind != BindingKind.Pad) return IsDown(b) ? 1f : 0f;
        return b.PadButton switch
        {
            GamepadButton.LeftTrigger => Math.Clamp(leftTrigger, 0f, 1f),
            GamepadButton.RightTrigger => Math.Clamp(rightTrigger, 0f, 1f),
            GamepadButton.LeftStickUp => Math.Clamp(leftStick.Y, 0f, 1f),
            GamepadButton.LeftStickDown => Math.Clamp(-leftStick.Y, 0f, 1f),
            GamepadButton.LeftStickLeft => Math.Clamp(-leftStick.X, 0f, 1f),
            GamepadButton.LeftStickRight => Math.Clamp(leftStick.X, 0f, 1f),
            _ => GetButton(b.PadButton) ? 1f : 0f,
        };
    }

    /// <summary>
    /// The first input of a column that went down this frame (keys, then mouse buttons and the wheel;
    /// or gamepad buttons), for binding one to an action. None when nothing did.
    /// </summary>
    public InputBinding FirstPressed(InputDevice device)
    {
        if (device == InputDevice.Gamepad)
        {
            for (int i = 0; i < (int)GamepadButton.Count; i++)
                if (_padCur[i] && !_padPrev[i]) return InputBinding.Pad((GamepadButton)i);
            return InputBinding.None;
        }
        for (int i = 1; i < KeyCount; i++)
            if (_cur[i] && !_prev[i] && Enum.IsDefined((KeyCode)i)) return InputBinding.Key((KeyCode)i);
        for (int i = 0; i < MouseButtons; i++)
            if (_mouseCur[i] && !_mousePrev[i]) return InputBinding.Mouse((MouseInput)i);
        if (mouseScrollDelta.Y > 0f) return InputBinding.Mouse(MouseInput.WheelUp);
        if (mouseScrollDelta.Y < 0f) return InputBinding.Mouse(MouseInput.WheelDown);
        return InputBinding.None;
    }

    public bool anyKeyDown
    {
        get
        {
            for (int i = 0; i < KeyCount; i++) if (_cur[i] && !_prev[i]) return true;
            return GetMouseButtonDown(0) || GetMouseButtonDown(1);
        }
    }
}
