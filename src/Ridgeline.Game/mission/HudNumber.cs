using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A number shown in a HUD text, with an optional suffix. The texts of 0 to <c>cached</c> are made
/// once, up front, so a counter that changes in play never builds a string; a number outside that
/// range is built when it is shown.
/// </summary>
public sealed class HudNumber
{
    private readonly string _suffix;
    private readonly string[] _texts;
    private int _value = int.MinValue;
    private string _text = "";

    public HudNumber(string suffix = "", int cached = 100)
    {
        _suffix = suffix;
        _texts = new string[Math.Max(cached, 0) + 1];
        for (int i = 0; i < _texts.Length; i++) _texts[i] = Format(i, suffix);
    }

    public static string Format(int value, string suffix) => value.ToString(CultureInfo.InvariantCulture) + suffix;

    /// <summary>The text of <paramref name="value"/>: the cached one when there is one.</summary>
    public string TextOf(int value) => (uint)value < (uint)_texts.Length ? _texts[value] : Format(value, _suffix);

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
