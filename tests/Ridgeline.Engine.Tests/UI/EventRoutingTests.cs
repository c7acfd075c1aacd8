/*
 * Checks which widget a pointer press reaches when widgets overlap, are disabled, masked or
 * grouped. Buttons are built with a shared log, and a completed click adds the button's name to
 * it, so the log shows who acted and in what order. HeadlessHost supplies the pointer input,
 * either as whole clicks or as separate move, press and release steps. The last test also looks at
 * the draw list, since groups affect both drawing and input.
 */
using static Ridgeline.Engine.Tests.UI.UiBuilder;

namespace Ridgeline.Engine.Tests.UI;

public class EventRoutingTests
{
    /// <summary>
    /// Lies inside the 100 by 100 buttons that many tests place at (100, 100).
    /// </summary>
    private static readonly Vector2 Middle = new(150, 150);

    /// <summary>
    /// Under covers 100 to 200 and Over 120 to 220 on both axes. The middle point hits both and
    /// goes to the later sibling, while (105, 105) hits Under alone.
    /// </summary>
    [Fact]
    public void LaterSiblingOnTopTakesThePress()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = Canvas();
        Button(canvas, "Under", 100, 100, 100, 100, log);
        Button(canvas, "Over", 120, 120, 100, 100, log);

        host.ClickAt(Middle);
        host.ClickAt(new Vector2(105, 105));

