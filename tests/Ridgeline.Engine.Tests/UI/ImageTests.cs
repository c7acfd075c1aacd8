/*
 * Checks how an image works out the part of a rectangle or circle it shows, how it limits its fill
 * amount, and which objects may carry it. Each test opens a host first, because the builder calls
 * after it take no host argument, then sets properties and reads the computed geometry straight
 * back without stepping a frame.
 */
using static Ridgeline.Engine.Tests.UI.UiBuilder;

namespace Ridgeline.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// Spans x 100..300 and y 50..70. Its offset from zero exposes a fill that forgets the
    /// rectangle's own position: a quarter from the far side starts at 300 - 50 = 250.
    /// </summary>
    private static readonly Rect Bar = new(100, 50, 200, 20);

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100f, 50f, 50f, 20f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250f, 50f, 50f, 20f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 100f, 50f, 200f, 10f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 100f, 60f, 200f, 10f)]
    public void LinearFillShowsTheFractionFromItsOrigin(FillMethod method, int origin, float fill,
        float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        var img = Panel(Canvas(), "Bar", 0, 0, 10, 10);
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = fill;
        Assert.Equal(new Rect(x, y, w, h), img.GetFilledRect(Bar));
    }

    /// <summary>
    /// Angles run counter-clockwise from the right, so the bottom is 270 and a clockwise sweep is
    /// negative: 0.45 * 360 = 162, given as -162.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.45f, 270f, -162f)]   // from the bottom, clockwise
    [InlineData(2, false, 1f, 90f, 360f)]       // from the top, counter-clockwise, full
    [InlineData(1, true, 0f, 0f, 0f)]
    public void RadialFillGivesItsPie(int origin, bool clockwise, float fill, float start, float sweep)
    {
        using var host = new HeadlessHost();
        var img = Panel(Canvas(), "Gauge", 0, 0, 10, 10);
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Radial360;
        img.fillOrigin = origin;
        img.fillClockwise = clockwise;
        img.fillAmount = fill;
        img.GetRadialSweep(out float s, out float w);
        Assert.Equal(start, s);
        Assert.Equal(sweep, w, 3);
    }

    /// <summary>
    /// NaN needs its own row because it fails every comparison, so a plain min/max clamp could let
    /// it through.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmountStaysInRange(float set, float expected)
    {
        using var host = new HeadlessHost();
        var img = Panel(Canvas(), "Bar", 0, 0, 10, 10);
        img.fillAmount = set;
        Assert.Equal(expected, img.fillAmount);
    }

    [Fact]
    public void KeptAspectFitsTheSpriteInsideTheRectangle()
    {
        using var host = new HeadlessHost();
        var img = Panel(Canvas(), "Avatar", 0, 0, 10, 10);
        img.sprite = new Sprite("wide", 40, 20);
        img.preserveAspect = true;
        // The 40x20 sprite is 2:1, so width limits it: 100 wide gives 50 high, centred with 25
        // left above and below.
        Assert.Equal(new Rect(0, 25, 100, 50), img.GetDrawRect(new Rect(0, 0, 100, 100)));
    }

    [Fact]
    public void GraphicsNeedAUiObject()
    {
        using var host = new HeadlessHost();
        var plain = new GameObject("Plain");
        Assert.Throws<InvalidOperationException>(() => plain.AddComponent<Image>());
    }
}
