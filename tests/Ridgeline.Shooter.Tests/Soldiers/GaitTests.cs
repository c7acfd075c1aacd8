/*
 * Checks the walking arithmetic of Gait without an arena or a running host. The phase is an angle
 * in radians that advances with distance covered, and the foot's offset, hip angle and hip height
 * all follow from it. Sole rebuilds the foot's position from those values, so the tests can
 * compare it from frame to frame.
 */
using Ridgeline.Engine;

namespace Ridgeline.Shooter.Tests.Soldiers;

public class GaitTests
{
    /// <summary>World position of a leg's sole along the line of travel, and its height, for a body at <paramref name="x"/>.</summary>
    private static (float along, float height) Sole(float x, float phase, float stancePhase, float speed)
    {
        float cycle = Gait.CycleLength(speed);
        float forward = Gait.FootForward(phase, cycle);
        float hip = Gait.HipAngle(forward) * MathEx.Deg2Rad;
        // The hip sinks according to the standing leg, so a swinging leg would pass its own phase
        // and the other leg's as stancePhase.
        float hipHeight = Gait.LegLength - Gait.HipDrop(Gait.FootForward(stancePhase, cycle));
        return (x + Gait.LegLength * MathF.Sin(hip), hipHeight - Gait.LegLength * MathF.Cos(hip));
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.6f)]
    [InlineData(3f)]
    [InlineData(5.5f)]
    [InlineData(8f)]
    public void APlantedFootStaysPutWhileTheBodyWalksOverIt(float speed)
    {
        const float dt = 1f / 60f;
        float phase = 0.01f, x = 0f;
        var planted = Sole(x, phase, phase, speed);
        int frames = 0;
        // The test looks one frame ahead, so the loop ends before the foot lifts and every
        // compared sample lies within the stance.
        while (Gait.InStance(Gait.Advance(phase, speed * dt, speed)))
        {
            phase = Gait.Advance(phase, speed * dt, speed);
            x += speed * dt;
            var now = Sole(x, phase, phase, speed);
            Assert.Equal(planted.along, now.along, 3);
            Assert.Equal(planted.height, now.height, 3);
            frames++;
        }
        // The stance lasts half a cycle of ground: it is distance, not time, that moves it.
        Assert.InRange(x, Gait.CycleLength(speed) / 2f - speed * dt - 1e-3f, Gait.CycleLength(speed) / 2f);
        Assert.True(frames > 0);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 3f)]
    [InlineData(5f, 1.25f)]
    public void ThePhaseMovesByDistanceWhateverTheFrameRate(float speed, float metres)
    {
        float coarse = 0f, fine = 0f;
        for (int i = 0; i < 10; i++) coarse = Gait.Advance(coarse, metres / 10f, speed);
        for (int i = 0; i < 1000; i++) fine = Gait.Advance(fine, metres / 1000f, speed);
        // The remainder wraps whole cycles away: 2.5 cycles of ground leave half a turn, which is
        // pi.
        float expected = MathF.Tau * metres / Gait.CycleLength(speed) % MathF.Tau;
        Assert.Equal(expected, coarse, 3);
        // A thousand float additions gather more rounding than ten, hence two decimals here
        // instead of three.
        Assert.Equal(expected, fine, 2);
    }

    [Fact]
    public void RunningTakesLongerStridesThanWalking() =>
        Assert.True(Gait.CycleLength(5f) > Gait.CycleLength(1.5f) * 1.3f);
}
