/*
 * Holds one physical input as a kind plus an enumeration value cast to int, in an immutable value
 * that compares by content. The factories Key, Mouse and Pad build it, and the default value is
 * the unbound one. Name writes the enumeration member's own name and TryParse reads it back
 * through the same factories, so renaming a member makes text stored under the old name
 * unreadable. Label takes a separate path through the private label methods and is for display
 * only; TryParse does not read it.
 */
namespace Ridgeline.Engine;

/// <summary>
/// One physical input an action can be bound to: a key, a mouse button or wheel turn, or a gamepad
/// button. <see cref="Name"/> is how it is stored ("Key:W", "Mouse:Right", "Pad:South", "None") and
/// <see cref="TryParse"/> reads it back; <see cref="Label"/> is what the player reads ("W", "RMB", "A").
/// </summary>
public readonly struct InputBinding : IEquatable<InputBinding>
{
    /// <summary>
    /// Private, so a kind is paired with a code only by the factories below, which turn the
    /// placeholder members of the key and pad enumerations into None.
    /// </summary>
    private InputBinding(BindingKind kind, int code)
    {
        Kind = kind;
        Code = code;
    }

    public BindingKind Kind { get; }
    /// <summary>The <see cref="KeyCode"/>, <see cref="MouseInput"/> or <see cref="GamepadButton"/> value.</summary>
    public int Code { get; }

    /// <summary>
    /// Relies on BindingKind.None being the zero member: an unset field or array element of this
    /// type is then already unbound.
    /// </summary>
    public static readonly InputBinding None = default;
    public static InputBinding Key(KeyCode key) => key is KeyCode.None or KeyCode.Max ? None : new(BindingKind.Key, (int)key);
    public static InputBinding Mouse(MouseInput input) => new(BindingKind.Mouse, (int)input);
    public static InputBinding Pad(GamepadButton button) => button == GamepadButton.Count ? None : new(BindingKind.Pad, (int)button);

    public bool IsNone => Kind == BindingKind.None;
    public KeyCode KeyCode => Kind == BindingKind.Key ? (KeyCode)Code : KeyCode.None;
    /// <summary>
    /// The cast does not look at Kind, so the result has meaning only when Kind is Mouse; KeyCode
    /// and PadButton return their placeholder for other kinds instead.
    /// </summary>
    public MouseInput MouseInput => (MouseInput)Code;
    public GamepadButton PadButton => Kind == BindingKind.Pad ? (GamepadButton)Code : GamepadButton.Count;
    /// <summary>
    /// The "or" joins the two patterns and not two conditions, so the Kind test covers both wheel
    /// turns.
    /// </summary>
    public bool IsWheel => Kind == BindingKind.Mouse && (MouseInput)Code is MouseInput.WheelUp or MouseInput.WheelDown;

    /// <summary>The column the binding belongs to; nothing belongs to both.</summary>
    public InputDevice Device => Kind == BindingKind.Pad ? InputDevice.Gamepad : InputDevice.KeyboardMouse;

    /// <summary>
    /// Code is ignored when both are None, and GetHashCode returns 0 for that kind to agree with
    /// this.
    /// </summary>
    public bool Equals(InputBinding other) => Kind == other.Kind && (Kind == BindingKind.None || Code == other.Code);
    public override bool Equals(object? obj) => obj is InputBinding b && Equals(b);
    /// <summary>
    /// The kind sits above the low 16 bits, so equal small codes of different kinds hash apart:
    /// code 5 gives 65541 for Key (1) and 131077 for Mouse (2).
    /// </summary>
    public override int GetHashCode() => Kind == BindingKind.None ? 0 : ((int)Kind << 16) ^ Code;
    public static bool operator ==(InputBinding a, InputBinding b) => a.Equals(b);
    public static bool operator !=(InputBinding a, InputBinding b) => !a.Equals(b);
    public override string ToString() => Name;

    /// <summary>The stored form: the kind, a colon and the enumeration name.</summary>
    public string Name => Kind switch
    {
        BindingKind.Key => "Key:" + (KeyCode)Code,
        BindingKind.Mouse => "Mouse:" + (MouseInput)Code,
        BindingKind.Pad => "Pad:" + (GamepadButton)Code,
        _ => "None",
    };

    /// <summary>Reads a stored form; a name that is not a key, button or turn of this game is refused.</summary>
    public static bool TryParse(string? text, out InputBinding binding)
    {
        // Set first so that each refusal leaves None in the out value. The stored text "None"
        // gives the same value, so only the return value tells unbound from unreadable.
        binding = None;
        if (text == "None") return true;
        if (string.IsNullOrEmpty(text)) return false;
        int colon = text.IndexOf(':');
        // Refuses a missing colon (-1), an empty kind (":W") and an empty name ("Key:"), which
        // guarantees that name[0] exists below.
        if (colon <= 0 || colon == text.Length - 1) return false;
        var kind = text.AsSpan(0, colon);
        var name = text.AsSpan(colon + 1);
        // Only names: a number would pass Enum.TryParse for any value.
        if (char.IsDigit(name[0]) || name[0] == '-' || name[0] == '+') return false;
        // Kind and member names match case-sensitively: "key:W" fits no branch and ends at the
        // final return false.
        if (kind.SequenceEqual("Key"))
        {
            // None and Max are defined members, so IsDefined lets them through. Without the last
            // test "Key:None" would be accepted as unbound, because Key(k) turns both into None.
            if (!Enum.TryParse(name, out KeyCode k) || !Enum.IsDefined(k) || k is KeyCode.None or KeyCode.Max) return false;
            binding = Key(k);
            return true;
        }
        if (kind.SequenceEqual("Mouse"))
        {
            if (!Enum.TryParse(name, out MouseInput m) || !Enum.IsDefined(m)) return false;
            binding = Mouse(m);
            return true;
        }
        if (kind.SequenceEqual("Pad"))
        {
            // Count is a defined member too and needs its own refusal, as the key placeholders do.
            if (!Enum.TryParse(name, out GamepadButton p) || !Enum.IsDefined(p) || p == GamepadButton.Count) return false;
            binding = Pad(p);
            return true;
        }
        return false;
    }

    /// <summary>What the player reads: short, as key caps and pad buttons are printed.</summary>
    public string Label => Kind switch
    {
        BindingKind.Key => KeyLabel((KeyCode)Code),
        BindingKind.Mouse => MouseLabel((MouseInput)Code),
        BindingKind.Pad => PadLabel((GamepadButton)Code),
        _ => "—",
    };

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private static readonly string[] Letters = MakeLetters();
    /// <summary>
    /// Must hold one entry for each key from F1 to F12, since KeyLabel indexes it by distance from
    /// F1.
    /// </summary>
    private static readonly string[] FunctionKeys = ["F1", "F2", "F3", "F4", "F5", "F6", "F7", "F8", "F9", "F10", "F11", "F12"];

    private static string[] MakeLetters()
    {
        var list = new string[26];
        for (int i = 0; i < 26; i++) list[i] = ((char)('A' + i)).ToString();
        return list;
    }

    private static string KeyLabel(KeyCode k)
    {
        // The three range lookups need their members to be consecutive and ascending in KeyCode: C
        // minus A is 2, which picks "C". A member inserted inside a range would shift the labels
        // or run past the array.
        if (k >= KeyCode.A && k <= KeyCode.Z) return Letters[k - KeyCode.A];
        if (k >= KeyCode.Alpha0 && k <= KeyCode.Alpha9) return Digits[k - KeyCode.Alpha0];
        if (k >= KeyCode.F1 && k <= KeyCode.F12) return FunctionKeys[k - KeyCode.F1];
        // A key without an arm here shows "?" though it still stores and parses by name, so a new
        // KeyCode member needs a label too.
        return k switch
        {
            KeyCode.Space => "Space",
            KeyCode.Apostrophe => "'",
            KeyCode.Comma => ",",
            KeyCode.Minus => "-",
            KeyCode.Period => ".",
            KeyCode.Slash => "/",
            KeyCode.Semicolon => ";",
            KeyCode.Equals => "=",
            KeyCode.LeftBracket => "[",
            KeyCode.Backslash => "\\",
            KeyCode.RightBracket => "]",
            KeyCode.BackQuote => "`",
            KeyCode.Escape => "Esc",
            KeyCode.Return => "Enter",
            KeyCode.Tab => "Tab",
            KeyCode.Backspace => "Backspace",
            KeyCode.Insert => "Insert",
            KeyCode.Delete => "Delete",
            KeyCode.RightArrow => "Right",
            KeyCode.LeftArrow => "Left",
            KeyCode.DownArrow => "Down",
            KeyCode.UpArrow => "Up",
            KeyCode.PageUp => "Page Up",
            KeyCode.PageDown => "Page Down",
            KeyCode.Home => "Home",
            KeyCode.End => "End",
            KeyCode.LeftShift => "Shift",
            KeyCode.RightShift => "Right Shift",
            KeyCode.LeftControl => "Ctrl",
            KeyCode.RightControl => "Right Ctrl",
            KeyCode.LeftAlt => "Alt",
            KeyCode.RightAlt => "Right Alt",
            _ => "?",
        };
    }

    private static string MouseLabel(MouseInput m) => m switch
    {
        MouseInput.Left => "LMB",
        MouseInput.Right => "RMB",
        MouseInput.Middle => "MMB",
        MouseInput.Back => "Mouse 4",
        MouseInput.Forward => "Mouse 5",
        MouseInput.WheelUp => "Wheel Up",
        MouseInput.WheelDown => "Wheel Down",
        _ => "?",
    };

    /// <summary>
    /// LeftStick and RightStick are labelled as buttons (L3, R3), while the four left stick
    /// directions have members and labels of their own.
    /// </summary>
    private static string PadLabel(GamepadButton b) => b switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.Start => "Start",
        GamepadButton.Select => "Select",
        GamepadButton.LeftStick => "L3",
        GamepadButton.RightStick => "R3",
        GamepadButton.DpadUp => "D-pad Up",
        GamepadButton.DpadDown => "D-pad Down",
        GamepadButton.DpadLeft => "D-pad Left",
        GamepadButton.DpadRight => "D-pad Right",
        GamepadButton.LeftStickUp => "LS Up",
        GamepadButton.LeftStickDown => "LS Down",
        GamepadButton.LeftStickLeft => "LS Left",
        GamepadButton.LeftStickRight => "LS Right",
        _ => "?",
    };
}
