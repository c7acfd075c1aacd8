/*
 * Sends keys and a gamepad button to a running lobby and checks where the focus lands and which
 * layer answers Escape. MenuFocus on UIRoot holds the focused button, and the navigator tells
 * which page is active. Escape belongs to whatever lies on top, be it an ad, a text edit, a popup
 * or the start offer; with none of these it goes back a page, and on the main page it asks about
 * leaving. The host runs on after a key that changes pages, because the change takes time to
 * finish.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class MenuKeyboardTests
{
    [Fact]
    public void ArrowsMoveAVisibleFocusAndEnterPresses()
    {
        using var f = new LobbyFixture();
        f.Host.RunFor(0.5f);
        var focus = f.Host.Get<MenuFocus>("UIRoot");
        f.Host.TapKey(KeyCode.DownArrow);
        // The first arrow key only has to give the focus to some button; the second one has to
        // move it.
        Assert.NotNull(focus.focused);
        Assert.True(f.Host.Get("Focus/Frame").activeSelf);
        var start = focus.focused;
        f.Host.TapKey(KeyCode.DownArrow);
        Assert.NotSame(start, focus.focused);
        // Canvas Y grows upwards, so a smaller centre means that the focus moved down the page.
        Assert.True(focus.focused!.transform.GetCanvasRectCenterY() < start!.transform.GetCanvasRectCenterY());

        // Tab walks every button of the page; the profile card is one of them.
        for (int i = 0; i < 12 && focus.focused!.name != "Player"; i++) f.Host.TapKey(KeyCode.Tab);
        // The walk ends after 12 presses at most, so a button that Tab cannot reach fails here
        // instead of looping forever.
        Assert.Equal("Player", focus.focused!.name);
        f.Host.TapKey(KeyCode.Return);
        f.Host.RunFor(1.5f);
        Assert.Equal(UIScreenType.Profile, f.Navigator.GetActiveScreen()!.screenID);
        f.Host.TapKey(KeyCode.Escape);
        f.Host.RunFor(1.5f);
        Assert.Equal(UIScreenType.MainMenu, f.Navigator.GetActiveScreen()!.screenID);
    }

    [Fact]
    public void EscGoesToTheTextFieldFirstThenThePopupThenThePage()
    {
        using var f = new LobbyFixture(UIScreenType.Profile);
        f.Host.RunFor(0.5f);
        f.Host.Click("UIRoot/Profile/Card/NameField");
        Assert.True(f.Host.Get<InputField>("UIRoot/Profile/Card/NameField").isFocused);
        f.Host.TapKey(KeyCode.Escape); // ends the edit only
        f.Host.RunFor(1f);
        Assert.False(f.Host.Get<InputField>("UIRoot/Profile/Card/NameField").isFocused);
        Assert.Equal(UIScreenType.Profile, f.Navigator.GetActiveScreen()!.screenID);

        // Only the No callback dismisses the popup, while the Yes callback is empty, so the closed
        // popup below points to No having been pressed.
        f.Navigator.ShowPopup(UIPopupType.TwoButtonPopup, "Q", "?", ("Yes", () => { }), ("No", () => f.Navigator.DismissPopup()));
        f.Host.RunFor(0.5f);
        f.Host.TapKey(KeyCode.Escape); // presses No
        f.Host.RunFor(1f);
        Assert.False(f.Popup.isOpen);
        Assert.Equal(UIScreenType.Profile, f.Navigator.GetActiveScreen()!.screenID);

        f.Host.TapKey(KeyCode.Escape); // back to the main page
        f.Host.RunFor(1.5f);
        Assert.Equal(UIScreenType.MainMenu, f.Navigator.GetActiveScreen()!.screenID);
        f.Host.TapKey(KeyCode.Escape); // at the root: the exit question
        f.Host.RunFor(0.5f);
        Assert.True(f.Popup.isOpen);
        f.Host.TapKey(KeyCode.Escape); // No
        f.Host.RunFor(0.5f);
        Assert.False(f.Popup.isOpen);
        // Answering the exit question with Escape must leave the game running.
        Assert.False(f.Host.QuitRequested);
    }

    [Fact]
    public void AnAdOnScreenTakesEscAndTheGamepadWorksLikeTheKeys()
    {
        using var f = new LobbyFixture(UIScreenType.Profile, ads: AdNetworkMode.Fast);
        // Gives the ad network time to have an ad ready before one is asked for.
        f.Host.RunFor(1f);
        f.Ads.ShowInterstitial();
        Assert.True(f.Ads.IsShowingAd);
        f.Host.TapKey(KeyCode.Escape);
        f.Host.RunFor(1f);
        // Escape during the countdown must not fall through to the page below, which would have
        // gone back to the main page.
        Assert.Equal(UIScreenType.Profile, f.Navigator.GetActiveScreen()!.screenID);
        Assert.False(f.Popup.isOpen);
        f.Host.RunFor(1f); // the countdown is over: now Esc closes the ad, and only the ad
        f.Host.TapKey(KeyCode.Escape);
        Assert.False(f.Ads.IsShowingAd);
        // Runs on for a second so that a Back triggered late by the same key press would still be
        // caught.
        f.Host.RunFor(1f);
        Assert.Equal(UIScreenType.Profile, f.Navigator.GetActiveScreen()!.screenID);
        Assert.False(f.Ads.IsShowingAd);
        // The button is held for a single step and then released, which makes one press. East then
        // does what Escape does and leads from the profile to the main page.
        f.Host.World.Input.SetGamepadButton(GamepadButton.East, true);
        f.Host.Step();
        f.Host.World.Input.SetGamepadButton(GamepadButton.East, false);
        f.Host.RunFor(1.5f);
        Assert.Equal(UIScreenType.MainMenu, f.Navigator.GetActiveScreen()!.screenID);
    }

    [Fact]
    public void TheStartOfferHoldsTheKeyboardAndEscClosesItWithoutTheExitQuestion()
    {
        using var f = new LobbyFixture(ads: AdNetworkMode.Fast);
        f.Host.RunFor(1f);
        var offer = f.Host.Get("UIRoot/MainMenu/StartOffer");
        Assert.True(offer.activeSelf);
        var focus = f.Host.Get<MenuFocus>("UIRoot");
        // Every key stop is a button of the offer, never one of the page under it.
        for (int i = 0; i < 6; i++)
        {
            // Alternates Tab and the down arrow, three presses of each, because either way of
            // moving could escape from the offer.
            f.Host.TapKey(i % 2 == 0 ? KeyCode.Tab : KeyCode.DownArrow);
            Assert.NotNull(focus.focused);
            Assert.True(focus.focused!.transform.IsChildOf(offer.transform), focus.focused.name + " is behind the offer");
        }
        f.Host.TapKey(KeyCode.Escape);
        f.Host.RunFor(0.5f);
        Assert.False(offer.activeSelf);
        Assert.False(f.Popup.isOpen);
        // Closing the offer must not cost the player an ad.
        Assert.Equal(0, f.Ads.interstitialRequests);
        Assert.Equal(UIScreenType.MainMenu, f.Navigator.GetActiveScreen()!.screenID);
        // With the offer gone Esc is Back again: at the root, the exit question.
        f.Host.TapKey(KeyCode.Escape);
        f.Host.RunFor(0.5f);
        Assert.True(f.Popup.isOpen);
    }

    [Fact]
    public void TheRoadWorksFromTheKeyboard()
    {
        using var lobby = new ProgressionLobby(UIScreenType.EnvironmentSelection);
        var focus = lobby.Host.Get<MenuFocus>("UIRoot");
        var next = lobby.Page<UIEpisodeSelection>(UIScreenType.EnvironmentSelection).btn_Next!;
        // Tab is pressed until the wanted button has the focus, 12 times at most; the assertion
        // after the loop tells a button reached from one that was missed.
        for (int i = 0; i < 12 && focus.focused != next; i++) lobby.Host.TapKey(KeyCode.Tab);
        Assert.Same(next, focus.focused);
        lobby.Host.TapKey(KeyCode.Return);
        lobby.Settle();
        Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
        // The card is picked by its index and not by its place in the list. Single throws if no
        // card or more than one has index 0.
        var assault = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == 0).btn_Mode!;
        for (int i = 0; i < 12 && focus.focused != assault; i++) lobby.Host.TapKey(KeyCode.Tab);
        Assert.Same(assault, focus.focused);
        lobby.Host.TapKey(KeyCode.Return);
        lobby.Settle();
        Assert.Equal(UIScreenType.LevelSelection, lobby.Shown);
        lobby.Host.TapKey(KeyCode.Escape);
        lobby.Settle();
        // Escape goes back one page only, to the mode selection and not to the episodes where the
        // walk began.
        Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
    }
}

/// <summary>
/// Canvas coordinates are shared by the whole page, so buttons under different parents can be
/// compared by height.
/// </summary>
internal static class RectExtensions
{
    public static float GetCanvasRectCenterY(this Transform t) => t.gameObject.rectTransform.GetCanvasRect().center.Y;
}
