/*
 * Opens popups through the lobby's navigator and checks their buttons, entrance, closing and
 * queueing. The path is ShowPopup, some frames for the entrance, a click or DismissPopup, then
 * frames for the shrink. Actions count their own calls, which shows whose listener a button
 * carries at that moment. Objects are looked up by their path under UIRoot, so the names in those
 * paths must match the popup that was built.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Lobby;

namespace Ridgeline.Game.Tests.UI;

public class PopupTests
{
    private static bool Shown(LobbyFixture f, string button) => f.Host.Get("UIRoot/Popup/Buttons/" + button).activeSelf;

    /// <summary>
    /// A button shows when the form has a place for it and a pair was given: one-button with three
    /// pairs shows 1, three-button with one pair shows 1. The loading form hides the whole group,
    /// so its last three values are not looked at.
    /// </summary>
    [Theory]
    [InlineData(UIPopupType.OneButtonPopup, 3, true, true, false, false)]
    [InlineData(UIPopupType.TwoButtonPopup, 2, true, true, true, false)]
    [InlineData(UIPopupType.ThreeButtonPopup, 3, true, true, true, true)]
    [InlineData(UIPopupType.ThreeButtonPopup, 1, true, true, false, false)] // fewer pairs than buttons: the rest hide
    [InlineData(UIPopupType.LoadingPopup, 0, false, true, true, true)]
    public void EachFormShowsItsButtons(UIPopupType type, int pairs, bool group, bool b1, bool b2, bool b3)
    {
        using var f = new LobbyFixture();
        // Labels count from 0, so Button2 carries L1.
        var actions = Enumerable.Range(0, pairs).Select(i => ("L" + i, (Action)(() => { }))).ToArray();
        f.Navigator.ShowPopup(type, "T", "D", actions);
        f.Host.RunFor(0.5f);
        Assert.Equal(group, f.Host.Get("UIRoot/Popup/Buttons").activeSelf);
        if (!group) return;
        Assert.Equal(new[] { b1, b2, b3 }, new[] { Shown(f, "Button1"), Shown(f, "Button2"), Shown(f, "Button3") });
        if (b2) Assert.Equal("L1", f.Host.TextOf("UIRoot/Popup/Buttons/Button2/Label"));
    }

    [Fact]
    public void TheEntranceComesFromAnEdgeAndSettlesWithASmallOvershoot()
    {
        using var f = new LobbyFixture();
        var rect = f.Host.Get("UIRoot/Popup").rectTransform;
        f.Navigator.ShowPopup(UIPopupType.OneButtonPopup, "T", "D", ("OK", () => { }));
        var edge = f.Popup.lastEffect;
        // The popup picks the edge itself and reports it. The distance is read before any frame
        // runs, while the popup is still at its starting place.
        float start = edge is PopupInEffects.Left or PopupInEffects.Right ? MathF.Abs(rect.anchoredPosition.X) : MathF.Abs(rect.anchoredPosition.Y);
        f.Host.Step();
        float peak = 0f;
        for (int i = 0; i < 40; i++)
        {
            f.Host.Step();
            var p = rect.anchoredPosition;
            // The sign is set so that the way in is negative and anything beyond the centre
            // positive. From the left, x = -700 gives -700 and x = 20 gives 20; from the right, x
            // = -20 gives 20. The peak is therefore the overshoot alone.
            float travelled = edge switch
            {
                PopupInEffects.Left => p.X, PopupInEffects.Right => -p.X, PopupInEffects.Top => -p.Y, _ => p.Y,
            };
            peak = MathF.Max(peak, travelled);
        }
        Assert.True(start >= 700f, $"started {start} off centre");
        Assert.Equal(Vector2.Zero, rect.anchoredPosition);
        Assert.InRange(peak, 1f, 200f); // passed the rest position a little before settling
    }

    [Fact]
    public void AShowDuringTheShrinkTakesOverWithItsOwnActionsAndTheShrinkTakesNoClicks()
    {
        using var f = new LobbyFixture();
        int first = 0, second = 0;
        f.Navigator.ShowPopup(UIPopupType.OneButtonPopup, "A", "a", ("OK", () => first++));
        f.Host.RunFor(0.5f);
        f.Navigator.DismissPopup();
        f.Host.Step(2);
        // Two frames in, the popup is still on screen. The press goes straight to the button
        // component, and its action must not run.
        MenuFocus.Press(f.Host.Get<Button>("UIRoot/Popup/Buttons/Button1")); // pressed while shrinking
        Assert.Equal(0, first);

        // The new popup arrives while the old one shrinks. It must end at full scale and alpha,
        // and a click must reach only its own action, hence the counts (0, 1).
        f.Navigator.ShowPopup(UIPopupType.OneButtonPopup, "B", "b", ("OK", () => second++));
        f.Host.RunFor(1f);
        var popup = f.Host.Get("UIRoot/Popup");
        Assert.Equal(Vector3.One, popup.transform.localScale);
        Assert.Equal(1f, popup.GetComponent<CanvasGroup>()!.alpha);
        Assert.True(f.Host.Click("UIRoot/Popup/Buttons/Button1"));
        Assert.Equal((0, 1), (first, second));
        Assert.True(f.Popup.isOpen); // a popup never closes itself
    }

    [Fact]
    public void AClosedPopupKeepsNoListenersAndAllButtonsActive()
    {
        using var f = new LobbyFixture();
        // The loading form is used because it hides the button group; closing has to bring the
        // group and its buttons back for the next popup.
        f.Navigator.ShowPopup(UIPopupType.LoadingPopup, "Wait", "loading");
        f.Host.RunFor(0.3f);
        f.Navigator.DismissPopup();
        f.Host.RunFor(1f);
        Assert.Equal(Vector3.Zero, f.Host.Get("UIRoot/Popup").transform.localScale);
        Assert.True(f.Host.Get("UIRoot/Popup/Buttons").activeSelf);
        foreach (var b in new[] { "Button1", "Button2", "Button3" })
        {
            Assert.True(Shown(f, b));
            Assert.Equal(0, f.Host.Get<Button>("UIRoot/Popup/Buttons/" + b).onClick.listenerCount);
        }
    }

    [Fact]
    public void APopupAskedForWhileAnotherIsUpWaitsItsTurnAndTheSameMessageComesOnce()
    {
        using var f = new LobbyFixture();
        int a = 0, b = 0;
        // The action dismisses the popup itself, as a click alone leaves it open and the next one
        // would keep waiting.
        f.Navigator.ShowPopup(UIPopupType.OneButtonPopup, "A", "first", ("OK", () => { a++; f.Navigator.DismissPopup(); }));
        f.Host.RunFor(0.5f);
        f.Navigator.ShowPopup(UIPopupType.OneButtonPopup, "B", "second", ("OK", () => { b++; f.Navigator.DismissPopup(); }));
        // Repeats a popup that is already waiting, and the next call repeats the one on screen.
        // Both are dropped, so one waits and not three.
        f.Navigator.ShowPopup(UIPopupType.OneButtonPopup, "B", "second", ("OK", () => { b++; f.Navigator.DismissPopup(); }));
        f.Navigator.ShowPopup(UIPopupType.OneButtonPopup, "A", "first", ("OK", () => a++));
        f.Host.RunFor(1f);
        Assert.Equal("first", f.Host.TextOf("UIRoot/Popup/Description"));
        Assert.Equal(1, f.Navigator.waitingPopups);
        Assert.True(f.Host.Click("UIRoot/Popup/Buttons/Button1"));
        // The time covers the first popup's shrink and the second one's entrance.
        f.Host.RunFor(1f);
        Assert.Equal("second", f.Host.TextOf("UIRoot/Popup/Description"));
        Assert.True(f.Navigator.isPopupOpen);
        Assert.True(f.Host.Click("UIRoot/Popup/Buttons/Button1"));
        f.Host.RunFor(1f);
        Assert.False(f.Navigator.isPopupOpen);
        Assert.Equal((1, 1), (a, b));
    }
}
