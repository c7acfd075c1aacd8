using Ridgeline.Desktop.UI;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Tests.UI;

/// <summary>What a sprite's pixels let the UI draw without its texture, and only where it looks the same.</summary>
public class SpriteLookTests
{
    private static Sprite Paint(int size, Func<float, float, Color> colour, int border = 0)
    {
        var s = new Sprite("test", size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                s.SetPixel(x, y, colour((x + 0.5f) / size - 0.5f, (y + 0.5f) / size - 0.5f));
        if (border > 0) s.border = new Vector4(border, border, border, border);
        return s;
    }

    private static float Radius(float x, float y) => MathF.Sqrt(x * x + y * y);

    [Fact]
    public void AOneColourSpriteIsAFlatQuadAndSaysWhetherItIsOpaque()
    {
        var white = SpriteLook.Of(Paint(4, (_, _) => Color.white));
        Assert.True(white.Uniform);
        Assert.True(white.Opaque);
        Assert.Equal(new SpriteLook.Color32(255, 255, 255, 255), white.Colour);
        var glass = SpriteLook.Of(Paint(4, (_, _) => new Color(1f, 1f, 1f, 0.5f)));
        Assert.True(glass.Uniform);
        Assert.False(glass.Opaque);
    }

    [Theory]
    // A rounded panel: soft corners, a solid middle (the pixel next to it included, which filtering reads).
    [InlineData(0.40f, 16, true)]
    // A ring: its middle is clear at the centre and solid near the rim, so not one colour.
    [InlineData(-1f, 16, false)]
    public void ANineSliceMiddleOfOneColourIsDrawnFlat(float corner, int border, bool flat)
    {
        var sprite = corner > 0f
            ? Paint(48, (x, y) => Color.white.WithAlpha(MathF.Max(MathF.Abs(x), MathF.Abs(y)) > corner ? 0.5f : 1f), border)
            : Paint(48, (x, y) => Color.white.WithAlpha(MathF.Abs(Radius(x, y) - 0.3f) < 0.05f ? 1f : 0f), border);
        var look = SpriteLook.Of(sprite);
        Assert.False(look.Uniform);
        Assert.Equal(flat, look.UniformCentre);
    }

    [Fact]
    public void AShapeKeepsItsTextureAndAStretchedOneHasNoMiddle()
    {
        var disc = SpriteLook.Of(Paint(64, (x, y) => Color.white.WithAlpha(Radius(x, y) < 0.4f ? 1f : 0f)));
        Assert.False(disc.Uniform);
        Assert.False(disc.Opaque);
        Assert.False(disc.UniformCentre);
    }
}
