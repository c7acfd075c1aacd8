/*
 * Checks how key names replace action names in braces, both through the static Format call and
 * through a live BoundKeyText on a UI Text. A headless host with an empty store is started before
 * anything else, so the default keys apply and a binding changed in one test doesn't reach the
 * next. The component tests then rebind MedicalKit and look at the text, the tag's width, the
 * stored value and the memory allocated.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.UI;

/// <summary>Every "press X" names the key bound now.</summary>
[Collection(Ridgeline.Game.Tests.Play.MeasuredAlone.Name)]
public class BoundKeyTextTests
{
    /// <summary>
    /// Text passes through unchanged when the braces hold no action: an unknown name, nothing, a
    /// number, or a brace that is not closed.
    /// </summary>
    [Theory]
    [InlineData("press {MedicalKit}.", "press H.")]
    [InlineData("Grenades ({Grenade}) and {Fire}", "Grenades (G) and LMB")]
    [InlineData("{Pause}", "Esc")]
    [InlineData("no keys", "no keys")]
    [InlineData("{Banana} {} {1} {Jump", "{Banana} {} {1} {Jump")]
    public void ATemplateNamesTheBoundKeysAndLeavesOtherBracesAlone(string template, string shown)
    {
        using var host = new HeadlessHost(new HostOptions { Store = new KeyValueStore() });
        Assert.Equal(shown, BoundKeyText.Format(template));
    }

    [Fact]
    public void AShownKeyChangesWithItsBindingAndItsTagWidens()
    {
        using var host = new HeadlessHost(new HostOptions { Store = new KeyValueStore() });
        var tag = GameObject.CreateUI("Tag");
        tag.rectTransform.sizeDelta = new Vector2(24f, 22f);
        var text = GameObject.CreateUI("KeyText", tag.transform).AddComponent<Text>();
        tag.AddComponent<BoundKeyText>(b => { b.text = text; b.template = "{MedicalKit}"; b.keyTag = tag.rectTransform; });
        host.Step();
        Assert.Equal("H", text.text);
        float narrow = tag.rectTransform.sizeDelta.X;
        Bindings.Bind(PlayAction.MedicalKit, InputDevice.KeyboardMouse, InputBinding.Mouse(MouseInput.Forward));
        // The component picks up the new binding within one frame, without being disabled or
        // rebuilt.
        host.Step();
        Assert.Equal("Mouse 5", text.text);
        Assert.True(tag.rectTransform.sizeDelta.X > narrow);
        Assert.Equal("Mouse:Forward", DeviceStore.GetString("key_MedicalKit"));
    }

    [Fact]
    public void ShownAgainWithTheSameKeysItBuildsNothingAndAKeyChangedMeanwhileShows()
    {
        using var host = new HeadlessHost(new HostOptions { Store = new KeyValueStore() });
        var hud = GameObject.CreateUI("Hud");
        var text = GameObject.CreateUI("Hint", hud.transform).AddComponent<Text>();
        text.gameObject.AddComponent<BoundKeyText>(b => { b.text = text; b.template = "press {MedicalKit}"; });
        host.Step();
        // One hide and show runs before the count starts, so first-time costs stay out of it.
        hud.SetActive(false);
        hud.SetActive(true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        hud.SetActive(false);
        hud.SetActive(true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("press H", text.text);

        // The key changes while the hint is hidden, and no frame runs after it is shown, so
        // enabling alone must refresh the text.
        hud.SetActive(false);
        Bindings.Bind(PlayAction.MedicalKit, InputDevice.KeyboardMouse, InputBinding.Mouse(MouseInput.Forward));
        hud.SetActive(true);
        Assert.Equal("press Mouse 5", text.text);
    }
}
