/*
 * Measures the camera's motion from its position, frame by frame, and holds it against the speed
 * it was set up with. Swing builds a camera on a bare host, Steps turns a stretch of time into
 * per-frame angles, and AssertSmooth checks them for size and for sudden changes. Use feeds in one
 * kind of input by name for the waking test. The last test repeats the rest check on the real
 * lobby and on a development start with the at-rest option.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Dev;
using Ridgeline.Game.Tests.Lobby;

namespace Ridgeline.Game.Tests.UI;

/// <summary>
/// The lobby's backdrop camera swings while someone uses the lobby, slows to a stop 12 s after the last
/// input and takes the swing up again on the next one, from where it stood: never a step larger than the
/// full swing's, and the step itself changing smoothly (no jolt at either end).
/// </summary>
public class OrbitCameraRestTests
{
    private const float Speed = 3f, Sweep = 40f;
    /// <summary>
    /// At 60 frames a second the full swing moves 3 / 60 = 0.05° a frame; the limits below are
    /// fractions of this.
    /// </summary>
    private const float FullStep = Speed / 60f;

    /// <summary>
    /// Runs one frame before returning, so the camera is already placed and the idle time has
    /// begun. The caller disposes the host.
    /// </summary>
    private static (HeadlessHost host, OrbitCamera orbit) Swing(float restAfter = 12f)
    {
        var host = new HeadlessHost();
        var go = new GameObject("Camera");
        var orbit = go.AddComponent<OrbitCamera>(o =>
        {
            o.radius = 9f; o.height = 5.5f; o.degreesPerSecond = Speed; o.angle = 20f; o.sweep = Sweep; o.restAfter = restAfter;
        });
        host.Step();
        return (host, orbit);
    }

    private static float Angle(OrbitCamera o)
    {
        var p = o.transform.position - o.center;
        // Worked out from the position and not from the component's own angle field, so the tests
        // see what the player would see. X comes first in Atan2, so 0° lies along +Z and grows
        // towards +X.
        return MathF.Atan2(p.X, p.Z) * MathEx.Rad2Deg;
    }

    /// <summary>Steps frame by frame, returning each frame's motion in degrees.</summary>
    private static float[] Steps(HeadlessHost host, OrbitCamera o, float seconds)
    {
        // Rounded before the cast because a product such as 2.3 * 60 may fall just under 138, and
        // a plain cast would lose a frame.
        var steps = new float[(int)MathF.Round(seconds * 60f)];
        float last = Angle(o);
        for (int i = 0; i < steps.Length; i++)
        {
            host.Step();
            float now = Angle(o);
            // The sign is dropped, so a turn at the end of the sweep reads as small steps and not
            // as a jump.
            steps[i] = MathF.Abs(now - last);
            last = now;
        }
        return steps;
    }

    // A step may change by what the eased speed changes in a frame, far less than the step itself.
    private static void AssertSmooth(float[] steps)
    {
        // In numbers, a step may reach 0.05005° (the margin is for float error) and differ from
        // its neighbour by less than 0.0025°.
        Assert.All(steps, s => Assert.True(s <= FullStep * 1.001f, $"a step of {s}° is more than the swing's {FullStep}°"));
        for (int i = 1; i < steps.Length; i++)
            Assert.True(MathF.Abs(steps[i] - steps[i - 1]) < FullStep * 0.05f, $"the step jumps from {steps[i - 1]}° to {steps[i]}° at frame {i}");
    }

    [Fact]
    public void InputWithinTwelveSecondsKeepsItSwinging()
    {
        var (host, orbit) = Swing();
        using var _ = host;
        for (int i = 0; i < 3; i++)
        {
            host.RunFor(11f);
            // The waits add up to 33 s, well past the 12, but each input restarts the count. The
            // position differs each time, so every call is a real move.
            host.MovePointer(new Vector2(100f + i, 200f));
        }
        Assert.False(orbit.atRest);
        // The swing slows towards its ends, so only a fifth of the full pace (0.01° a frame) is
        // asked for.
        Assert.True(Steps(host, orbit, 0.5f).Average() > FullStep * 0.2f);
    }

    [Fact]
    public void AfterTwelveIdleSecondsItEasesToAStopAndStaysThere()
    {
        var (host, orbit) = Swing();
        using var _ = host;
        var swing = Steps(host, orbit, 11.9f);
        Assert.False(orbit.atRest);
        var easing = Steps(host, orbit, 2.3f);
        // Both stretches are joined into one array so that the change from the last swinging frame
        // to the first of the ease is checked as well.
        AssertSmooth([.. swing, .. easing]);
        Assert.True(orbit.atRest);
        // Still moving a second into the ease, stopped after it.
        Assert.True(easing[60] > 0f);
        Assert.Equal(0f, easing[^1]);
        var pose = (orbit.transform.position, orbit.transform.rotation);
        host.RunFor(5f);
        Assert.Equal(pose, (orbit.transform.position, orbit.transform.rotation));
    }

    public static TheoryData<string> Inputs => new() { "pointer", "mouse", "wheel", "key", "button", "stick", "pad" };

    /// <summary>
    /// Pointer, mouse and wheel only set their input and share the Step at the end. Button, stick
    /// and pad run a frame while held and then let go, so they return early. The caller can check
    /// for waking at once.
    /// </summary>
    private static void Use(HeadlessHost host, string input)
    {
        var state = host.World.Input;
        switch (input)
        {
            case "pointer": host.MovePointer(new Vector2(300f, 300f)); break;
            case "mouse": host.MoveMouse(new Vector2(2f, 0f)); break;
            case "wheel": state.AddScroll(new Vector2(0f, 1f)); break;
            case "key": host.Tap(KeyCode.DownArrow); return;
            case "button": host.PressMouse(); host.Step(); host.ReleaseMouse(); return;
            case "stick": state.leftStick = new Vector2(0f, 0.8f); host.Step(); state.leftStick = Vector2.Zero; return;
            case "pad": state.SetGamepadButton(GamepadButton.South, true); host.Step(); state.SetGamepadButton(GamepadButton.South, false); return;
        }
        host.Step();
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void AnyInputTakesTheSwingUpFromWhereItStopped(string input)
    {
        var (host, orbit) = Swing();
        using var _ = host;
        host.RunFor(15f);
        Assert.True(orbit.atRest);
        float rest = Angle(orbit);
        Use(host, input);
        Assert.False(orbit.atRest);
        // Waking must ease in from standstill: the first move stays under 0.0025°.
        Assert.True(MathF.Abs(Angle(orbit) - rest) < FullStep * 0.05f, "the camera jumped on waking");
        var resumed = Steps(host, orbit, 3f);
        AssertSmooth(resumed);
        // Under way again at the swing's own pace (slower towards its ends), within its sweep.
        Assert.True(resumed[^1] > FullStep * 0.2f);
        // The sweep lies around the starting angle of 20°, so the range is -20° to 60°.
        Assert.InRange(Angle(orbit), 20f - Sweep, 20f + Sweep);
    }

    [Fact]
    public void InputHalfWayThroughTheEaseSpeedsItUpAgainWithoutAJump()
    {
        var (host, orbit) = Swing();
        using var _ = host;
        // The stop begins at 12 s and takes more than a second, so 12.9 s falls inside the ease.
        host.RunFor(12.9f);
        var slowing = Steps(host, orbit, 0.2f);
        host.MovePointer(new Vector2(50f, 60f));
        var back = Steps(host, orbit, 3f);
        AssertSmooth([.. slowing, .. back]);
        Assert.True(back[^1] > slowing[^1]);
    }

    [Fact]
    public void NoWaitRestsFromTheFirstFrame()
    {
        var (host, orbit) = Swing(restAfter: 0f);
        using var _ = host;
        // The single frame run by Swing is enough, and the camera still takes its starting angle
        // of 20° although it never swings.
        Assert.True(orbit.atRest);
        Assert.Equal(20f, Angle(orbit), 3);
        Assert.All(Steps(host, orbit, 2f), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void TheLobbyBackdropRestsAfterTwelveIdleSecondsAndAtOnceWithAtRest()
    {
        // The block disposes the fixture before the second host starts.
        using (var f = new LobbyFixture())
        {
            var orbit = f.Host.Get<OrbitCamera>("LobbyCamera");
            f.Host.RunFor(11f);
            Assert.False(orbit.atRest);
            f.Host.RunFor(3.5f);
            Assert.True(orbit.atRest);
        }
        using var host = DevHosts.Start(DevStart.Parse(["--page", "MainMenu", "--at-rest", "--headless", "--ads", "off"], out _), new KeyValueStore(), 1);
        // The lobby is loaded over a number of frames, so the test waits up to 30 s for its camera
        // to exist, then gives it one frame.
        Assert.True(host.RunUntil(() => host.Find("LobbyCamera") != null, 30f));
        host.Step();
        Assert.True(host.Get<OrbitCamera>("LobbyCamera").atRest);
    }
}
