/*
 * Checks that RunLimit picks out exactly one last frame for a given number of seconds, and none
 * when given null.
 */
namespace Ridgeline.Desktop.Tests;

public class RunLimitTests
{
    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.01, 1)]
    [InlineData(20.0, 1200)]
    public void TheFrameThatReachesTheSecondsIsTheLastAndOnlyItTakesTheScreenshot(double seconds, int lastFrame)
    {
        var limit = new RunLimit(seconds);
        const double Step = 1.0 / 60.0;
        var last = new List<int>();
        double now = 0;
        // The time passed in is that of the frame's start: frame 60 starts at 59/60 and its step
        // reaches 1.0. Thirty further frames show that no second one is reported.
        for (int frame = 1; frame <= lastFrame + 30; frame++, now += Step)
            if (limit.IsLastFrame(now, Step)) last.Add(frame);
        Assert.Equal([lastFrame], last);
        Assert.True(limit.Reached);
    }

    [Fact]
    public void WithoutSecondsTheRunNeverEndsByItself()
    {
        var limit = new RunLimit(null);
        for (int frame = 0; frame < 100_000; frame++) Assert.False(limit.IsLastFrame(frame / 60.0, 1.0 / 60.0));
        Assert.False(limit.Reached);
    }
}
