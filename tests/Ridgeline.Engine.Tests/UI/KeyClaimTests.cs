/*
 * Follows a keyboard claim on the event system from ClaimKeys to ReleaseKeys and the frames after
 * it. The release names the binding that ended the wait, and WantsKeyboard stays true until the
 * frame after that binding comes up. A claim also ends when its owning object is destroyed.
 */
namespace Ridgeline.Engine.Tests.UI;

/// <summary>Something waiting for a key holds the keyboard; once it lets go, the key that ended the wait stays its own until released.</summary>
public class KeyClaimTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeyThatEndedAWaitIsNotTheMenusUntilItIsLetGo(bool padButton)
    {
        using var host = new HeadlessHost();
        var events = EventSystem.For(host.World);
        var owner = new object();
        events.ClaimKeys(owner);
        host.Step();
        Assert.True(events.WantsKeyboard);
        var end = padButton ? InputBinding.Pad(GamepadButton.South) : InputBinding.Key(KeyCode.Escape);
        if (padButton) host.World.Input.SetGamepadButton(GamepadButton.South, true);
        else host.Press(KeyCode.Escape);
        // The press has to be seen by a frame before the claim is handed back, so that the release
        // happens with the key or button really down.
        host.Step();
        events.ReleaseKeys(owner, end);
        Assert.True(events.WantsKeyboard, "the ending press is still down");
        host.Step();
        Assert.True(events.WantsKeyboard);
        if (padButton) host.World.Input.SetGamepadButton(GamepadButton.South, false);
        else host.Release(KeyCode.Escape);
        host.Step();
        Assert.True(events.WantsKeyboard, "the frame it comes up is the waiter's too");
        host.Step();
        Assert.False(events.WantsKeyboard);
    }

    [Fact]
    public void OnlyTheOwnerGivesTheKeysBackAndAGoneOwnerGivesThemUp()
    {
        using var host = new HeadlessHost();
        var events = EventSystem.For(host.World);
        var owner = GameObject.CreateUI("Waiter").AddComponent<Text>();
        events.ClaimKeys(owner);
        // A stranger's release is ignored, even with no binding to wait for.
        events.ReleaseKeys(new object(), InputBinding.None);
        Assert.True(events.KeysClaimed);
        EngineObject.Destroy(owner.gameObject);
        // The claim is checked after a step, which gives the destruction a frame to take effect.
        host.Step();
        Assert.False(events.KeysClaimed);
    }
}
