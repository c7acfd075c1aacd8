/*
 * Builds small canvases and checks the draw list that EventSystem makes of them: its order, scale,
 * opacity and clipping, and that steady frames allocate nothing. UiBuilder's helpers place the
 * nodes, and BuildDrawList returns the items in drawing order, the last one on top. Most tests
 * read that list directly, while the scale test asks the text itself.
 */
using static Ridgeline.Engine.Tests.UI.UiBuilder;

namespace Ridgeline.Engine.Tests.UI;

[Collection(Ridgeline.Engine.Tests.MeasuredAlone.Name)]
public class DrawListTests
{
    /// <summary>
    /// Copies the names out, so a list can be compared as an ordinary array.
    /// </summary>
    private static string[] Names(ReadOnlySpan<UIDrawItem> items)
    {
        var names = new string[items.Length];
        for (int i = 0; i < items.Length; i++) names[i] = items[i].graphic.name;
        return names;
    }

    /// <summary>
    /// Over is created first but has the higher order, so its popup must still come last.
    /// </summary>
    [Fact]
    public void DrawOrderIsCanvasOrderThenParentBeforeChildrenThenSiblings()
    {
        using var host = new HeadlessHost();
        var over = Canvas("Over", order: 1);
        var page = Canvas("Page", order: 0);
        var bg = Panel(page, "Bg", 0, 0, 100, 100);
        Panel(bg, "Child", 0, 0, 10, 10);
        Panel(page, "Sibling", 0, 0, 100, 100);
        Panel(over, "Popup", 0, 0, 100, 100);

        Assert.Equal(new[] { "Bg", "Child", "Sibling", "Popup" }, Names(EventSystem.For(host.World).BuildDrawList()));
    }

    [Fact]
    public void ATextUnderScaledParentsIsDrawnAtTheirCombinedScaleSoItsTypeShrinksWithItsBox()
    {
        using var host = new HeadlessHost();
        var panel = Node(Canvas(), "Panel", 0, 0, 600, 400);
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        var row = Node(panel, "Row", 0, 0, 200, 40);
        row.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        var label = Node(row, "Label", 0, 0, 100, 30).AddComponent<Text>(t => { t.text = "Infinity"; t.fontSize = 18; });

        // The combined scale is 0.5 × 0.8 = 0.4, which makes the 100 wide box 40 wide on the
        // canvas.
        Assert.Equal(0.4f, label.CanvasScale, 4);
        Assert.Equal(40f, label.rectTransform.GetCanvasRect().width, 3);
        row.transform.localScale = Vector3.One;
        // With the row back at scale 1 only the panel's 0.5 remains; the step lets the change take
        // effect.
        host.Step();
        Assert.Equal(0.5f, label.CanvasScale, 4);
    }

    [Fact]
    public void GroupAlphasMultiplyDownTheTreeUnlessAGroupIgnoresItsParents()
    {
        using var host = new HeadlessHost();
        var page = Panel(Canvas(), "Page", 0, 0, 100, 100);
        page.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = Panel(page, "Inner", 0, 0, 50, 50);
        inner.color = new Color(1, 1, 1, 0.8f);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var loner = Panel(page, "Loner", 0, 0, 50, 50);
        loner.gameObject.AddComponent<CanvasGroup>(g => { g.alpha = 0.9f; g.ignoreParentGroups = true; });

        var items = EventSystem.For(host.World).BuildDrawList();

        Assert.Equal(0.5f, items[0].color.a, 5);
        // Inner's own colour alpha is multiplied by both groups: 0.8 × 0.5 × 0.5 = 0.2.
        Assert.Equal(0.2f, items[1].color.a, 5);
        Assert.Equal(0.2f, inner.EffectiveAlpha, 5);
        // Loner ignores the page's 0.5 and keeps its own 0.9.
        Assert.Equal(0.9f, items[2].color.a, 5);
    }

    /// <summary>
    /// Half spans 50 to 150 and sticks out of the mask, so it is kept with a clip. Away lies wholly
    /// outside and is dropped, as is Hidden with its group alpha of 0. View has no graphic and so
    /// no entry.
    /// </summary>
    [Fact]
    public void FadedOutAndEmptyGraphicsAreLeftOutAndMaskedOnesCarryTheirClip()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var hidden = Panel(canvas, "Hidden", 0, 0, 100, 100);
        hidden.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        var view = Node(canvas, "View", 0, 0, 100, 100);
        view.AddComponent<RectMask>();
        Panel(view, "Half", 50, 50, 100, 100);
        Panel(view, "Away", 300, 300, 10, 10);

        var items = EventSystem.For(host.World).BuildDrawList();

        Assert.Equal(new[] { "Half" }, Names(items));
        Assert.True(items[0].clipped);
        // The clip is the mask's full rectangle, not its overlap with the graphic.
        Assert.Equal(new Rect(0, 0, 100, 100), items[0].clip);
    }

    [Fact]
    public void SteadyFramesOfABusyPageAllocateNothing()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var list = Node(canvas, "List", 0, 0, 300, 700);
        list.AddComponent<CanvasGroup>();
        list.AddComponent<VerticalLayoutGroup>(g => g.childForceExpandHeight = false);
        for (int i = 0; i < 12; i++) Button(list, "B" + i, 0, 0, 300, 50).onClick.AddListener(() => { });
        var events = EventSystem.For(host.World);
        // The first frames do the layout and fill the buffers, so their allocations stay out of
        // the measurement.
        host.Step(3);
        events.BuildDrawList();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            // Moves the pointer down from y 20 to 615, across the buttons, so changes of hover are
            // measured along with layout and drawing.
            host.MovePointer(new Vector2(150, 20 + i * 5));
            host.Step();
            events.BuildDrawList();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
