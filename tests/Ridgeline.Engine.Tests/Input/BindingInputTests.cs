/*
 * Checks how raw device changes become down, held and up answers for a binding. A test presses
 * through the host or writes to host.World.Input, then calls Step, which makes the change part of
 * the frame's input, and only then asks. WentDown and WentUp speak of a change in the latest
 * frame, IsDown of a lasting state, and FirstPressed looks for a new press within one device
 * column. The static Input class answers for the game from the same state, and an overlay can cut
 * that view off.
 */
namespace Ridgeline.Engine.Tests.InputBindings;

/// <summary>Bindings read the frame's input: keys, all five mouse buttons, the wheel's turns and the pad's buttons, triggers and stick pushes.</summary>
public class BindingInputTests
{
    [Fact]
    public void AKeyIsHeldDownForItsFramesAndUpOnTheFrameItIsLetGo()
    {
        using var host = new HeadlessHost();
        var g = InputBinding.Key(KeyCode.G);
        host.Press(KeyCode.G);
        host.Step();
        Assert.True(host.World.Input.WentDown(g));
        Assert.True(Ridgeline.Engine.Input.GetBinding(g));
        // Nothing is released before this second step, so the key stays down but its press is no
        // longer new.
        host.Step();
        Assert.False(host.World.Input.WentDown(g));
        Assert.True(host.World.Input.IsDown(g));
        host.Release(KeyCode.G);
        host.Step();
        Assert.True(host.World.Input.WentUp(g));
        Assert.False(host.World.Input.IsDown(g));
    }

    [Fact]
    public void TheSideButtonsOfTheMouseAreButtonsToo()
    {
        using var host = new HeadlessHost();
        // Mouse buttons are given to the host by index, and index 4 has to arrive as
        // MouseInput.Forward.
        host.PressMouse(4);
        host.Step();
        Assert.True(host.World.Input.WentDown(InputBinding.Mouse(MouseInput.Forward)));
        Assert.Equal(InputBinding.Mouse(MouseInput.Forward), host.World.Input.FirstPressed(InputDevice.KeyboardMouse));
    }

    [Fact]
    public void EachFrameOfWheelTurningIsAPressOfThatTurn()
    {
        using var host = new HeadlessHost();
        var down = InputBinding.Mouse(MouseInput.WheelDown);
        host.World.Input.AddScroll(new Vector2(0f, -1f));
        host.Step();
        Assert.True(host.World.Input.WentDown(down));
        Assert.False(host.World.Input.WentDown(InputBinding.Mouse(MouseInput.WheelUp)));
        // A second turn in the very next frame must count as a new press, although the binding was
        // already down; a held key would not.
        host.World.Input.AddScroll(new Vector2(0f, -1f));
        host.Step();
        Assert.True(host.World.Input.WentDown(down));
        // With no scroll added, the turn is over after one frame, and it ends without reporting a
        // release.
        host.Step();
        Assert.False(host.World.Input.IsDown(down));
        Assert.False(host.World.Input.WentUp(down));
    }

    [Theory]
    [InlineData(GamepadButton.RightTrigger, 0f, 0f, 0f, 0.8f, 0.8f)]
    [InlineData(GamepadButton.LeftTrigger, 0f, 0f, 0.7f, 0f, 0.7f)]
    [InlineData(GamepadButton.LeftStickUp, 0f, 0.9f, 0f, 0f, 0.9f)]
    [InlineData(GamepadButton.LeftStickLeft, -0.6f, 0f, 0f, 0f, 0.6f)]
    public void APastHalfWayTriggerOrStickPushIsAButtonWithItsDepth(GamepadButton button, float x, float y, float lt, float rt, float value)
    {
        using var host = new HeadlessHost();
        var b = InputBinding.Pad(button);
        var input = host.World.Input;
        // Half of each row's depth stays under the threshold: 0.9 becomes 0.45 and 0.8 becomes
        // 0.4. The full depths, from 0.6 up, are past it.
        input.leftStick = new Vector2(x * 0.5f, y * 0.5f);
        input.leftTrigger = lt * 0.5f;
        input.rightTrigger = rt * 0.5f;
        host.Step();
        Assert.False(input.IsDown(b), "under half way is no press");
        input.leftStick = new Vector2(x, y);
        input.leftTrigger = lt;
        input.rightTrigger = rt;
        host.Step();
        Assert.True(input.WentDown(b));
        // The depth is reported as a positive amount in the button's own direction, so a stick at
        // x = -0.6 gives LeftStickLeft a value of 0.6.
        Assert.Equal(value, input.Value(b), 3);
        Assert.Equal(b, input.FirstPressed(InputDevice.Gamepad));
        input.SetGamepadButton(button, false); // the axes decide, not the back end
        host.Step();
        Assert.True(input.IsDown(b));
    }

    [Fact]
    public void WhatWentDownIsFoundInItsOwnColumnOnly()
    {
        using var host = new HeadlessHost();
        var input = host.World.Input;
        // Both devices are pressed in the same frame, so a search that ignored the column could
        // return the wrong one.
        host.Press(KeyCode.T);
        input.SetGamepadButton(GamepadButton.North, true);
        host.Step();
        Assert.Equal(InputBinding.Key(KeyCode.T), input.FirstPressed(InputDevice.KeyboardMouse));
        Assert.Equal(InputBinding.Pad(GamepadButton.North), input.FirstPressed(InputDevice.Gamepad));
        host.Step();
        Assert.True(input.FirstPressed(InputDevice.KeyboardMouse).IsNone, "a key held on is no new press");
    }

    [Fact]
    public void AnOverlayHoldingTheInputHidesBindingsFromTheGame()
    {
        using var host = new HeadlessHost();
        // Holding the input blanks the static view only; the world's own input still sees the key,
        // so the overlay itself can react to it.
        host.World.Input.gameInputHeld = true;
        host.Press(KeyCode.G);
        host.Step();
        Assert.False(Ridgeline.Engine.Input.GetBindingDown(InputBinding.Key(KeyCode.G)));
        Assert.True(host.World.Input.WentDown(InputBinding.Key(KeyCode.G)));
    }
}
