using Ridgeline.Engine;

namespace Ridgeline.Desktop.UI;

/// <summary>
/// What a sprite's pixels allow the renderer to leave out. Under the software rasteriser a texture fetch is
/// most of what a UI pixel costs, so a sprite of one colour (the plain panels) is drawn as a flat quad and a
/// nine-slice whose middle is one colour has its middle drawn flat; an opaque one may hide what lies under it.
/// </summary>
internal sealed class SpriteLook
{
    /// <summary>Every pixel the same: the sprite is a flat <see cref="Colour"/>.</summary>
    public bool Uniform { get; private init; }
    /// <summary>Every pixel opaque.</summary>
    public bool Opaque { get; private init; }
    public Color32 Colour { get; private init; }
    /// <summary>The nine-slice middle (with the pixel next to it, which filtering reads) is one colour, <see cref="CentreColour"/>.</summary>
    public bool UniformCentre { get; private init; }
    public Color32 CentreColour { get; private init; }

    public readonly record struct Color32(byte R, byte G, byte B, byte A);

    public static SpriteLook Of(Sprite s)
    {
        var px = s.Pixels;
        var first = At(px, 0);
        bool uniform = true, opaque = true;
        for (int i = 0; i < px.Length; i += 4)
        {
            if (px[i + 3] != 255) opaque = false;
            if (px[i] != first.R || px[i + 1] != first.G || px[i + 2] != first.B || px[i + 3] != first.A) uniform = false;
        }
        var (centreUniform, centre) = uniform ? (false, default) : Centre(s);
        return new SpriteLook { Uniform = uniform, Opaque = opaque, Colour = first, UniformCentre = centreUniform, CentreColour = centre };
    }

    private static Color32 At(byte[] px, int i) => new(px[i], px[i + 1], px[i + 2], px[i + 3]);

    private static (bool, Color32) Centre(Sprite s)
    {
        var b = s.border; // left, bottom, right, top
        if (b == Vector4.Zero) return (false, default);
        int x0 = Math.Max(0, (int)b.X - 1), x1 = Math.Min(s.width - 1, s.width - (int)b.Z);
        int y0 = Math.Max(0, (int)b.W - 1), y1 = Math.Min(s.height - 1, s.height - (int)b.Y);
        if (x1 < x0 || y1 < y0) return (false, default);
        var c = At(s.Pixels, (y0 * s.width + x0) * 4);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (At(s.Pixels, (y * s.width + x) * 4) != c) return (false, default);
        return (true, c);
    }
}
