namespace Ridgeline.Shooter;

/// <summary>A label built from a prefix and numbers, rebuilt only when one of its parts changes.</summary>
public sealed class CachedNumberText
{
    private string? _text, _a, _b;
    private int _x = int.MinValue, _y = int.MinValue;

    public string Get(string prefix, int value) => Get(prefix, value, "", int.MinValue);

    public string Get(string prefix, int x, string middle, int y)
    {
        if (_text != null && x == _x && y == _y && ReferenceEquals(prefix, _a) && ReferenceEquals(middle, _b)) return _text;
        _x = x; _y = y; _a = prefix; _b = middle;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        _text = y == int.MinValue ? prefix + x.ToString(inv) : prefix + x.ToString(inv) + middle + y.ToString(inv);
        return _text;
    }
}
