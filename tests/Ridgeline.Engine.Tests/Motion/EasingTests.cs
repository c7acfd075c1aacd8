/*
 * Checks Easing.Evaluate against properties shared by the curves and against known values. The end
 * point and continuity tests run over the whole Ease enum through AllEases, so a newly added
 * member is covered without editing them. The remaining tests pin symmetry, overshoot and single
 * points for chosen curves.
 */
namespace Ridgeline.Engine.Tests.Motion;

public class EasingTests
{
    /// <summary>
    /// Wraps each enum value in an object array, the row shape that MemberData expects.
    /// </summary>
    public static IEnumerable<object[]> AllEases() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_exactly_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Time outside 0 to 1 is clamped, so a late frame still lands exactly on the end value.
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_is_continuous(Ease ease)
    {
        // Starts from the value at time 0. A step of 0.001 may change the result by less than
        // 0.05, which leaves room for steep curves but catches a gap between pieces.
        float prev = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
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
    public void In_out_curves_are_half_way_at_half_time(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void Out_back_overshoots_by_about_ten_percent_and_settles()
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
    public void Curves_take_their_textbook_values(Ease ease, float t, float expected)
    {
        // At half time OutQuad gives 1 − 0.5² = 0.75 and InQuart gives 0.5⁴ = 0.0625.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }
}
