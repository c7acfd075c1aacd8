using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>"killed/total" for a HUD counter, rebuilt only when a number changes so a frame never allocates.</summary>
public sealed class CounterText
{
    private int _a = int.MinValue, _b = int.MinValue;
    private string _text = "";

    public static string Format(int a, int b) =>
        a.ToString(CultureInfo.InvariantCulture) + "/" + b.ToString(CultureInfo.InvariantCulture);

    public void Set(Text target, int a, int b)
    {
        if (a != _a || b != _b)
        {
            _a = a;
            _b = b;
            _text = Format(a, b);
        }
        target.text = _text;
    }
}
