using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A number shown in a HUD text, with an optional suffix; rebuilt only when it changes. A number above
/// the cap (the most its widget has room for) shows as the cap with a plus, "99+".
/// </summary>
public sealed class HudNumber
{
    private readonly string _suffix;
    private readonly int _cap;
    private int _value = int.MinValue;
    private string _text = "";

    public HudNumber(string suffix = "", int cap = int.MaxValue)
    {
        _suffix = suffix;
        _cap = cap;
    }

    public static string Format(int value, string suffix) => value.ToString(CultureInfo.InvariantCulture) + suffix;

    public static string Format(int value, string suffix, int cap)
    {
        if (value > cap) return cap.ToString(CultureInfo.InvariantCulture) + "+" + suffix;
        if (suffix.Length > 0 || (uint)value >= (uint)Small.Length) return Format(value, suffix);
        // Counts that change every shot (ammunition) are made once each, then reused.
        return Small[value] ??= Format(value, "");
    }

    private static readonly string?[] Small = new string?[1000];

    public void Set(Text? target, int value)
    {
        if (target == null) return;
        if (value != _value)
        {
            _value = value;
            _text = Format(value, _suffix, _cap);
        }
        target.text = _text;
    }
}
