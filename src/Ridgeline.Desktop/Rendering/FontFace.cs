using Raylib_cs;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// One loaded font atlas with its glyph advances cached for the common codepoints, so text is
/// measured and drawn glyph by glyph without allocating; advances match raylib's own text drawing.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int Cached = 384;
    private readonly float[] _advance = new float[Cached];
    private readonly BoldAtlas _bold;
    public Font Font { get; }

    public FontFace(Font font)
    {
        Font = font;
        _bold = new BoldAtlas(font);
        for (int cp = 0; cp < Cached; cp++) _advance[cp] = Lookup(cp);
    }

    /// <summary>The bold look of a line drawn twice, <paramref name="offset"/> atlas texels apart, as one font.</summary>
    public bool TryBold(float offset, out Font bold) => _bold.TryGet(offset, out bold);

    public void Dispose() => _bold.Dispose();

    public int BaseSize => Font.BaseSize;

    private float Lookup(int cp)
    {
        int i = Raylib.GetGlyphIndex(Font, cp);
        float a = Font.Glyphs[i].AdvanceX;
        return a != 0 ? a : Font.Recs[i].Width;
    }

    /// <summary>Advance of a codepoint at the atlas size.</summary>
    public float Advance(int cp) => (uint)cp < Cached ? _advance[cp] : Lookup(cp);

    /// <summary>Width of one line at <paramref name="px"/> pixels (newlines are not expected).</summary>
    public float Measure(ReadOnlySpan<char> s, float px, float spacing = 0f)
    {
        float scale = px / Font.BaseSize, w = 0f;
        int n = 0;
        foreach (var r in s.EnumerateRunes()) { w += Advance(r.Value) * scale; n++; }
        return n > 1 ? w + spacing * (n - 1) : w;
    }

    private byte[] _utf8 = new byte[256];

    /// <summary>
    /// Draws one line with its top left at <paramref name="topLeft"/> in window pixels: one call for
    /// the whole line through a reused UTF-8 buffer (raylib advances glyphs exactly as <see cref="Measure"/> does).
    /// </summary>
    public void DrawLine(ReadOnlySpan<char> s, Vector2 topLeft, float px, Raylib_cs.Color color, float spacing = 0f) =>
        DrawLine(Font, s, topLeft, px, color, spacing);

    /// <summary>The same through another atlas of this face's glyph table (its bold one).</summary>
    public void DrawLine(Font font, ReadOnlySpan<char> s, Vector2 topLeft, float px, Raylib_cs.Color color, float spacing = 0f)
    {
        if (s.IsEmpty) return;
        int need = System.Text.Encoding.UTF8.GetMaxByteCount(s.Length) + 1;
        if (_utf8.Length < need) _utf8 = new byte[Math.Max(need, _utf8.Length * 2)];
        int n = System.Text.Encoding.UTF8.GetBytes(s, _utf8);
        _utf8[n] = 0;
        fixed (byte* p = _utf8) Raylib.DrawTextEx(font, (sbyte*)p, topLeft, px, spacing, color);
    }
}
