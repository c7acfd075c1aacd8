using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// Bold glyphs of one font atlas: each glyph laid over itself moved right by a fraction of a texel, as drawing
/// the line twice side by side would show it, but painted once into a texture of its own, so bold text costs
/// one draw instead of two. The glyphs keep their places (the atlas's padding holds the wider strokes), so the
/// bold font shares the regular one's glyph table. One texture per offset, made on first use.
/// </summary>
internal sealed unsafe class BoldAtlas : IDisposable
{
    /// <summary>Offsets are rounded to this fraction of a texel.</summary>
    private const int Steps = 8;

    private readonly Font _regular;
    private readonly Dictionary<int, Texture2D> _textures = new();
    private byte[]? _alpha;
    private int _width, _height;

    public BoldAtlas(Font regular) => _regular = regular;

    /// <summary>The atlas with strokes widened by <paramref name="offset"/> texels, as a font to draw with; false when it cannot be made.</summary>
    public bool TryGet(float offset, out Font bold)
    {
        bold = _regular;
        int key = Math.Clamp((int)MathF.Round(offset * Steps), 1, _regular.GlyphPadding * Steps);
        if (!_textures.TryGetValue(key, out var texture))
        {
            texture = Make(key / (float)Steps);
            _textures[key] = texture;
        }
        if (texture.Id == 0) return false;
        bold.Texture = texture;
        return true;
    }

    private Texture2D Make(float d)
    {
        if (_regular.GlyphPadding < 1 || _regular.Texture.Id == 0) return default;
        _alpha ??= ReadAlpha();
        // Native and freed after the upload: an atlas is megabytes, painted the first time a size of bold text shows.
        var rgba = (byte*)NativeMemory.Alloc((nuint)_width * (nuint)_height * 4);
        try
        {
            Paint(_alpha, rgba, _width, _height, d);
            var image = new Raylib_cs.Image { Data = rgba, Width = _width, Height = _height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            return tex;
        }
        finally { NativeMemory.Free(rgba); }
    }

    private static void Paint(byte[] alpha, byte* rgba, int w, int h, float d)
    {
        int whole = (int)MathF.Floor(d);
        float f = d - whole;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float a = alpha[y * w + x] / 255f;
                // The copy moved right by d: coverage read between the texels d to the left.
                float s0 = x - whole >= 0 ? alpha[y * w + x - whole] : 0f, s1 = x - whole - 1 >= 0 ? alpha[y * w + x - whole - 1] : 0f;
                float b = (s0 + (s1 - s0) * f) / 255f;
                // The second copy blended over the first: the same colour, so only the coverage adds up.
                float over = a + b * (1f - a);
                int i = (y * w + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)Math.Clamp((int)MathF.Round(over * 255f), 0, 255);
            }
    }

    private byte[] ReadAlpha()
    {
        var image = Raylib.LoadImageFromTexture(_regular.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        _width = image.Width;
        _height = image.Height;
        var alpha = new byte[_width * _height];
        var px = (byte*)image.Data;
        for (int i = 0; i < alpha.Length; i++) alpha[i] = px[i * 4 + 3];
        Raylib.UnloadImage(image);
        return alpha;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) if (t.Id != 0) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
