using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>A number shown in a HUD text, with an optional suffix; rebuilt only when it changes.</summary>
public sealed class HudNumber
{
    private readonly string _suffix;
    private int _value = int.MinValue;
    private string _text = "";

    public HudNumber(string suffix = "") => _suffix = suffix;

    public static string Format(int value, string suffix) => value.ToString(CultureInfo.InvariantCulture) + suffix;

    public void Set(Text? target, int value)
    {
        if (target == null) return;
        if (value != _value)
        {
            _value = value;
            _text = Format(value, _suffix);
        }
        target.text = _text;
    }
}
