/*
 * Rebinds actions or changes their hold and toggle settings in an arena, then works the host's
 * keys, mouse and pad and reads the outcome from the weapon, motor, look or slot. Bindings belong
 * to the host's world, so a test creates its arena first and changes them through Controls. Input
 * takes effect only when frames run, which is why a Step, Tap or RunFor stands between an input
 * and its check. Some waits also let a shot, a stance or a weapon change finish.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Controls;

using GameWeapons = Ridgeline.Shooter.GameWeapons;

/// <summary>Play through the world's bindings, driven by the headless host's keys, mouse and pad.</summary>
public class PlayControlsTests
{
    private static PlayControls Controls(ShooterArena arena) => PlayControls.Of(arena.Host.World);

    /// <summary>
    /// The action moved here is Reload, from R to T; the shot only makes room in the magazine so
    /// that there is something to reload.
    /// </summary>
    [Fact]
    public void AReboundKeyFiresAndTheOldOneDoesNot()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.pistol_M1911);
        var pistol = arena.Draw(0);
        Controls(arena).Set(PlayAction.Reload, InputDevice.KeyboardMouse, InputBinding.Key(KeyCode.T));
        Assert.True(pistol.Fire());
        arena.Host.Tap(KeyCode.R);
        Assert.False(pistol.isReloading, "R no longer reloads");
        arena.Host.Tap(KeyCode.T);
        Assert.True(pistol.isReloading);
    }

    [Fact]
    public void APadBindingTakesTheActionFromTheTriggerToTheShoulder()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.pistol_M1911);
        var pistol = arena.Draw(0);
        var input = arena.Host.World.Input;
        // The trigger is down for a single frame. The half second after it lets the pistol get
        // ready again, so a later missing shot is due to the binding and not to the rate of fire.
        input.rightTrigger = 1f;
        arena.Host.Step();
        input.rightTrigger = 0f;
        arena.Host.RunFor(0.5f);
        Assert.Equal(1, pistol.shotsFired);

        Controls(arena).Set(PlayAction.Fire, InputDevice.Gamepad, InputBinding.Pad(GamepadButton.RightShoulder));
        // The trigger is pulled just as before, and the count stays at 1: the new pad binding
        // replaces the old one.
        input.rightTrigger = 1f;
        arena.Host.Step();
        input.rightTrigger = 0f;
        arena.Host.RunFor(0.5f);
        Assert.Equal(1, pistol.shotsFired);
        input.SetGamepadButton(GamepadButton.RightShoulder, true);
        arena.Host.Step();
        input.SetGamepadButton(GamepadButton.RightShoulder, false);
        arena.Host.Step();
        Assert.Equal(2, pistol.shotsFired);
    }

    /// <summary>
    /// Without toggle, letting go ends the crouch; with toggle, it lasts past the release. The last
    /// tap then ends the toggled crouch, and in the other case the player is standing again soon
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ATappedCrouchKeyCrouchesUntilTheNextTapOnlyWhenItToggles(bool toggle, bool crouchedAfterTap)
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        Controls(arena).SetToggle(PlayAction.Crouch, toggle);
        arena.Host.Press(KeyCode.LeftControl);
        arena.Host.RunFor(0.3f);
        Assert.True(p.motor.isCrouching, "held, it crouches either way");
        arena.Host.Release(KeyCode.LeftControl);
        arena.Host.RunFor(0.3f);
        Assert.Equal(crouchedAfterTap, p.motor.isCrouching);
        arena.Host.Tap(KeyCode.LeftControl);
        arena.Host.RunFor(0.3f);
        Assert.False(p.motor.isCrouching);
    }

    [Fact]
    public void AToggledSprintEndsWhenThePlayerStops()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        Controls(arena).SetToggle(PlayAction.Sprint, true);
        arena.Host.Press(KeyCode.W);
        // Shift is only tapped, so the sprint seen below comes from the toggle and not from a held
        // key.
        arena.Host.Tap(KeyCode.LeftShift);
        arena.Host.RunFor(0.5f);
        Assert.True(p.motor.isSprinting);
        // Stopping clears the toggle: when W goes down again with no new tap, the player walks.
        arena.Host.Release(KeyCode.W);
        arena.Host.RunFor(0.5f);
        arena.Host.Press(KeyCode.W);
        arena.Host.RunFor(0.5f);
        Assert.False(p.motor.isSprinting, "walking again after a stop is a walk");
    }

    /// <summary>
    /// With toggle on, the scope stays up after the button is released; with it off, the release
    /// brings the scope down. The expected state is therefore the toggle value itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeldZoomKeepsTheScopeUpOnlyWhileTheButtonIsDown(bool toggle)
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.sniper_Barrett_M82);
        var sniper = arena.Draw(0);
        Controls(arena).SetToggle(PlayAction.Zoom, toggle);
        arena.Host.PressMouse(1);
        arena.Host.RunFor(0.2f);
        Assert.True(sniper.isScoped);
        arena.Host.ReleaseMouse(1);
        arena.Host.RunFor(0.2f);
        Assert.Equal(toggle, sniper.isScoped);
    }

    [Fact]
    public void TheWheelAndAKeyBoundToNextWeaponBothStepToTheNextOne()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.pistol_M1911, GameWeapons.assault_AK47, GameWeapons.sniper_Blaser_R93);
        arena.Draw(0);
        // Scrolling down steps from slot 0 to slot 1 under the default binding. The wait lets the
        // change of weapon finish.
        arena.Host.World.Input.AddScroll(new Vector2(0f, -1f));
        arena.Host.RunFor(1.5f);
        Assert.Equal(1, p.weaponManager.currentSlot);
        Controls(arena).Set(PlayAction.NextWeapon, InputDevice.KeyboardMouse, InputBinding.Key(KeyCode.E));
        // Once E is bound to the action the same scroll does nothing, so the slot is still 1, and
        // the tap on E takes it to 2.
        arena.Host.World.Input.AddScroll(new Vector2(0f, -1f));
        arena.Host.RunFor(1.5f);
        Assert.Equal(1, p.weaponManager.currentSlot);
        arena.Host.Tap(KeyCode.E);
        arena.Host.RunFor(1.5f);
        Assert.Equal(2, p.weaponManager.currentSlot);
    }

    /// <summary>
    /// Forward is moved to I, so W stops working, while the up arrow moves the player without being
    /// bound.
    /// </summary>
    [Fact]
    public void ArrowsMoveWhateverIsBoundToMoving()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        Controls(arena).Set(PlayAction.MoveForward, InputDevice.KeyboardMouse, InputBinding.Key(KeyCode.I));
        arena.Host.Press(KeyCode.W);
        arena.Host.RunFor(0.5f);
        Assert.True(p.transform.position.Z < 0.05f, "W no longer walks");
        arena.Host.Release(KeyCode.W);
        arena.Host.Press(KeyCode.UpArrow);
        arena.Host.RunFor(0.5f);
        Assert.True(p.transform.position.Z > 0.5f);
    }

    /// <summary>
    /// One device is inverted in each row. Pushing up gives a negative pitch only on the inverted
    /// one, so a setting shared by both would fail either row.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheMouseAndThePadEachKeepTheirOwnInversion(bool mouseInverted, bool padInverted)
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        p.look.invertY = mouseInverted;
        p.look.invertPadY = padInverted;
        arena.Host.Step();
        arena.Host.MoveMouse(new Vector2(0f, -20f)); // up the screen
        arena.Host.Step();
        Assert.Equal(mouseInverted, p.look.pitch < 0f);
        // Pitch goes back to 0 so that the mouse's turn does not decide the sign read for the
        // stick.
        p.look.SetAngles(0f, 0f);
        arena.Host.World.Input.rightStick = new Vector2(0f, 1f);
        arena.Host.Step();
        arena.Host.World.Input.rightStick = Vector2.Zero;
        Assert.Equal(padInverted, p.look.pitch < 0f);
    }

    [Fact]
    public void TheScopedSensitivityScalesTurningOnlyWhileScoped()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.sniper_Barrett_M82);
        var sniper = arena.Draw(0);
        // Starts from zero yaw and makes the same 40-unit move each time, so the results can be
        // compared directly.
        float Turn()
        {
            p.look.SetAngles(0f, 0f);
            arena.Host.MoveMouse(new Vector2(40f, 0f));
            arena.Host.Step();
            return p.look.yaw;
        }
        p.look.scopedSensitivity = 0.5f;
        float open = Turn();
        // The order matters: the first turn is taken unscoped, and the next two stay scoped and
        // differ only in the sensitivity, 0.5 and then 1.
        sniper.ToggleZoom();
        float scopedHalf = Turn();
        p.look.scopedSensitivity = 1f;
        float scoped = Turn();
        Assert.True(open > scoped, "the scope slows the turn by its zoom alone");
        // The setting multiplies the scoped turn, so 0.5 gives half the yaw that 1 gives, to three
        // decimals.
        Assert.Equal(scoped * 0.5f, scopedHalf, 3);
    }
}
