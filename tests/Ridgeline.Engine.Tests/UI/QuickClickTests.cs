/*
 * Checks that a press and release arriving between two frames still produce a click, by spreading
 * them over two steps.
 */
using static Ridgeline.Engine.Tests.UI.UiBuilder;

namespace Ridgeline.Engine.Tests.UI;

public class QuickClickTests
{
    [Fact]
    public void A_press_and_release_before_one_frame_is_held_for_that_frame_and_clicks()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Button(Canvas(), "Tap", 100, 100, 100, 100, log);
        host.Step();
        host.MovePointer(new Vector2(150, 150));
        host.PressMouse();
        host.ReleaseMouse();
        // The first step reports the press and the second the release, so neither hides the other.
        host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        host.Step();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.Equal(new[] { "Tap" }, log);
    }
}
