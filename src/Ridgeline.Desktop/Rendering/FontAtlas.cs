using Raylib_cs;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// A font rasterised at one size into an atlas, as raylib's own loading does it, but in two halves:
/// the glyphs and the atlas on any thread, the texture on the window's thread once it is open.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // raylib's padding round each glyph of a TTF atlas.
    private const int Padding = 4;
    private Font _font;
    private Image _atlas;

    private FontAtlas(Font font, Image atlas)
    {
        _font = font;
        _atlas = atlas;
    }

    /// <summary>The font file's glyphs at <paramref name="size"/> pixels, or null when it cannot be read as a font.</summary>
    public static FontAtlas? Rasterise(byte[] file, int size, int[] codepoints)
    {
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            // Text is drawn from the atlas; each glyph's own picture serves only drawing into images.
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs };
            return new FontAtlas(font, atlas);
        }
    }

    /// <summary>Makes the atlas's texture (on the window's thread) and hands the font over; raylib's UnloadFont frees it.</summary>
    public Font Upload()
    {
        _font.Texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        return _font;
    }
}