        Assert.Equal(new[] { "Over", "Under" }, log);
    }

    /// <summary>
    /// Top is created first, so by creation order alone Back would win the first click. Lowering
    /// its order to -1 puts it below Page's 0 and reverses the result.
    /// </summary>
    [Fact]
    public void HigherSortingOrderWinsOverCreationOrder()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var top = Canvas("Top", order: 5);
        var page = Canvas("Page", order: 0);
        Button(top, "Front", 100, 100, 100, 100, log);
        Button(page, "Back", 100, 100, 100, 100, log);

        host.ClickAt(Middle);
        top.sortingOrder = -1;
        host.ClickAt(Middle);

        Assert.Equal(new[] { "Front", "Back" }, log);
    }

    [Theory]
    [InlineData(true, "")]       // the covering group blocks: the press dies on its panel
    [InlineData(false, "Page")]  // blocksRaycasts off: it falls through to the page
    public void GroupThatDoesNotBlockLetsThePressThrough(bool blocks, string expected)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = Canvas();
        Button(canvas, "Page", 100, 100, 100, 100, log);
        var cover = Panel(canvas, "Cover", 0, 0, 400, 400);
        cover.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = blocks;
        // Lies at 500 to 550, away from the click, so its name in the log would mean a misrouted
        // press.
        Button(cover, "CoverButton", 500, 500, 50, 50, log);

        host.ClickAt(Middle);

        Assert.Equal(expected, string.Join(",", log));
    }

    /// <summary>
    /// Both buttons cover the same rectangle, so a press that fell through the locked one would log
    /// Beneath.
    /// </summary>
    [Fact]
    public void NonInteractableButtonSwallowsThePressWithoutActing()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = Canvas();
        Button(canvas, "Beneath", 100, 100, 100, 100, log);
        var locked = Button(canvas, "Locked", 100, 100, 100, 100, log);
        locked.interactable = false;

        Assert.False(host.Click(locked.gameObject) && log.Count > 0);
        Assert.Empty(log);

        locked.interactable = true;
        host.Click(locked);
        Assert.Equal(new[] { "Locked" }, log);
    }

    /// <summary>
    /// The button's own interactable flag is never touched. Its disabled state and tint come from
    /// the group on its parent, and switching the group back on is enough to make it work again.
    /// </summary>
    [Fact]
    public void GroupInteractableOffDisablesButtonsBelowAndTintsThem()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = Canvas();
        var row = Node(canvas, "Row", 0, 0, 400, 400);
        var group = row.AddComponent<CanvasGroup>();
        group.interactable = false;
        var b = Button(row, "Buy", 100, 100, 100, 100, log);

        host.ClickAt(Middle);
        Assert.Empty(log);
        Assert.Equal(SelectionState.Disabled, b.currentSelectionState);
        Assert.Equal(b.colors.disabledColor, b.targetGraphic!.tint);

        group.interactable = true;
        host.ClickAt(Middle);
        Assert.Equal(new[] { "Buy" }, log);
    }

    /// <summary>
    /// The popup covers x 50 to 650 and y 50 to 450, so it hides Play completely. The first click
    /// therefore logs nothing, and Play answers only once the popup is inactive.
    /// </summary>
    [Fact]
    public void PopupPanelOverThePageTakesThePressAndItsOwnButtonsWork()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = Canvas();
        Button(canvas, "Play", 100, 100, 300, 100, log);
        var popup = Panel(canvas, "Popup", 50, 50, 600, 400);
        Button(popup, "Ok", 400, 300, 100, 50, log);

        host.ClickAt(Middle);               // on the popup's body, over Play
        // Finds the button by its path of object names, from the canvas down.
        Assert.True(host.Click("Canvas/Popup/Ok"));
        popup.gameObject.SetActive(false);
        host.ClickAt(Middle);

        Assert.Equal(new[] { "Ok", "Play" }, log);
    }

    /// <summary>
    /// The press falls on A and the release on B, so neither may count it as a click.
    /// </summary>
    [Fact]
    public void ClickNeedsPressAndReleaseOverTheSameButton()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = Canvas();
        Button(canvas, "A", 0, 0, 100, 100, log);
        Button(canvas, "B", 200, 0, 100, 100, log);

        host.MovePointer(new Vector2(50, 50));
        host.PressMouse();
        // Each change of input gets its own frame, so the press is processed while the pointer is
        // still over A.
        host.Step();
        host.MovePointer(new Vector2(250, 50));
        host.Step();
        host.ReleaseMouse();
        host.Step();

        Assert.Empty(log);
    }

    /// <summary>
    /// The label covers the whole button and is made a raycast target, so the press lands on the
    /// text and has to be passed up to the button.
    /// </summary>
    [Fact]
    public void ChildGraphicRoutesThePressToTheButtonAboveIt()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = Canvas();
        var b = Button(canvas, "Btn", 100, 100, 100, 100, log);
        var label = Node(b, "Label", 0, 0, 100, 100).AddComponent<Text>();
        label.raycastTarget = true;

        Assert.True(host.Click(b));
        Assert.Equal(new[] { "Btn" }, log);
    }

    /// <summary>
    /// Each panel lies over the button and would take the press if it counted. Each is ruled out
    /// differently: by an inactive object, a disabled component, or raycastTarget being off.
    /// </summary>
    [Fact]
    public void HiddenDisabledAndNonTargetGraphicsAreNotHit()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = Canvas();
        Button(canvas, "Beneath", 100, 100, 100, 100, log);
        var inactive = Panel(canvas, "Inactive", 0, 0, 400, 400);
        inactive.gameObject.SetActive(false);
        var disabled = Panel(canvas, "Disabled", 0, 0, 400, 400);
        disabled.enabled = false;
        var decoration = Panel(canvas, "Decoration", 0, 0, 400, 400);
        decoration.raycastTarget = false;

        host.ClickAt(Middle);

        Assert.Equal(new[] { "Beneath" }, log);
    }

    /// <summary>
    /// The panel ends at 100, so (50, 50) is over it and (640, 360) is over nothing. The step after
    /// each move lets the event system update its answer.
    /// </summary>
    [Fact]
    public void PointerOverUiIsReportedOnlyOverATarget()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        Panel(canvas, "Hud", 0, 0, 100, 100);
        var events = EventSystem.For(host.World);

        host.MovePointer(new Vector2(50, 50));
        host.Step();
        Assert.True(events.IsPointerOverUI);

        host.MovePointer(new Vector2(640, 360));
        host.Step();
        Assert.False(events.IsPointerOverUI);
    }

    [Fact]
    public void LockedPointerReachesNoWidget()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = Canvas();
        // Spans 590 to 690 by 310 to 410, which puts the click at its exact centre; only the lock
        // can keep the press away.
        Button(canvas, "Fire", 590, 310, 100, 100, log);
        host.World.Input.lockState = CursorLockMode.Locked;

        host.ClickAt(new Vector2(640, 360));

        Assert.Empty(log);
        Assert.False(EventSystem.For(host.World).IsPointerOverUI);
    }

    /// <summary>
    /// Outside covers y 250 to 350. The click at y 300 is inside the button but beyond the mask,
    /// which ends at 200.
    /// </summary>
    [Fact]
    public void MaskClipsPressesOutsideItsRectangle()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = Canvas();
        var view = Node(canvas, "View", 0, 0, 200, 200);
        view.AddComponent<RectMask>();
        Button(view, "Inside", 0, 0, 100, 100, log);
        Button(view, "Outside", 0, 250, 100, 100, log);

        host.ClickAt(new Vector2(50, 50));
        host.ClickAt(new Vector2(50, 300));

        Assert.Equal(new[] { "Inside" }, log);
    }

    /// <summary>
    /// Page's group is transparent and lets presses through. Plain stays subject to it throughout,
    /// while Own lies under a second group that can opt out.
    /// </summary>
    [Fact]
    public void GroupIgnoringItsParentsTakesPressesUnderANonBlockingPage()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = Canvas();
        var page = Node(canvas, "Page", 0, 0, 400, 400);
        page.AddComponent<CanvasGroup>(g => { g.blocksRaycasts = false; g.alpha = 0f; });
        var dialog = Node(page, "Dialog", 0, 0, 400, 400);
        Button(page, "Plain", 0, 0, 100, 100, log);
        Button(dialog, "Own", 100, 100, 100, 100, log);
        var own = dialog.AddComponent<CanvasGroup>();

        host.ClickAt(new Vector2(50, 50));
        host.ClickAt(Middle);
        // The dialog's own group does not help yet, because the page's setting still applies to
        // what lies below it.
        Assert.Empty(log);

        own.ignoreParentGroups = true;
        host.ClickAt(new Vector2(50, 50));
        host.ClickAt(Middle);
        Assert.Equal(new[] { "Own" }, log);
        // Drawing follows the same rule: the page's alpha of 0 hides Plain but no longer reaches
        // the dialog.
        Assert.Equal(new[] { "Own" }, DrawnNames(host));
    }

    /// <summary>
    /// Builds a fresh draw list and returns the graphics' names in drawing order.
    /// </summary>
    private static string[] DrawnNames(HeadlessHost host)
    {
        var items = EventSystem.For(host.World).BuildDrawList();
        var names = new string[items.Length];
        for (int i = 0; i < items.Length; i++) names[i] = items[i].graphic.name;
        return names;
    }
}
