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

    public static string Format(int value, string suffix, int cap) =>
        value > cap ? cap.ToString(CultureInfo.InvariantCulture) + "+" + suffix : Format(value, suffix);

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
