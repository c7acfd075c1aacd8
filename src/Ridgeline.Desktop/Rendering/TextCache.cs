using Raylib_cs;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// Zero-terminated UTF-8 copies of the strings drawn, kept so drawing the same text every frame
/// allocates nothing; forgets everything when it grows past a bound (texts that change every frame).
/// </summary>
internal sealed unsafe class TextCache
{
    private const int MaxEntries = 4096;
    private readonly Dictionary<string, byte[]> _bytes = new(StringComparer.Ordinal);

    public byte[] Utf8(string text)
    {
        if (_bytes.TryGetValue(text, out var b)) return b;
        if (_bytes.Count >= MaxEntries) _bytes.Clear();
        int n = System.Text.Encoding.UTF8.GetByteCount(text);
        b = new byte[n + 1];
        System.Text.Encoding.UTF8.GetBytes(text, 0, text.Length, b, 0);
        _bytes[text] = b;
        return b;
    }

    public Vector2 Measure(Font font, string text, float size, float spacing)
    {
        fixed (byte* p = Utf8(text)) return Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing);
    }

    public void Draw(Font font, string text, Vector2 topLeft, float size, float spacing, Raylib_cs.Color color)
    {
        fixed (byte* p = Utf8(text)) Raylib.DrawTextEx(font, (sbyte*)p, topLeft, size, spacing, color);
    }
}
