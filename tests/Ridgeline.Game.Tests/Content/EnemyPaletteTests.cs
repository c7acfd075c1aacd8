/*
 * Measures how different an enemy uniform looks from the colours of its map and fails when a pair
 * comes closer than Apart. Maps supplies one case per map index, the test shades the uniform for
 * each kind of enemy, and DeltaE converts both colours with Lab and takes the distance between
 * them. A second test keeps the threshold honest by showing that it rejects a known bad pair.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Content;

/// <summary>Each map's enemy uniform is chosen against that map's own colours, at every kind's shade.</summary>
public class EnemyPaletteTests
{
    /// <summary>CIE L*a*b* distance (ΔE76) below which two flat colours are easy to mistake for each other at a glance.</summary>
    public const double Apart = 30.0;

    /// <summary>
    /// Cases are counted from the loaded catalog, so a newly added map is tested without a change
    /// here.
    /// </summary>
    public static IEnumerable<object[]> Maps() => Enumerable.Range(0, ContentCatalog.Shared.Maps.Count).Select(i => new object[] { i });

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheEnemiesOfAMapStandApartFromEveryColourOfThatMap(int index)
    {
        using var host = new HeadlessHost(); // a fresh store: the first enemy colour, the map's own
        var map = ContentCatalog.Shared.Maps[index];
        var palette = new[] { map.GroundColor, map.FogColor, map.HorizonColor, map.Perimeter.Color }
            .Concat(map.Boxes.Select(b => b.Color)).Distinct().ToArray();
        foreach (float shade in new[] { GameplayScene.RiflemanShade, GameplayScene.CarbineShade, GameplayScene.HeavyShade, GameplayScene.BossShade })
        {
            var uniform = GameOptions.EnemyUniform(Color.FromHex(map.EnemyUniform), shade);
            foreach (var hex in palette)
            {
                double d = DeltaE(uniform, Color.FromHex(hex));
                Assert.True(d >= Apart, $"{map.Name}: the enemy at shade {shade} is only {d:0.0} from {hex}");
            }
        }
    }

    [Fact]
    public void TheRuleWouldHaveTurnedDownTheOldRedOnTheDesert()
    {
        // Relies on the desert being the first map; reordering the maps would change what this
        // compares.
        var desert = ContentCatalog.Shared.Maps[0];
        Assert.Contains(desert.Boxes, b => DeltaE(Color.FromHex("#9E3329"), Color.FromHex(b.Color)) < Apart);
    }

    public static double DeltaE(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    /// <summary>
    /// Undoes the sRGB curve, converts to XYZ scaled by the D65 white point, then to L*a*b*. White
    /// gives x, y and z of about 1, hence L 100 with a and b near 0. Alpha is ignored.
    /// </summary>
    private static (double L, double A, double B) Lab(Color c)
    {
        static double Lin(double v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        double r = Lin(c.r), g = Lin(c.g), bl = Lin(c.b);
        double x = (0.4124 * r + 0.3576 * g + 0.1805 * bl) / 0.95047, y = 0.2126 * r + 0.7152 * g + 0.0722 * bl;
        double z = (0.0193 * r + 0.1192 * g + 0.9505 * bl) / 1.08883;
        // Near black a straight line replaces the cube root, whose slope grows without limit
        // there. At 0 it gives 16/116, which makes L exactly 0.
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116.0;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}
