namespace Ridgeline.Game;

/// <summary>The capitals of a name shown on a page, made again only when the name changes.</summary>
public sealed class UpperText
{
    private string? _of;
    private string _upper = "";

    public string Of(string text)
    {
        if (text != _of)
        {
            _of = text;
            _upper = text.ToUpperInvariant();
        }
        return _upper;
    }
}
