/*
 * Checks a panel slide that starts when its component is enabled, waits, moves from one position
 * to another and can replay. Build hands the component over disabled, and the tests drive it only
 * by toggling enabled and stepping the host, then read the panel's anchored position.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.UI;

public class ElementAnimatorTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost host, UIElementAnimationController anim) Build(float wait, bool repeat)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas("C", 0);
        var go = Ui.Node(canvas.transform, "Panel", Ui.Center, Vector2.Zero, new Vector2(100f, 100f));
        var anim = go.AddComponent<UIElementAnimationController>(a =>
        {
            a.startPos = new Vector3(-500f, 0f, 0f);
            a.moveToPos = Vector3.Zero;
            a.startWait = wait;
            a.speed = 0.2f;
            a.repeat = repeat;
        });
        // Disabled before the first frame, so the test decides when the wait begins.
        anim.enabled = false;
        host.Step();
        return (host, anim);
    }

    [Fact]
    public void ADelayedSlideIsDroppedWhenTheElementIsDisabled()
    {
        var (host, anim) = Build(0.5f, false);
        using var _ = host;
        var rect = anim.gameObject.rectTransform;
        anim.enabled = true;
        host.RunFor(0.2f);
        anim.enabled = false;
        // Only 0.2 s of the 0.5 s wait has passed. 123 is neither end of the slide, so any later
        // write by the animation would show.
        rect.anchoredPosition = new Vector2(123f, 0f);
        host.RunFor(2f);
        Assert.Equal(new Vector2(123f, 0f), rect.anchoredPosition);
    }

    [Fact]
    public void EnablingAgainStartsOneChainOnly()
    {
        var (host, anim) = Build(0f, true);
        using var _ = host;
        var rect = anim.gameObject.rectTransform;
        // Each pass enables for one frame and disables again; a chain that outlived its disable
        // would add its replays to the count below.
        for (int i = 0; i < 3; i++) { anim.enabled = true; host.Step(); anim.enabled = false; }
        anim.enabled = true;
        host.RunFor(1f);
        Assert.Equal(Vector2.Zero, rect.anchoredPosition);
        // One chain replays every 3 to 5 s; each enable adding a chain would replay far more often.
        int restarts = 0;
        float last = rect.anchoredPosition.X;
        for (int i = 0; i < 600; i++)
        {
            host.Step();
            float x = rect.anchoredPosition.X;
            // A replay shows as a jump from rest, above -1, to beyond -100 within one frame, as in
            // 0 to nearly -500. The slide back passes through the values between and is not
            // counted.
            if (last > -1f && x < -100f) restarts++;
            last = x;
        }
        Assert.InRange(restarts, 2, 4); // 10 s hold two or three replays of a single chain, never more
    }
}
