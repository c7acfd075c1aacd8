/*
 * Checks the three ways the engine stops a game: holding the clock, holding its input and setting
 * it paused. Holds are set on the host's World and observed through the static Time, Input and
 * Application.
 */
namespace Ridgeline.Engine.Tests.App;

public class HoldAndPauseTests
{
    [Fact]
    public void AHeldClockStandsStillAndKeepsTheGamesOwnScale()
    {
        using var host = new HeadlessHost();
        Time.timeScale = 0.5f;
        host.World.Time.held = true;
        host.RunFor(1f);
        Assert.Equal(0f, Time.time);
        Assert.Equal(0f, Time.deltaTime);
        Assert.True(Time.unscaledTime > 0.9f);
        Assert.Equal(0.5f, Time.timeScale);
        host.World.Time.held = false;
        host.RunFor(1f);
        // The clock stood at 0 while held, so one second at scale 0.5 brings it to about 0.5.
        Assert.InRange(Time.time, 0.45f, 0.55f);
    }

    [Fact]
    public void HeldInputReadsNothingInTheGameButReachesTheUi()
    {
        using var host = new HeadlessHost();
        host.World.Input.gameInputHeld = true;
        host.Press(KeyCode.Space);
        host.PressMouse();
        host.Step();
        Assert.False(Input.GetKey(KeyCode.Space));
        Assert.False(Input.GetMouseButton(0));
        Assert.False(Input.anyKeyDown);
        // The hold covers only the static Input; the world's own input still sees the key.
        Assert.True(host.World.Input.GetKey(KeyCode.Space));
        host.World.Input.gameInputHeld = false;
        // No step is needed: the key is still down, and only the hold hid it.
        Assert.True(Input.GetKey(KeyCode.Space));
    }

    [Fact]
    public void ThePauseEventFiresOnceForEachChange()
    {
        using var host = new HeadlessHost();
        var seen = new List<bool>();
        Application.pauseChanged += seen.Add;
        host.World.Application.SetPaused(true);
        // Setting the same state again must raise no event.
        host.World.Application.SetPaused(true);
        host.World.Application.SetPaused(false);
        host.World.Application.SetPaused(false);
        Assert.Equal(new[] { true, false }, seen);
        Assert.False(Application.isPaused);
    }
}
