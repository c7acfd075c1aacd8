/*
 * Drives menu focus with key taps alone and checks where it lands. The first test moves between a
 * slider and a button, and the second walks down a list longer than its view. Both build the
 * widgets on a bare canvas, add MenuFocus with that canvas as its scope and step once before the
 * first key.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.UI;

public class MenuFocusTests
{
    [Fact]
    public void LeftAndRightChangeAFocusedSliderAndUpDownMoveOn()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas("C", 0);
        var sliderGo = Ui.Node(canvas.transform, "Volume", Ui.Center, new Vector2(0f, 100f), new Vector2(300f, 40f));
        sliderGo.AddComponent<Image>();
        // Whole numbers make each arrow tap worth one: from 5, two to the right give 7 and one to
        // the left gives 6.
        var slider = sliderGo.AddComponent<Slider>(s => { s.minValue = 0f; s.maxValue = 10f; s.wholeNumbers = true; s.value = 5f; });
        int pressed = 0;
        // Placed 200 units below the slider, so it is the next widget down.
        var button = LobbyUi.Button(canvas.transform, "OK", "OK", Ui.Center, new Vector2(0f, -100f), new Vector2(200f, 60f), () => pressed++);
        var focus = canvas.gameObject.AddComponent<MenuFocus>(f => f.scope = () => canvas.transform);
        host.Step();
        host.TapKey(KeyCode.DownArrow); // the first widget: the slider, top of the page
        Assert.Same(slider, focus.focused);
        host.TapKey(KeyCode.RightArrow);
        host.TapKey(KeyCode.RightArrow);
        Assert.Equal(7f, slider.value);
        host.TapKey(KeyCode.LeftArrow);
        Assert.Equal(6f, slider.value);
        host.TapKey(KeyCode.DownArrow);
        Assert.Same(button, focus.focused);
        host.TapKey(KeyCode.Space);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void FocusScrollsAListToShowTheFocusedRow()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas("C", 0);
        var view = Ui.Node(canvas.transform, "List", Ui.Center, Vector2.Zero, new Vector2(300f, 200f));
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var content = Ui.Node(view.transform, "Content", Ui.TopCenter, Vector2.Zero, new Vector2(300f, 1000f));
        // With its pivot on the top edge the content hangs down from the top of the view, and row
        // offsets count down from there.
        content.rectTransform.pivot = new Vector2(0.5f, 1f);
        // Row i starts 10 + 100 * i below the content's top and is 80 high, so Row7 spans 710 to
        // 790 while the view shows only 200. The list must scroll by at least 590 to show it
        // whole.
        for (int i = 0; i < 10; i++)
            LobbyUi.Button(content.transform, "Row" + i, "Row " + i, Ui.TopCenter, new Vector2(0f, -10f - i * 100f), new Vector2(280f, 80f), () => { })
                .gameObject.rectTransform.pivot = new Vector2(0.5f, 1f);
        view.AddComponent<ScrollRect>(s => { s.content = content.rectTransform; s.viewport = view.rectTransform; });
        var focus = canvas.gameObject.AddComponent<MenuFocus>(f => f.scope = () => canvas.transform);
        host.Step();
        // The first tap focuses Row0, so eight taps end on Row7.
        for (int i = 0; i < 8; i++) host.TapKey(KeyCode.DownArrow);
        Assert.Equal("Row7", focus.focused!.name);
        var row = focus.focused.gameObject.rectTransform.GetCanvasRect();
        var v = view.rectTransform.GetCanvasRect();
        // Both rectangles are in canvas space, and half a unit of tolerance absorbs rounding.
        Assert.True(row.min.Y >= v.min.Y - 0.5f && row.max.Y <= v.max.Y + 0.5f, $"row {row.min.Y}..{row.max.Y} view {v.min.Y}..{v.max.Y}");
    }
}
