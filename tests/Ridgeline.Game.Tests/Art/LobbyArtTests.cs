using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Art;

public class LobbyArtTests
{
    private static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);

    [Fact]
    public void EachEpisodePictureIsDrawnFromItsOwnMap()
    {
        var catalog = ContentCatalog.Shared;
        var pictures = Enumerable.Range(0, catalog.Episodes.Count).Select(EpisodeArt.Of).ToArray();
        for (int e = 0; e < pictures.Length; e++)
        {
            var map = catalog.Maps[e];
            var s = pictures[e];
            Assert.Equal((EpisodeArt.Width, EpisodeArt.Height), (s.width, s.height));
            // The top is that map's sky, not another's.
            var top = s.GetPixel(EpisodeArt.Width / 2, 0);
            int nearest = Enumerable.Range(0, pictures.Length).MinBy(k => Distance(top, Color.FromHex(catalog.Maps[k].SkyColor)));
            Assert.Equal(e, nearest);
            // Both camps are marked: blue and red dots.
            int blue = 0, red = 0;
            for (int y = 0; y < s.height; y++)
                for (int x = 0; x < s.width; x++)
                {
                    var p = s.GetPixel(x, y);
                    if (p.b > 0.8f && p.r < 0.35f) blue++;
                    if (p.r > 0.8f && p.g < 0.3f && p.b < 0.3f) red++;
                }
            Assert.True(blue > 20 && red > 20, $"episode {e}: blue {blue}, red {red}");
        }
        Assert.NotEqual(pictures[0].Pixels, pictures[1].Pixels);
        Assert.Same(pictures[0], EpisodeArt.Of(0));
    }

    [Fact]
    public void EveryModeHasItsOwnPicture()
    {
        var modes = ContentCatalog.Shared.Modes.Select(m => ModeArt.Of(m.Mode)).ToArray();
        Assert.Equal(modes.Length, modes.Select(s => Convert.ToBase64String(s.Pixels)).Distinct().Count());
        // Round pictures: the corners are clear.
        Assert.All(modes, s => Assert.Equal(0f, s.GetPixel(0, 0).a));
    }

    [Fact]
    public void TheStarIconIsAFivePointedStarStandingUpright()
    {
        var star = LobbyArt.Star;
        int n = star.width;
        // Mirrored about the upright axis, as a star with a point at the top is.
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n / 2; x++)
                Assert.True(MathF.Abs(star.GetPixel(x, y).a - star.GetPixel(n - 1 - x, y).a) < 0.05f, $"({x},{y}) against its mirror");
        // Five points at 28 units from the middle, the notches between them near the middle.
        Assert.Equal(5, Enumerable.Range(0, 5).Count(k => AlphaAt(star, 90f + 72f * k, 25f) > 0.9f));
        Assert.Equal(0, Enumerable.Range(0, 5).Count(k => AlphaAt(star, 126f + 72f * k, 25f) > 0.1f));
        Assert.True(AlphaAt(star, 0f, 0f) > 0.9f);
    }

    // Alpha of the picture at a polar position from its middle (0 degrees to the right, counter-clockwise, y up).
    private static float AlphaAt(Sprite s, float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180f;
        float x = 32f + radius * MathF.Cos(a), yUp = 33f + radius * MathF.Sin(a);
        return s.GetPixel((int)x, s.height - 1 - (int)yUp).a;
    }
}
