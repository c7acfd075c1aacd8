using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Art;

public class GameIconTests
{
    [Theory]
    [InlineData(32)]
    [InlineData(256)]
    public void TheIconIsARoundedTileWithTheGoldSightInItsMiddle(int size)
    {
        var icon = GameIcon.Draw(size);
        Assert.Equal((size, size), (icon.width, icon.height));
        // Clear beyond the rounded corners, opaque across the tile.
        Assert.Equal(0f, icon.GetPixel(0, 0).a);
        Assert.Equal(0f, icon.GetPixel(size - 1, size - 1).a);
        Assert.Equal(1f, icon.GetPixel(size / 2, size - size / 8).a, 2);
        Assert.Equal(1f, icon.GetPixel(size / 8, size / 2).a, 2);
        // The sight's dot is gold; the ground under the near ridge is dark.
        var dot = icon.GetPixel(size / 2, (int)(size * 0.52f));
        Assert.True(dot.r > 0.8f && dot.g > 0.45f && dot.b < 0.35f, $"dot {dot}");
        var ground = icon.GetPixel(size / 5, size - size / 8);
        Assert.True(ground.r + ground.g + ground.b < 0.6f, $"ground {ground}");
    }
}
