/*
 * Drives a UI through a HeadlessHost and checks what its pointer and text helpers report. Each
 * test creates the host first, builds a canvas with the UiBuilder helpers, then finds nodes by
 * path, such as Canvas/Play, or by screen point. Button presses are observed through a shared log
 * list that receives the button's name, so an empty log proves that nothing was pressed.
 */
using static Ridgeline.Engine.Tests.UI.UiBuilder;

namespace Ridgeline.Engine.Tests.Hosting;

public class HeadlessUiTests
{
    [Fact]
    public void ClickByPathReportsACoveredButtonAndDoesNotPressIt()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = Canvas();
        Button(canvas, "Play", 100, 100, 100, 100, log);
        var fader = Panel(canvas, "Fader", 0, 0, 1280, 720);

        // The fader was added after the button and spans the whole 1280 by 720 area, so it lies on
        // top and takes the pointer until it is deactivated below.
        Assert.False(host.IsReachable(host.Get("Canvas/Play")));
        Assert.False(host.Click("Canvas/Play"));
        Assert.Empty(log);

        fader.gameObject.SetActive(false);
        Assert.True(host.IsClickable(host.Get("Canvas/Play")));
        Assert.True(host.Click("Canvas/Play"));
        Assert.Equal(new[] { "Play" }, log);
    }

    [Fact]
    public void NonInteractableButtonIsReachableButNotClickable()
    {
        using var host = new HeadlessHost();
        var b = Button(Canvas(), "Level2", 0, 0, 100, 100);
        b.interactable = false;
        // Being reachable depends on what the pointer would hit, while being clickable also needs
        // the button to be interactable.
        Assert.True(host.IsReachable(b.gameObject));
        Assert.False(host.IsClickable(b.gameObject));
    }

    [Fact]
    public void PageFadingInTakesPressesFromItsFirstFrameWhileTheOldOneLetsThemThrough()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = Canvas();
        var menu = Node(canvas, "Menu", 0, 0, 1280, 720);
        var menuGroup = menu.AddComponent<CanvasGroup>();
        Button(menu, "Store", 100, 100, 200, 80, log);
        var store = Node(canvas, "StorePage", 0, 0, 1280, 720);
        var storeGroup = store.AddComponent<CanvasGroup>(g => { g.alpha = 0f; g.blocksRaycasts = false; });
        Button(store, "Buy", 100, 100, 200, 80, log);

        // The menu starts fading out (input off at once); the store page fades in with input on.
        menuGroup.blocksRaycasts = false;
        storeGroup.blocksRaycasts = true;
        float v = 0f;
        host.Step();
        storeGroup.alpha = Spring.SmoothDamp(storeGroup.alpha, 1f, ref v, 0.15f, host.FixedStep);
        // One step from rest brings alpha to only about 0.02, so the click below meets a page that
        // is still almost invisible: blocksRaycasts has to decide, not alpha.
        Assert.True(storeGroup.alpha < 0.1f);

        // Store and Buy share one rectangle containing this point, so the log tells which page
        // took the press.
        host.ClickAt(new Vector2(150, 120));
        Assert.Equal(new[] { "Buy" }, log);
    }

    [Fact]
    public void HoldKeepsThePointerDownForTheTimeGiven()
    {
        using var host = new HeadlessHost();
        var fire = Panel(Canvas(), "Fire", 1100, 100, 120, 120);
        var events = fire.gameObject.AddComponent<PointerEvents>();
        var counter = fire.gameObject.AddComponent<HoldCounter>(c => c.Events = events);

        Assert.True(host.Hold("Canvas/Fire", 0.5f));

        // Half a second at 60 steps a second is 30 updates; the range leaves one frame either way.
        Assert.InRange(counter.Frames, 29, 31);
        Assert.False(events.isPressed);
    }

    [Fact]
    public void TextOfReadsLabelsAndFields()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        Node(canvas, "Title", 0, 0, 100, 30).AddComponent<Text>().text = "Confirmation";
        var field = Node(canvas, "Name", 0, 100, 100, 30).AddComponent<InputField>();
        field.text = "Rook";
        Assert.Equal("Confirmation", host.TextOf("Canvas/Title"));
        Assert.Equal("Rook", host.TextOf("Canvas/Name"));
    }

    private sealed class HoldCounter : Component
    {
        public PointerEvents? Events;
        public int Frames;
        /// <summary>
        /// Events is assigned in the AddComponent callback, so it has to be set before the first
        /// Update reads it.
        /// </summary>
        protected override void Update() { if (Events!.isPressed) Frames++; }
    }
}
