/*
 * Checks the text form of an InputBinding, which is a kind, a colon and an input name, along with
 * its label and device column. TryParse has to give back a binding whose Name equals the text it
 * was read from, so that stored bindings survive a round trip. Text that names no input gives
 * false and a binding that is none.
 */
namespace Ridgeline.Engine.Tests.InputBindings;

public class InputBindingTests
{
    [Theory]
    [InlineData("Key:W", BindingKind.Key, (int)KeyCode.W, "W")]
    [InlineData("Key:LeftShift", BindingKind.Key, (int)KeyCode.LeftShift, "Shift")]
    [InlineData("Key:Alpha3", BindingKind.Key, (int)KeyCode.Alpha3, "3")]
    [InlineData("Mouse:Right", BindingKind.Mouse, (int)MouseInput.Right, "RMB")]
    [InlineData("Mouse:WheelDown", BindingKind.Mouse, (int)MouseInput.WheelDown, "Wheel Down")]
    [InlineData("Pad:South", BindingKind.Pad, (int)GamepadButton.South, "A")]
    [InlineData("Pad:RightTrigger", BindingKind.Pad, (int)GamepadButton.RightTrigger, "RT")]
    [InlineData("None", BindingKind.None, 0, "—")]
    public void AStoredNameReadsBackAsTheSameInputWithItsLabel(string name, BindingKind kind, int code, string label)
    {
        Assert.True(InputBinding.TryParse(name, out var b));
        Assert.Equal(kind, b.Kind);
        // The code carries no meaning for a binding of kind None, so it is left unchecked there.
        if (kind != BindingKind.None) Assert.Equal(code, b.Code);
        Assert.Equal(name, b.Name);
        Assert.Equal(label, b.Label);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("W")]
    [InlineData("Key:")]
    [InlineData("Key:Banana")]
    [InlineData("Key:65")]
    [InlineData("Key:-1")]
    [InlineData("Key:None")]
    [InlineData("Key:Max")]
    [InlineData("key:W")]
    [InlineData("Mouse:Side")]
    [InlineData("Pad:Count")]
    [InlineData("Pad:3")]
    [InlineData("Joystick:South")]
    public void ANameOfNoInputIsRefused(string? name)
    {
        // Numbers are refused as well as unknown names, though .NET's own enum parsing would
        // accept 65, and the kind prefix is case-sensitive.
        Assert.False(InputBinding.TryParse(name, out var b));
        Assert.True(b.IsNone);
    }

    [Fact]
    public void EachKindBelongsToItsOwnColumn()
    {
        Assert.Equal(InputDevice.KeyboardMouse, InputBinding.Key(KeyCode.G).Device);
        Assert.Equal(InputDevice.KeyboardMouse, InputBinding.Mouse(MouseInput.Back).Device);
        Assert.Equal(InputDevice.Gamepad, InputBinding.Pad(GamepadButton.LeftStickUp).Device);
        // South is labelled A on the pad, yet the kind keeps it apart from the A key.
        Assert.NotEqual(InputBinding.Key(KeyCode.A), InputBinding.Pad(GamepadButton.South));
        Assert.True(InputBinding.Key(KeyCode.None).IsNone);
    }
}
