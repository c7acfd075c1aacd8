using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play.Hud;

/// <summary>Sound icons set out around the crosshair: never over each other, in the window, still pointing where they were heard.</summary>
public class SoundIconLayoutTests
{
    private const float Radius = 150f;
    private static readonly (int w, int h)[] Windows = [(640, 480), (1280, 720), (1024, 768), (2560, 1080), (720, 1280)];

    /// <summary>Icons as "angle:size" in the order they are placed.</summary>
    private static readonly string[] Sounds =
    [
        "180:54 180:54",            // gunfire and a reload from behind
        "180:54 180:54 180:54",     // three kinds from behind
        "90:54 95:40 100:30",       // three kinds from the right, a little apart
        "-90:54 -90:54",            // from the left
        "0:54 3:54 -3:54",          // ahead, over the top of the view
        "175:54 -178:54",           // across the seam behind
        "-90:54 90:54",             // two sides: each on the ring where it was heard
        "0:54 180:54 90:30 -90:30", // four sides
    ];

    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var s in Sounds)
            foreach (var (w, h) in Windows) data.Add(s, w, h);
        return data;
    }

    private static (float angle, float size)[] Parse(string sounds) => sounds.Split(' ')
        .Select(p => p.Split(':'))
        .Select(p => (float.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture)))
        .ToArray();

    /// <summary>Places the icons one after another as the HUD does; null for one left out.</summary>
    private static Vector2?[] Lay((float angle, float size)[] icons, Vector2 room)
    {
        var taken = new Vector2[icons.Length];
        var sizes = new float[icons.Length];
        var result = new Vector2?[icons.Length];
        int n = 0;
        for (int i = 0; i < icons.Length; i++)
        {
            if (!SoundIconLayout.Place(icons[i].angle, icons[i].size, Radius, room, taken, sizes, n, out var at)) continue;
            taken[n] = at;
            sizes[n++] = icons[i].size;
            result[i] = at;
        }
        return result;
    }

    private static float AngleOf(Vector2 p) => MathF.Atan2(p.X, p.Y) * MathEx.Rad2Deg;

    private static void AssertApartAndInside((float angle, float size)[] icons, Vector2?[] at, Vector2 room)
    {
        for (int i = 0; i < icons.Length; i++)
        {
            if (at[i] is not { } p) continue;
            float half = icons[i].size * 0.5f;
            Assert.True(MathF.Abs(p.X) + half <= room.X && MathF.Abs(p.Y) + half <= room.Y, $"icon {i} at {p} leaves the window ({room * 2f})");
            Assert.True(p.Length() >= Radius - 0.01f, $"icon {i} at {p} is inside the ring, over the crosshair");
            for (int j = i + 1; j < icons.Length; j++)
                if (at[j] is { } q)
                    Assert.True(Vector2.Distance(p, q) >= (icons[i].size + icons[j].size) * 0.5f, $"icons {i} at {p} and {j} at {q} cover each other");
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void IconsNeverCoverEachOtherAndKeepTheirDirection(string sounds, int width, int height)
    {
        var icons = Parse(sounds);
        var room = RectTransform.CanvasSizeFor(width, height) * 0.5f;
        var at = Lay(icons, room);
        Assert.All(at, p => Assert.NotNull(p));
        AssertApartAndInside(icons, at, room);
        for (int i = 0; i < icons.Length; i++)
        {
            float off = MathF.Abs(MathEx.Wrap180(AngleOf(at[i]!.Value) - icons[i].angle));
            Assert.True(off <= SoundIconLayout.MostTurn + 0.01f, $"icon {i} heard at {icons[i].angle}° shows at {AngleOf(at[i]!.Value)}°");
        }
        // The first of them, and any heard far from the others, sits on the ring where it was heard.
        var first = at[0]!.Value;
        Assert.Equal(Radius, first.Length(), 2);
        Assert.Equal(0f, MathEx.Wrap180(AngleOf(first) - icons[0].angle), 2);
    }

    [Theory]
    [InlineData(640, 480)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void ASecondKindFromTheSameSideStacksOutwardInTheSameDirection(int width, int height)
    {
        var icons = Parse("180:54 180:40");
        var at = Lay(icons, RectTransform.CanvasSizeFor(width, height) * 0.5f);
        Assert.Equal(0f, at[1]!.Value.X, 2);
        Assert.True(at[1]!.Value.Y <= at[0]!.Value.Y - 47f, $"the second icon at {at[1]} is not under the first at {at[0]}");
    }

    [Fact]
    public void SoundsOnDifferentSidesStayOnTheRing()
    {
        var icons = Parse("0:54 90:54 180:54 -90:54 45:30 -135:30");
        var at = Lay(icons, RectTransform.CanvasSizeFor(1280, 720) * 0.5f);
        for (int i = 0; i < icons.Length; i++)
        {
            Assert.Equal(Radius, at[i]!.Value.Length(), 2);
            Assert.Equal(0f, MathEx.Wrap180(AngleOf(at[i]!.Value) - icons[i].angle), 2);
        }
    }

    [Theory]
    [InlineData(640, 480)]
    [InlineData(2560, 1080)]
    public void AFullRingFromOneSideLeavesOutWhatHasNoRoomRatherThanCoverIt(int width, int height)
    {
        var icons = Enumerable.Range(0, SoundIndicatorsView.Icons).Select(_ => (180f, 54f)).ToArray();
        var room = RectTransform.CanvasSizeFor(width, height) * 0.5f;
        var at = Lay(icons, room);
        AssertApartAndInside(icons, at, room);
        Assert.True(at.Count(p => p != null) >= 4, $"only {at.Count(p => p != null)} of ten from behind found room");
    }
}
