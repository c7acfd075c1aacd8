/*
 * Checks the easing curves by sampling Easing.Evaluate over time from 0 to 1. Tests fed by
 * AllEases cover each value of the Ease enum, so a newly added curve is tested for its end points
 * and continuity without further work here. The others pin down the shape of particular curves.
 */
namespace Ridgeline.Engine.Tests.Motion;

public class EasingTests
{
    public static IEnumerable<object[]> AllEases() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroAndEndsExactlyAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Time outside 0 to 1 is clamped, so a late frame still lands on the end value.
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveIsContinuous(Ease ease)
    {
        float prev = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            // A change of 0.05 within a thousandth of the time would be a slope of 50, which
            // separates a break from a merely steep curve.
            Assert.True(MathF.Abs(v - prev) < 0.05f, $"{ease} jumps at {i / 1000f}");
            prev = v;
        }
    }

    [Theory]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutBounce)]
    public void InOutCurvesAreHalfWayAtHalfTime(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void OutBackOvershootsByAboutTenPercentAndSettles()
    {
        float peak = 0f, peakT = 0f;
        for (int i = 0; i <= 1000; i++)
        {
            float v = Easing.Evaluate(Ease.OutBack, i / 1000f);
            if (v > peak) { peak = v; peakT = i / 1000f; }
        }
        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.InRange(peakT, 0.5f, 0.7f);
        // Mirror of in-back: 1 − inBack(1 − t).
        Assert.Equal(1f - Easing.Evaluate(Ease.InBack, 0.3f), Easing.Evaluate(Ease.OutBack, 0.7f), 5);
    }

    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    public void CurvesTakeTheirTextbookValues(Ease ease, float t, float expected)
    {
        // OutQuad at 0.5 is 1 - 0.5² = 0.75. OutBounce is then in its second arc: 7.5625 · (0.5 -
        // 1.5/2.75)² + 0.75 = 0.765625.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }
}
