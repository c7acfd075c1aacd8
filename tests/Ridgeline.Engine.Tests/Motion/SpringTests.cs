/*
 * Checks Spring, which moves a value towards a target step by step. SmoothDamp returns the new
 * value and keeps its speed in the velocity passed by ref, so a caller has to hand the same
 * variable back on the next step. IsClose tells when such a motion may be treated as finished.
 */
namespace Ridgeline.Engine.Tests.Motion;

public class SpringTests
{
    // Worked by hand for T = 0.15, dt = 1/60: ω = 13.333, x = 0.2222, k = 1/1.24850 = 0.800958;
    // from 0 to 1 at rest: t = −0.22222, velocity = 2.96296·k = 2.37321, result = 1 − 1.22222·k = 0.021051.
    [Theory]
    [InlineData(0f, 1f, 0f, 0.15f, 1f / 60, 0.0210512f, 2.373209f)]
    [InlineData(0.0210512f, 1f, 2.373209f, 0.15f, 1f / 60, 0.0733400f, 3.801682f)]
    [InlineData(1f, 0f, 0f, 0.15f, 1f / 60, 0.9789488f, -2.373209f)]
    [InlineData(5f, -5f, 0f, 0.3f, 0.1f, 3.5486322f, -22.796353f)]
    public void StepMatchesWorkedValues(float current, float target, float velocity, float smoothTime, float dt,
        float expected, float expectedVelocity)
    {
        // The second row begins with the first row's result and velocity, so together they are two
        // frames of one motion. For the last row ω = 6.667, x = 0.6667 and k = 0.512918, giving -5
        // + 16.667·k = 3.5486.
        float v = velocity;
        float r = Spring.SmoothDamp(current, target, ref v, smoothTime, dt);
        Assert.Equal(expected, r, 5);
        Assert.Equal(expectedVelocity, v, 3);
    }

    [Theory]
    [InlineData(0f, 1f, 100f)]   // would land at 1.356
    [InlineData(2f, 1f, -100f)]  // the same from above
    public void StepThatWouldPassTheTargetStopsOnIt(float current, float target, float velocity)
    {
        float v = velocity;
        float r = Spring.SmoothDamp(current, target, ref v, 0.15f, 1f / 60);
        // The result is exactly the target and the velocity is cleared; leftover speed would carry
        // the next step past it.
        Assert.Equal(target, r);
        Assert.Equal(0f, v);
    }

    [Fact]
    public void SmoothTimeBelowTheFloorActsAsTheFloor()
    {
        float v1 = 0f, v2 = 0f;
        // The time step is tiny so that the value stays short of the target; had both calls landed
        // on 1, their equality would prove nothing.
        float a = Spring.SmoothDamp(0f, 1f, ref v1, 0f, 1e-5f);
        float b = Spring.SmoothDamp(0f, 1f, ref v2, Spring.MinSmoothTime, 1e-5f);
        Assert.Equal(b, a);
        Assert.True(a > 0f && a < 1f);
    }

    [Fact]
    public void PageFadeReachesTheClosenessToleranceAndNeverOvershoots()
    {
        float alpha = 0f, v = 0f;
        int frames = 0;
        while (!Spring.IsClose(alpha, 1f, 0.01f))
        {
            float next = Spring.SmoothDamp(alpha, 1f, ref v, 0.15f, 1f / 60);
            Assert.True(next >= alpha && next <= 1f);
            alpha = next;
            // The limit of two seconds' worth of frames ends the loop if the value stalls outside
            // the tolerance.
            Assert.True(++frames < 120);
        }
        Assert.InRange(frames, 15, 60);
    }

    [Theory]
    [InlineData(0.75f, 1f, 0.25f, false)]   // exactly the tolerance apart is not close
    [InlineData(-0.5f, 0f, 0.5f, false)]
    [InlineData(0.995f, 1f, 0.01f, true)]
    [InlineData(3f, 1f, 2f, false)]
    [InlineData(-1f, -1f, 0.01f, true)]
    public void ClosenessIsStrict(float a, float b, float tolerance, bool close)
    {
        // Quarters and halves are exact in binary, so those rows differ by precisely the
        // tolerance, with no rounding to blur the strict comparison.
        Assert.Equal(close, Spring.IsClose(a, b, tolerance));
    }

    [Fact]
    public void VectorVersionMovesEachAxisLikeTheScalarOne()
    {
        var v = Vector2.Zero;
        var r = Spring.SmoothDamp(new Vector2(0f, 1f), new Vector2(1f, 0f), ref v, 0.15f, 1f / 60);
        float vx = 0f, vy = 0f;
        // The axes move in opposite directions, so swapped or shared components would show up.
        Assert.Equal(Spring.SmoothDamp(0f, 1f, ref vx, 0.15f, 1f / 60), r.X);
        Assert.Equal(Spring.SmoothDamp(1f, 0f, ref vy, 0.15f, 1f / 60), r.Y);
        Assert.Equal(new Vector2(vx, vy), v);
    }
}
