using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A number shown in a HUD text, with an optional suffix. A number above the cap (the most its widget
/// has room for) shows as the cap with a plus, "99+". The texts of 0 to <c>cached</c> and the capped
/// text are made once, up front, so a counter that changes in play never builds a string; another
/// number is built when it is shown.
/// </summary>
public sealed class HudNumber
{
    private readonly string _suffix;
    private readonly int _cap;
    private readonly string[] _texts;
    private readonly string? _capped;
    private int _value = int.MinValue;
    private string _text = "";

    public HudNumber(string suffix = "", int cap = int.MaxValue, int cached = 100)
    {
        _suffix = suffix;
        _cap = cap;
        _texts = new string[Math.Clamp(Math.Min(cached, cap), -1, int.MaxValue - 1) + 1];
        for (int i = 0; i < _texts.Length; i++) _texts[i] = Format(i, suffix);
        if (cap != int.MaxValue) _capped = Format(cap + 1, suffix, cap);
    }

    public static string Format(int value, string suffix) => value.ToString(CultureInfo.InvariantCulture) + suffix;

    public static string Format(int value, string suffix, int cap)
    {
        if (value > cap) return cap.ToString(CultureInfo.InvariantCulture) + "+" + suffix;
        if (suffix.Length > 0 || (uint)value >= (uint)Small.Length) return Format(value, suffix);
        return Small[value];
    }

    // Counts that change every shot (ammunition), made once.
    private static readonly string[] Small = MakeSmall();

    // Declared so the table is made with the first HUD number, not lazily at the first kill in play.
    static HudNumber() { }

    private static string[] MakeSmall()
    {
        var texts = new string[1000];
        for (int i = 0; i < texts.Length; i++) texts[i] = Format(i, "");
        return texts;
    }

    /// <summary>The text of <paramref name="value"/>: a cached one when there is one.</summary>
    public string TextOf(int value)
    {
        if ((uint)value < (uint)_texts.Length) return _texts[value];
        if (value > _cap && _capped != null) return _capped;
        return Format(value, _suffix, _cap);
    }

    public void Set(Text? target, int value)
    {
        if (target == null) return;
        if (value != _value)
        {
            _value = value;
            _text = TextOf(value);
        }
        target.text = _text;
    }
}
