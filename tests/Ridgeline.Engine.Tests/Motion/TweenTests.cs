/*
 * Checks tweens, which change a rect's position or hand out a value as the host steps. A test
 * creates a HeadlessHost, starts a tween with a Tween factory method, then advances time with
 * Step, which counts frames, or RunFor, which takes seconds. Frames last 1/60 s, and the expected
 * positions below are worked out from that. A tween ends completed, cancelled or dropped with its
 * rect, and the tests tell these apart through its flags and the OnComplete callback.
 */
namespace Ridgeline.Engine.Tests.Motion;

public class TweenTests
{
    /// <summary>
    /// Needs a live host, because the objects are created in its world. Each call builds its own
    /// canvas, so two panels in one test share nothing.
    /// </summary>
    private static RectTransform Panel()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        return GameObject.CreateUI("Panel", canvas.transform).rectTransform;
    }

    [Fact]
    public void EaseOutBackTweenOvershootsThenArrivesExactlyAndCompletesOnce()
    {
        using var host = new HeadlessHost();
        var rect = Panel();
        rect.anchoredPosition = new Vector2(-1280f, 0f);
        int completed = 0;
        var tween = Tween.MoveAnchored(rect, new Vector2(0f, 37.5f), 0.5f, Ease.OutBack).OnComplete(() => completed++);

        float maxY = float.MinValue;
        // The first 29 frames reach 0.483 s, just short of the end. Y runs from 0 to 37.5, and an
        // overshoot of about ten percent takes it to roughly 41.
        for (int i = 0; i < 29; i++)
        {
            host.Step();
            maxY = MathF.Max(maxY, rect.anchoredPosition.Y);
        }
        Assert.True(maxY > 37.5f, "ease-out-back goes past the target before settling");
        Assert.False(tween.isComplete);

        host.Step(); // the 30th frame reaches 0.5 s
        Assert.Equal(new Vector2(0f, 37.5f), rect.anchoredPosition);
        Assert.True(tween.isComplete);
        // Further frames must neither move the rect nor call the callback again.
        host.Step(5);
        Assert.Equal(1, completed);
        Assert.Equal(new Vector2(0f, 37.5f), rect.anchoredPosition);
    }

    [Fact]
    public void ScaledTweenWaitsThroughAPauseAndUnscaledOneDoesNot()
    {
        using var host = new HeadlessHost();
        var a = Panel();
        var b = Panel();
        Tween.MoveAnchored(a, new Vector2(100, 0), 0.25f, Ease.Linear);
        Tween.MoveAnchored(b, new Vector2(100, 0), 0.25f, Ease.Linear).SetUnscaled();
        Time.timeScale = 0f;

        // Half a second is twice the tween's length, so the unscaled one finishes while the scaled
        // one has not moved at all.
        host.RunFor(0.5f);

        Assert.Equal(Vector2.Zero, a.anchoredPosition);
        Assert.Equal(new Vector2(100, 0), b.anchoredPosition);
        Time.timeScale = 1f;
        // The paused time was not counted, so the scaled tween needs its full 0.25 s from here.
        host.RunFor(0.25f);
        Assert.Equal(new Vector2(100, 0), a.anchoredPosition);
    }

    [Fact]
    public void DelayHoldsTheStartAndTheStartPointIsReadWhenItEnds()
    {
        using var host = new HeadlessHost();
        var rect = Panel();
        var tween = Tween.MoveAnchored(rect, new Vector2(0, 100), 0.2f, Ease.Linear).SetDelay(0.1f);
        host.Step(3);
        rect.anchoredPosition = new Vector2(0, 50); // moved by someone else before the slide begins
        host.Step(3);                                // delay over after 6 frames
        // The slide starts from 50, where the rect was put during the delay, not from the 0 it had
        // when the tween was made.
        Assert.Equal(50f, rect.anchoredPosition.Y, 3);
        host.Step(6);                                // half the slide
        // Six frames are 0.1 s of the 0.2 s slide: 50 + (100 - 50) / 2 = 75. A start point read at
        // creation would have given 50.
        Assert.Equal(75f, rect.anchoredPosition.Y, 3);
        host.RunFor(0.2f);
        Assert.True(tween.isComplete);
        Assert.Equal(100f, rect.anchoredPosition.Y);
    }

    [Fact]
    public void CancelStopsInPlaceWithoutCompleting()
    {
        using var host = new HeadlessHost();
        var rect = Panel();
        bool done = false;
        var tween = Tween.MoveAnchored(rect, new Vector2(100, 0), 0.5f, Ease.Linear).OnComplete(() => done = true);
        host.Step(6);
        var at = rect.anchoredPosition;
        tween.Cancel();
        host.RunFor(1f);

        Assert.Equal(at, rect.anchoredPosition);
        // Six of 30 frames at linear speed cover a fifth of the way, about 20.
        Assert.InRange(at.X, 15f, 25f);
        Assert.False(done);
        Assert.True(tween.isCancelled);
    }

    [Fact]
    public void ANewSlideOfTheSameRectReplacesTheRunningOne()
    {
        using var host = new HeadlessHost();
        var rect = Panel();
        var first = Tween.MoveAnchored(rect, new Vector2(100, 0), 0.5f, Ease.Linear);
        host.Step(6);
        // Were both left running, they would write to the same position every frame; starting the
        // second therefore cancels the first, which does not count as complete.
        var second = Tween.MoveAnchored(rect, new Vector2(-100, 0), 0.2f, Ease.Linear);
        host.RunFor(1f);

        Assert.True(first.isCancelled);
        Assert.True(second.isComplete);
        Assert.Equal(new Vector2(-100, 0), rect.anchoredPosition);
    }

    [Fact]
    public void TweenOfADestroyedRectIsDropped()
    {
        using var host = new HeadlessHost();
        var rect = Panel();
        var tween = Tween.MoveAnchored(rect, new Vector2(100, 0), 0.5f);
        host.Step();
        EngineObject.Destroy(rect.gameObject);
        host.RunFor(1f);

        Assert.False(tween.isActive);
        Assert.False(tween.isComplete);
        // The system has to let go of the tween too, or dead entries would pile up in the world.
        Assert.Equal(0, TweenSystem.For(host.World).activeCount);
    }

    [Fact]
    public void ZeroDurationLandsOnTheNextPass()
    {
        using var host = new HeadlessHost();
        var rect = Panel();
        var tween = Tween.MoveAnchored(rect, new Vector2(7, 8), 0f);
        host.Step();
        // A duration of zero must finish at the target, with no division by the duration spoiling
        // the position.
        Assert.True(tween.isComplete);
        Assert.Equal(new Vector2(7, 8), rect.anchoredPosition);
    }

    [Fact]
    public void ValueTweenHandsEachStepAndEndsOnTheTarget()
    {
        using var host = new HeadlessHost();
        var seen = new List<float>();
        Tween.Value(0f, 1f, 0.1f, seen.Add);
        host.RunFor(0.2f);

        Assert.Equal(1f, seen[^1]);
        // A tween of 0.1 s takes 6 frames. The callback gets no call for the starting 0, and none
        // in the remaining 6 frames of the run.
        Assert.Equal(6, seen.Count);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second > p.First));
    }
}
