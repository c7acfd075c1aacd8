/*
 * Drives a running mission through its pause and controls pages with simulated keys, clicks and
 * pad buttons. Mission starts the level with three grenades in the store, and OpenControls goes
 * through the pause screen to the controls page. The time scale serves as the sign of being
 * paused, 0 when stopped and 1 when running, and the tests check it after each step out. The
 * grenade count in the store shows whether a key really threw one.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Play;

/// <summary>The controls page over a mission's pause screen, and the pause key on keyboard and pad.</summary>
public class PauseControlsTests
{
    private const string Rows = "Screens/Controls/Area/Controls/Bindings/List/Rows/";

    private static HeadlessHost Mission(KeyValueStore store)
    {
        store.SetInt("Default", 1);
        store.SetInt(GameConfiguration.gameGrenade, 3);
        var host = ScreenLayout.Level1(store, 0);
        host.RunFor(1f);
        Assert.Equal("Gameplay0", host.ActiveSceneName);
        return host;
    }

    private static GamePlayController Controller(HeadlessHost host) => host.Get<GamePlayController>("GamePlayController");

    private static void OpenControls(HeadlessHost host)
    {
        host.TapKey(KeyCode.Escape);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(host.Click("Screens/Paused/Panel/Controls"));
        Assert.True(Controller(host).ControlsOpen);
    }

    [Fact]
    public void EscStepsBackOutOfTheControlsToThePauseScreenAndOnlyThenResumes()
    {
        using var host = Mission(new KeyValueStore());
        OpenControls(host);
        Assert.False(host.IsReachable(host.Get("Screens/Paused/Panel/Resume")), "the controls cover the pause menu");
        // One press closes only the top page, so the game must still be stopped after it; the
        // second press closes the pause screen and starts time again.
        host.TapKey(KeyCode.Escape);
        Assert.False(Controller(host).ControlsOpen);
        Assert.True(host.Get("Screens/Paused").activeSelf);
        Assert.Equal(0f, Time.timeScale);
        host.TapKey(KeyCode.Escape);
        Assert.False(host.Get("Screens/Paused").activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void AKeyBoundOverThePauseScreenIsOnTheHudAtOnceAndThrowsOnResuming()
    {
        var store = new KeyValueStore();
        using var host = Mission(store);
        OpenControls(host);
        var cell = host.Get(Rows + "Grenade/Key");
        // The row may lie outside the visible part of the list, where it can't be clicked.
        // Scrolling stops as soon as it can be reached, and after twelve tries the click below
        // fails the test.
        for (int i = 0; i < 12 && !host.IsReachable(cell); i++) host.Scroll("Screens/Controls/Area/Controls/Bindings/List", -1f);
        Assert.True(host.Click(cell));
        host.TapKey(KeyCode.Escape); // cancels the wait only
        Assert.True(Controller(host).ControlsOpen);
        Assert.Equal(0f, Time.timeScale);
        // Esc ended the first wait without binding anything, so the cell has to be clicked again
        // before it will take a key.
        Assert.True(host.Click(cell));
        host.TapKey(KeyCode.T);
        Assert.Equal("T", host.TextOf("HUD/Mission/CombatHud/GrenadeButton/Key/KeyText"));
        Assert.Equal("T", host.TextOf("HUD/Mission/CombatHud/KeyLegend/Grenade/Key/KeyText"));
        Assert.Equal("Key:T", store.GetString("key_Grenade"));
        host.TapKey(KeyCode.Escape);
        host.TapKey(KeyCode.Escape);
        Assert.Equal(1f, Time.timeScale);
        host.RunFor(0.5f);
        // The old key is tried first and must leave all three grenades; only then does T bring the
        // count down to 2. In the other order a throw by G could not be told apart so plainly.
        host.TapKey(KeyCode.G);
        host.RunFor(1f);
        Assert.Equal(3, store.GetInt(GameConfiguration.gameGrenade));
        host.TapKey(KeyCode.T);
        host.RunFor(1f);
        Assert.Equal(2, store.GetInt(GameConfiguration.gameGrenade));
    }

    [Fact]
    public void ThePadsStartPausesAndResumesAndBIsCrouchNotPause()
    {
        using var host = Mission(new KeyValueStore());
        var input = host.World.Input;
        // The button is held for one frame and released for the next, so that a second press of
        // Start counts as a new press and not as one long hold.
        void Press(GamepadButton b)
        {
            input.SetGamepadButton(b, true);
            host.Step();
            input.SetGamepadButton(b, false);
            host.Step();
        }
        Press(GamepadButton.East);
        Assert.Equal(1f, Time.timeScale);
        Press(GamepadButton.Start);
        Assert.Equal(0f, Time.timeScale);
        Press(GamepadButton.Start);
        Assert.Equal(1f, Time.timeScale);
    }
}
