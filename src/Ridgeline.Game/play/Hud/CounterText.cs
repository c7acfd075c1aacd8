using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// "killed/total" for a HUD counter. When the total changes, every text from 0 to the total is made
/// at once (the level's start), so a kill never builds a string.
/// </summary>
public sealed class CounterText
{
    /// <summary>Totals above this are built per change rather than all at once.</summary>
    public const int MaxCached = 500;

    private int _a = int.MinValue, _b = int.MinValue;
    private string _text = "";
    private string[] _byCount = Array.Empty<string>();

    public static string Format(int a, int b) =>
        a.ToString(CultureInfo.InvariantCulture) + "/" + b.ToString(CultureInfo.InvariantCulture);

    public void Set(Text target, int a, int b)
    {
        if (b != _b)
        {
            _b = b;
            _a = int.MinValue;
            _byCount = b is >= 0 and <= MaxCached ? new string[b + 1] : Array.Empty<string>();
            for (int i = 0; i < _byCount.Length; i++) _byCount[i] = Format(i, b);
        }
        if (a != _a)
        {
            _a = a;
            _text = (uint)a < (uint)_byCount.Length ? _byCount[a] : Format(a, b);
        }
        target.text = _text;
    }
}
