using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>
/// Development view (<c>--page P --press NAME</c>): once the page has been up for a moment, presses
/// the button of that name on it, so a screenshot shows what the button opens (a popup, a lock).
/// <c>--press keys:Tab,Down,Enter</c> taps those keys instead, a few frames apart, to look at the
/// keyboard focus.
/// </summary>
public sealed class DevPress : Component
{
    public const string KeysPrefix = "keys:";
    public string target = "";
    public float delay = 0.6f;
    private float _waited;
    private KeyCode[]? _keys;
    private int _next;
    private KeyCode _down = KeyCode.None;

    /// <summary>A key by its name, with the short names Up, Down, Left, Right, Enter and Esc.</summary>
    public static bool TryKey(string name, out KeyCode key)
    {
        key = name switch
        {
            "Up" => KeyCode.UpArrow, "Down" => KeyCode.DownArrow, "Left" => KeyCode.LeftArrow, "Right" => KeyCode.RightArrow,
            "Enter" => KeyCode.Return, "Esc" => KeyCode.Escape,
            _ => Enum.TryParse<KeyCode>(name, true, out var k) ? k : KeyCode.None,
        };
        return key != KeyCode.None;
    }

    protected override void Update()
    {
        _waited += Time.unscaledDeltaTime;
        if (_waited < delay) return;
        if (target.StartsWith(KeysPrefix, StringComparison.Ordinal))
        {
            TapKeys();
            return;
        }
        Destroy(this);
        var page = FindObjectOfType<UIManager>()?.GetActiveScreen();
        var button = page?.transform.FindDeep(target)?.GetComponent<Button>();
        if (button == null)
        {
            Log.Warn($"--press: no button '{target}' on the {page?.screenID.ToString() ?? "lobby"} page");
            return;
        }
        button.onClick.Invoke();
    }

    // One key a step: down for a frame, then up, then a short wait before the next.
    private void TapKeys()
    {
        var input = World.Current.Input;
        if (_down != KeyCode.None)
        {
            input.SetKey(_down, false);
            _down = KeyCode.None;
            _waited = delay - 0.2f;
            return;
        }
        _keys ??= target[KeysPrefix.Length..].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(n => TryKey(n, out var k) ? k : KeyCode.None).Where(k => k != KeyCode.None).ToArray();
        if (_next >= _keys.Length) { Destroy(this); return; }
        _down = _keys[_next++];
        input.SetKey(_down, true);
    }
}
