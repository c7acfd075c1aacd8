/*
 * Checks where layout groups and size fitters put and size their children. Each test builds a
 * small tree under a canvas, steps the host so that layout runs, and compares canvas rectangles
 * with sums worked out by hand. Changes made afterwards, such as added rows, hidden children or
 * new text, show only after another step. The y axis points up, so the first row of a vertical
 * list has the largest y.
 */
using static Ridgeline.Engine.Tests.UI.UiBuilder;

namespace Ridgeline.Engine.Tests.UI;

public class LayoutTests
{
    private static Rect RectOf(GameObject go) => go.rectTransform.GetCanvasRect();

    /// <summary>
    /// The position is left at zero because the parent's group decides it. The 80x40 default is the
    /// size behind most sums in these tests.
    /// </summary>
    private static GameObject Row(GameObject parent, string name, float w = 80, float h = 40) =>
        Node(parent, name, 0, 0, w, h);

    [Fact]
    public void VerticalGroupStacksRowsFromTheTopWithPaddingAndSpacing()
    {
        using var host = new HeadlessHost();
        var list = Node(Canvas(), "List", 100, 100, 200, 400);
        list.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.padding = new RectOffset(10, 10, 5, 5);
            g.spacing = 8;
            g.childForceExpandHeight = false;
            g.childForceExpandWidth = false;
        });
        // A: 500 - 5 - 40 = 455. B goes below it after the gap: 455 - 8 - 60 = 387. Both start at
        // x 100 + 10, and with control and expansion of height off they keep their own heights.
        var a = Row(list, "A");
        var b = Row(list, "B", h: 60);
        host.Step();

        // List spans y 100..500; rows start 5 below its top.
        Assert.Equal(new Rect(110, 455, 80, 40), RectOf(a));
        Assert.Equal(new Rect(110, 387, 80, 60), RectOf(b));
    }

    [Fact]
    public void ControlledWidthFillsTheRowAndFlexibleHeightsShareTheRoom()
    {
        using var host = new HeadlessHost();
        var col = Node(Canvas(), "Col", 0, 0, 300, 300);
        col.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.childControlWidth = true;
            g.childControlHeight = true;
            g.childForceExpandHeight = false;
        });
        var fixedRow = Row(col, "Fixed");
        fixedRow.AddComponent<LayoutElement>(e => e.preferredHeight = 100);
        var grow = Row(col, "Grow");
        // The preferred heights take 100 + 50 of the 300, and the 150 left over goes to the one
        // row with a flexible share, which ends at 200. The fixed row keeps 100 and sits on top,
        // from y 200.
        grow.AddComponent<LayoutElement>(e => { e.preferredHeight = 50; e.flexibleHeight = 1; });
        host.Step();

        Assert.Equal(new Rect(0, 200, 300, 100), RectOf(fixedRow));
        Assert.Equal(new Rect(0, 0, 300, 200), RectOf(grow));
    }

    /// <summary>
    /// The two children form a block 160 wide and 40 high in a 300x100 bar, leaving 140 and 60
    /// free. The alignment divides that room: none, half or all of the 140 on the left, and all,
    /// half or none of the 60 below.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 60f)]
    [InlineData(TextAnchor.MiddleCenter, 70f, 30f)]   // 300 wide, two 80-wide children
    [InlineData(TextAnchor.LowerRight, 140f, 0f)]
    public void HorizontalGroupAlignsTheBlockOfChildren(TextAnchor alignment, float x, float y)
    {
        using var host = new HeadlessHost();
        var bar = Node(Canvas(), "Bar", 0, 0, 300, 100);
        bar.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.childAlignment = alignment;
            g.childForceExpandWidth = false;
            g.childForceExpandHeight = false;
        });
        var first = Row(bar, "First");
        Row(bar, "Second");
        host.Step();

        Assert.Equal(new Vector2(x, y), RectOf(first).min);
    }

    [Fact]
    public void InactiveChildrenLeaveNoGapAndLayoutFollowsActivation()
    {
        using var host = new HeadlessHost();
        var list = Node(Canvas(), "List", 0, 0, 100, 300);
        list.AddComponent<VerticalLayoutGroup>(g => g.childForceExpandHeight = false);
        var a = Row(list, "A");
        var b = Row(list, "B");
        host.Step();
        // A takes 260..300 at the top of the list, so B starts at 220. Once A is hidden, B moves
        // up to 260.
        Assert.Equal(220f, RectOf(b).y);

        a.SetActive(false);
        host.Step();
        Assert.Equal(260f, RectOf(b).y);

        a.SetActive(true);
        // Order comes from the sibling index, not from the order of creation, so A returns below
        // B.
        a.transform.SetAsLastSibling();
        host.Step();
        Assert.Equal(260f, RectOf(b).y);
        Assert.Equal(220f, RectOf(a).y);
    }

    [Fact]
    public void GridFillsRowsWithAsManyColumnsAsFit()
    {
        using var host = new HeadlessHost();
        var grid = Node(Canvas(), "Grid", 0, 0, 350, 400);
        grid.AddComponent<GridLayoutGroup>(g => { g.cellSize = new Vector2(100, 50); g.spacing = new Vector2(10, 10); });
        // Three columns need 3 * 100 + 2 * 10 = 320 and fit in 350; a fourth would need 430. The
        // fourth cell therefore opens the second row, at y 400 - 50 - 10 - 50 = 290. The rows are
        // created 80x40 and the grid resizes them to its cell size.
        var cells = Enumerable.Range(0, 5).Select(i => Row(grid, "C" + i)).ToArray();
        host.Step();

        Assert.Equal(new Vector2(0, 350), RectOf(cells[0]).min);
        Assert.Equal(new Vector2(220, 350), RectOf(cells[2]).min);
        Assert.Equal(new Vector2(0, 290), RectOf(cells[3]).min);
        Assert.Equal(new Vector2(100, 50), RectOf(cells[4]).size);
    }

    /// <summary>
    /// Five cells in two columns need three rows: 2 * 100 + 10 = 210 wide and 3 * 50 + 2 * 10 = 170
    /// high. With two rows fixed they need three columns: 320 by 110.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 2, 210f, 170f)]
    [InlineData(GridConstraint.FixedRowCount, 2, 320f, 110f)]
    public void GridReportsItsPreferredSizeForAFitter(GridConstraint constraint, int count, float width, float height)
    {
        using var host = new HeadlessHost();
        var grid = Node(Canvas(), "Grid", 0, 0, 500, 500);
        grid.AddComponent<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(100, 50);
            g.spacing = new Vector2(10, 10);
            g.constraint = constraint;
            g.constraintCount = count;
        });
        grid.AddComponent<ContentSizeFitter>(f => { f.horizontalFit = FitMode.PreferredSize; f.verticalFit = FitMode.PreferredSize; });
        for (int i = 0; i < 5; i++) Row(grid, "C" + i);
        host.Step();

        Assert.Equal(new Vector2(width, height), grid.rectTransform.rect.size);
    }

    [Fact]
    public void FittedListGrowsWithRowsAddedLater()
    {
        using var host = new HeadlessHost();
        var content = Node(Canvas(), "Content", 0, 0, 200, 10);
        content.AddComponent<VerticalLayoutGroup>(g => { g.spacing = 10; g.padding = new RectOffset(0, 0, 5, 5); });
        content.AddComponent<ContentSizeFitter>(f => f.verticalFit = FitMode.PreferredSize);
        Row(content, "R0");
        host.Step();
        // One 40-high row plus 5 of padding at each end. The content was created 10 high, so the
        // fitter has replaced that value.
        Assert.Equal(50f, content.rectTransform.rect.height);

        // Adding children must itself mark the layout as out of date; nothing here asks for a
        // rebuild.
        for (int i = 1; i < 4; i++) Row(content, "R" + i);
        host.Step();
        Assert.Equal(10f + 4 * 40 + 3 * 10, content.rectTransform.rect.height);
    }

    [Fact]
    public void LayoutDoesNotRerunWhileNothingChanges()
    {
        using var host = new HeadlessHost();
        var list = Node(Canvas(), "List", 0, 0, 100, 300);
        list.AddComponent<VerticalLayoutGroup>();
        Row(list, "A");
        // The first frames do the initial layout. The stamp is read only after them, so any later
        // change means that layout ran again with nothing to do.
        host.Step(2);
        int stamp = host.World.LayoutStamp;
        host.Step(10);
        Assert.Equal(stamp, host.World.LayoutStamp);
    }

    [Fact]
    public void RowSlidingInByPositionIsNotPulledBackByItsGroup()
    {
        using var host = new HeadlessHost();
        var list = Node(Canvas(), "Rows", 0, 0, 300, 300);
        list.AddComponent<VerticalLayoutGroup>(g => g.childForceExpandHeight = false);
        var row = Row(list, "Row");
        host.Step();
        var rest = row.rectTransform.anchoredPosition;
        // Moving a child must not trigger its group. If it did, the row would jump back to rest
        // and the check three frames into the slide would fail.
        row.rectTransform.anchoredPosition = rest + new Vector2(-300, 0);
        Tween.MoveAnchored(row.rectTransform, rest, 0.2f, Ease.OutBack);

        host.Step(3);
        Assert.True(row.rectTransform.anchoredPosition.X < rest.X - 10f, "still sliding");
        host.RunFor(0.2f);
        // Ease.OutBack overshoots on the way, so this exact match also shows that the tween
        // finishes on its target.
        Assert.Equal(rest, row.rectTransform.anchoredPosition);
    }

    [Fact]
    public void ChangingAFittedTextRefitsItAndItsList()
    {
        using var host = new HeadlessHost();
        var list = Node(Canvas(), "List", 0, 0, 300, 300);
        // The group controls width without expanding it, so the label gets just its preferred
        // width and the next row starts where the label ends.
        list.AddComponent<HorizontalLayoutGroup>(g => { g.childForceExpandWidth = false; g.childControlWidth = true; });
        var label = Row(list, "Label").AddComponent<Text>(t => { t.fontSize = 20; t.text = "ab"; });
        var after = Row(list, "After");
        host.Step();
        float x1 = after.rectTransform.GetCanvasRect().x;

        label.text = "abcdef";
        host.Step();

        Assert.Equal(label.preferredWidth, label.rectTransform.rect.width, 3);
        // The second row must move by exactly the extra text width. Taking the difference of two
        // measurements keeps the check free of any particular font figures.
        float grow = TextMetrics.Measure("abcdef", 20).X - TextMetrics.Measure("ab", 20).X;
        Assert.Equal(x1 + grow, after.rectTransform.GetCanvasRect().x, 3);
    }

    [Fact]
    public void ATextIsMeasuredWithItsOwnWorldsFont()
    {
        // Canvas() takes no host, so the order matters: the first label is built before the second
        // host exists and belongs to the wide world.
        using var wide = new HeadlessHost();
        wide.World.TextMeasurer = (text, size, _) => new Vector2(text.Length * size * 2f, size);
        var wideText = Node(Canvas(), "Label", 0, 0, 80, 40).AddComponent<Text>(t => { t.fontSize = 10; t.text = "abcd"; });
        using var plain = new HeadlessHost();
        var plainText = Node(Canvas(), "Label", 0, 0, 80, 40).AddComponent<Text>(t => { t.fontSize = 10; t.text = "abcd"; });

        Assert.Equal(4 * 10 * TextMetrics.AverageAdvance, plainText.preferredWidth, 3);
        // The wide world is entered again for this reading, where its own measurer gives 4 * 10 *
        // 2 = 80. The plain label above was measured with the default average advance.
        using (wide.World.Enter()) Assert.Equal(80f, wideText.preferredWidth, 3);
    }
}
