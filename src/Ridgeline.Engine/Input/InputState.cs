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
    private readonly bool[] _mouseLive = new bool[3], _mouseCur = new bool[3], _mousePrev = new bool[3], _mousePressedSince = new bool[3];
    private readonly bool[] _padLive = new bool[(int)GamepadButton.Count], _padCur = new bool[(int)GamepadButton.Count], _padPrev = new bool[(int)GamepadButton.Count];
    private readonly StringBuilder _typedLive = new(), _typed = new();
    private Vector2 _mouseDeltaLive, _scrollLive;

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
    public bool cursorVisible { get; set; } = true;
    /// <summary>
    /// While set, the game reads no input through <see cref="Input"/> (keys, buttons, axes, typing):
    /// an overlay that takes all input (a full-screen ad) sets it. The UI's pointer dispatch still
    /// reads the real input, so the overlay's own buttons work.
    /// </summary>
    public bool gameInputHeld { get; set; }
    /// <summary>Characters typed this frame, for the focused text field.</summary>
    public string inputString { get; private set; } = "";

    public void SetKey(KeyCode key, bool down)
    {
        int k = (int)key;
        if ((uint)k >= KeyCount) return;
        _live[k] = down;
        if (down) _pressedSince[k] = true;
    }

    public void SetMouseButton(int button, bool down)
    {
        if ((uint)button >= 3) return;
        _mouseLive[button] = down;
        if (down) _mousePressedSince[button] = true;
    }

    public void SetGamepadButton(GamepadButton b, bool down) => _padLive[(int)b] = down;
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
        for (int i = 0; i < 3; i++)
        {
            _mousePrev[i] = _mouseCur[i];
            _mouseCur[i] = _mouseLive[i] || (_mousePressedSince[i] && !_mousePrev[i]);
            _mousePressedSince[i] = false;
        }
        Array.Copy(_padCur, _padPrev, _padCur.Length);
        Array.Copy(_padLive, _padCur, _padCur.Length);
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
    }

    public bool GetKey(KeyCode k) => (uint)k < KeyCount && _cur[(int)k];
    public bool GetKeyDown(KeyCode k) => (uint)k < KeyCount && _cur[(int)k] && !_prev[(int)k];
    public bool GetKeyUp(KeyCode k) => (uint)k < KeyCount && !_cur[(int)k] && _prev[(int)k];
    public bool GetMouseButton(int b) => (uint)b < 3 && _mouseCur[b];
    public bool GetMouseButtonDown(int b) => (uint)b < 3 && _mouseCur[b] && !_mousePrev[b];
    public bool GetMouseButtonUp(int b) => (uint)b < 3 && !_mouseCur[b] && _mousePrev[b];
    public bool GetButton(GamepadButton b) => _padCur[(int)b];
    public bool GetButtonDown(GamepadButton b) => _padCur[(int)b] && !_padPrev[(int)b];

    public bool anyKeyDown
    {
        get
        {
            for (int i = 0; i < KeyCount; i++) if (_cur[i] && !_prev[i]) return true;
            return GetMouseButtonDown(0) || GetMouseButtonDown(1);
        }
    }
}
