using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Tests.Rendering;

/// <summary>A tracer passing the camera is drawn neither across the view nor thick: cut near the eye, a few pixels wide.</summary>
public class StreakFitTests
{
    // A pixel one metre from the eye at 720 lines and a 70° vertical view.
    private static readonly float MetresPerPixel = 2f * MathF.Tan(35f * MathF.PI / 180f) / 720f;

    private static float Pixels(float width, float distance) => width / (distance * MetresPerPixel);

    [Theory]
    // An enemy's tracer crossing right in front of the eye, one ending at the eye, and one far off.
    [InlineData(0f, 0.1f, 2f, 6f)]
    [InlineData(0f, 0f, -3f, 6f)]
    [InlineData(3f, 0.5f, 30f, 6f)]
    public void WhatIsLeftOfAStreakIsClearOfTheEyeAndAFewPixelsWide(float x, float y, float z, float length)
    {
        var eye = Vector3.Zero;
        var dir = Vector3.Normalize(new Vector3(1f, 0f, 0.2f));
        if (z < 0f) dir = Vector3.UnitZ; // coming straight at the eye from behind its far end
        var centre = new Vector3(x, y, z);
        float len = length, width = 0.05f;
        Assert.True(StreakFit.Fit(ref centre, dir, ref len, ref width, eye, MetresPerPixel));
        for (float t = -0.5f; t <= 0.5f; t += 0.05f)
        {
            var p = centre + dir * (len * t);
            float d = Vector3.Distance(p, eye);
            Assert.True(d >= StreakFit.NearClear - 1e-3f, $"a part of the streak is {d} m from the eye");
            Assert.True(Pixels(width, d) <= StreakFit.MaxPixels + 1e-3f, $"{Pixels(width, d)} px wide at {d} m");
        }
    }

    [Fact]
    public void AFarThinStreakIsLeftAsItWas()
    {
        var centre = new Vector3(2f, 0f, 40f);
        float len = 6f, width = 0.05f;
        Assert.True(StreakFit.Fit(ref centre, Vector3.UnitX, ref len, ref width, Vector3.Zero, MetresPerPixel));
        Assert.Equal(new Vector3(2f, 0f, 40f), centre);
        Assert.Equal(6f, len);
        Assert.Equal(0.05f, width);
    }

    [Fact]
    public void AStreakWhollyAtTheEyeIsNotDrawn()
    {
        var centre = new Vector3(0f, 0f, 0.2f);
        float len = 0.5f, width = 0.05f;
        Assert.False(StreakFit.Fit(ref centre, Vector3.UnitX, ref len, ref width, Vector3.Zero, MetresPerPixel));
    }
}
