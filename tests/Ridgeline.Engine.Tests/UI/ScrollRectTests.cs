/*
 * Checks scrolling by wheel, drag, glide and code over a masked list of buttons. List builds a
 * 200x200 view whose content takes its height from its rows, so ten rows give 400 and leave 200 to
 * scroll. The first step lays the rows out, and positions mean little before it. Results are read
 * as the top edge of the first row, which rises from 200 as the list scrolls down, or as the
 * normalized position, which is 1 at the top and 0 at the bottom.
 */
using static Ridgeline.Engine.Tests.UI.UiBuilder;

namespace Ridgeline.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 200×200 view at the canvas origin over a list of <paramref name="rows"/> 40-high row buttons.</summary>
    private static ScrollRect List(int rows, List<string>? log = null, string contentName = "Content")
    {
        var canvas = Canvas();
        var view = Node(canvas, "View", 0, 0, 200, 200);
        view.AddComponent<Image>().color = Color.clear;
        view.AddComponent<RectMask>();
        var content = MakeContent(view, contentName, rows, log);
        return view.AddComponent<ScrollRect>(s => s.content = content);
    }

    private static RectTransform MakeContent(GameObject view, string name, int rows, List<string>? log)
    {
        var content = GameObject.CreateUI(name, view.transform).rectTransform;
        // Anchors and pivot hold the content to the view's top edge, so it grows downward as the
        // fitter adds height. The zero size delta keeps it as wide as the view.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        content.gameObject.AddComponent<VerticalLayoutGroup>(g => { g.childControlWidth = true; g.childForceExpandHeight = false; });
        content.gameObject.AddComponent<ContentSizeFitter>(f => f.verticalFit = FitMode.PreferredSize);
        for (int i = 0; i < rows; i++) Button(content, "Row" + i, 0, 0, 200, 40, log);
        return content;
    }

    private static float TopRowY(ScrollRect s) => s.content!.GetChild(0).GetComponent<RectTransform>()!.GetCanvasRect().max.Y;

    [Fact]
    public void ListStartsAtTheTopAndTheWheelMovesItARowPerNotch()
    {
        using var host = new HeadlessHost();
        var scroll = List(10);
        var heard = new List<Vector2>();
        // Added before the first layout, so the single event expected at the end also shows that
        // laying out the list raises none.
        scroll.onValueChanged.AddListener(heard.Add);
        host.Step();
        Assert.Equal(200f, TopRowY(scroll));
        Assert.Equal(1f, scroll.verticalNormalizedPosition);

        host.Scroll(new Vector2(100, 100), -1f);

        Assert.Equal(240f, TopRowY(scroll));
        // One notch moves 40 of the 200 that can scroll, which gives 1 - 0.2 = 0.8.
        Assert.Equal(1f - 40f / 200f, scroll.verticalNormalizedPosition, 4);
        Assert.Single(heard);
    }

    [Theory]
    [InlineData(-100f, 0f)]  // far past the bottom: the last row rests on the view's bottom
    [InlineData(100f, 1f)]   // past the top
    public void WheelIsClampedAtBothEnds(float notches, float normalized)
    {
        using var host = new HeadlessHost();
        var scroll = List(10);
        host.Step();
        host.Scroll(new Vector2(100, 100), notches);
        Assert.Equal(normalized, scroll.verticalNormalizedPosition, 4);
        var last = scroll.content!.GetChild(9).GetComponent<RectTransform>()!.GetCanvasRect();
        // At the bottom the last row rests on y 0. At the top the content reaches 400 down from
        // 200, so that row starts at -200.
        Assert.Equal(normalized == 0f ? 0f : -200f, last.min.Y, 3);
    }

    [Fact]
    public void DraggingARowScrollsTheListInsteadOfClickingTheRow()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var scroll = List(10, log);
        // With inertia on, the list could glide on after the release and miss the exact distance
        // checked below.
        scroll.inertia = false;
        host.Step();

        // The press lands on a row button. Moving 100 up turns it into a drag, the content follows
        // by the same 100, and the button must not click.
        host.Drag(new Vector2(100, 50), new Vector2(100, 150));

        Assert.Empty(log);
        Assert.Equal(300f, TopRowY(scroll), 3);
    }

    [Fact]
    public void GlideAfterAFlingSlowsAndStaysInsideTheEnds()
    {
        using var host = new HeadlessHost();
        // Thirty rows are 1200 high, so after a 160 drag there is plenty of room to glide before
        // the end stops it.
        var scroll = List(30);
        host.Step();
        host.Drag(new Vector2(100, 20), new Vector2(100, 180), frames: 3);
        float afterDrag = TopRowY(scroll);
        host.RunFor(4f);

        Assert.True(TopRowY(scroll) > afterDrag, "the list keeps going a little after release");
        // The speed must reach exactly zero, not just become small, or the list would creep on.
        Assert.Equal(Vector2.Zero, scroll.velocity);
        Assert.InRange(scroll.verticalNormalizedPosition, 0f, 1f);
    }

    [Fact]
    public void TappingARowClicksItAndRowsScrolledOutOfViewCannotBeHit()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var scroll = List(10, log);
        host.Step();
        host.ClickAt(new Vector2(100, 180));      // the first row
        // The content rises by 80, so Row2 now fills y 160..200, where Row0 was, and both earlier
        // rows lie above the mask's edge at 200.
        host.Scroll(new Vector2(100, 100), -2f);  // two rows up, out of view above
        host.ClickAt(new Vector2(100, 220));      // where Row0 now is, outside the mask
        host.ClickAt(new Vector2(100, 180));      // Row2 now at the top

        Assert.Equal(new[] { "Row0", "Row2" }, log);
    }

    [Fact]
    public void ShortContentStaysAtTheTopAndDoesNotScroll()
    {
        using var host = new HeadlessHost();
        // Three rows are 120 high in a 200 view, so there is nothing to scroll and the position
        // has to stay 1, with no division by a zero or negative range.
        var scroll = List(3);
        host.Step();
        host.Scroll(new Vector2(100, 100), -3f);
        Assert.Equal(200f, TopRowY(scroll));
        Assert.Equal(1f, scroll.verticalNormalizedPosition);
    }

    [Fact]
    public void NormalisedPositionCanBeSetAndSwitchingContentStartsAtItsTop()
    {
        using var host = new HeadlessHost();
        var scroll = List(10);
        host.Step();
        scroll.verticalNormalizedPosition = 0f;
        // Read without a step: setting the position moves the content at once, by the full 200.
        Assert.Equal(400f, TopRowY(scroll), 3);

        // The old list is left at its bottom on purpose. The new one must start from its own top
        // and not take over that offset.
        var other = MakeContent(scroll.gameObject, "Other", 8, null);
        scroll.content!.gameObject.SetActive(false);
        scroll.content = other;
        host.Step();
        Assert.Equal(200f, TopRowY(scroll), 3);
    }
}
