/*
 * Checks how the root canvas takes its size from the window and how anchored elements follow it.
 * The size rule is tested as a plain function, the anchors on a live world whose CanvasSize is
 * changed between reads.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.UI;

public class CanvasShapeTests
{
    /// <summary>
    /// Both sides are scaled alike until neither is under 1280 by 720. At 1024 by 768 the width
    /// decides: times 1.25 gives 1280 by 960. At 2560 by 1080 the height decides: times 2/3 gives
    /// 1706.667 by 720.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280f, 720f)]
    [InlineData(1024, 768, 1280f, 960f)]
    [InlineData(2560, 1080, 1706.667f, 720f)]
    [InlineData(720, 1280, 1280f, 2275.556f)]
    [InlineData(640, 360, 1280f, 720f)]
    public void TheRootCanvasTakesTheWindowsShapeNeverSmallerThanTheLayoutSize(int w, int h, float cw, float ch)
    {
        var size = RectTransform.CanvasSizeFor(w, h);
        Assert.Equal(cw, size.X, 2);
        Assert.Equal(ch, size.Y, 2);
        Assert.Equal((float)w / h, size.X / size.Y, 3);
    }

    [Fact]
    public void EdgeAnchoredElementsFollowTheCanvasAsItChangesShape()
    {
        using var host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var corner = GameObject.CreateUI("Corner", canvas.transform);
        corner.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(50f, 40f));
        var fill = GameObject.CreateUI("Fill", canvas.transform);
        fill.rectTransform.Stretch();
        host.Step();
        Assert.Equal(new Vector2(1270f, 710f), corner.rectTransform.GetCanvasRect().max);
        host.World.CanvasSize = new Vector2(1280f, 960f);
        // Read without a step, so rectangles must follow a new size at once.
        Assert.Equal(new Vector2(1270f, 950f), corner.rectTransform.GetCanvasRect().max);
        Assert.Equal(new Vector2(1280f, 960f), fill.rectTransform.GetCanvasRect().size);
        host.World.CanvasSize = new Vector2(100f, 100f);
        Assert.Equal(RectTransform.ReferenceSize, host.World.CanvasSize);
    }
}
