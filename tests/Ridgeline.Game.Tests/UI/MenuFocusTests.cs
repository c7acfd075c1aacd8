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
        var slider = sliderGo.AddComponent<Slider>(s => { s.minValue = 0f; s.maxValue = 10f; s.wholeNumbers = true; s.value = 5f; });
        int pressed = 0;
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
}
