/*
 * Checks that a click shorter than a frame is not lost: the press shows in one frame and the
 * release in the next.
 */
using static Ridgeline.Engine.Tests.UI.UiBuilder;

namespace Ridgeline.Engine.Tests.UI;

public class QuickClickTests
{
    [Fact]
    public void APressAndReleaseBeforeOneFrameIsHeldForThatFrameAndClicks()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Button(Canvas(), "Tap", 100, 100, 100, 100, log);
        host.Step();
        host.MovePointer(new Vector2(150, 150));
        // Both happen with no step between, so the final button state alone would show no press.
        host.PressMouse();
        host.ReleaseMouse();
        host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        host.Step();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.Equal(new[] { "Tap" }, log);
    }
}
