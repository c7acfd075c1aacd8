/*
 * Drives the navigator in a full lobby: backing out at the root, the exit popup's answers, the
 * order of fades, missing pages, the loading page and the return from a mission. Each test builds
 * its own LobbyFixture, calls the navigator or clicks a button, and runs the host long enough for
 * the fades to end. Results are read from the active screen, page alphas, the history stack, the
 * popup and the log.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Lobby;

namespace Ridgeline.Game.Tests.UI;

public class NavigatorTests
{
    [Fact]
    public void BackTwiceAtTheRootShowsTheExitPopupTwiceAndAsksForTwoInterstitials()
    {
        using var f = new LobbyFixture(ads: AdNetworkMode.Fast);
        var nav = f.Navigator;
        // Only the difference matters, so requests made while the lobby started don't disturb the
        // count.
        int before = f.Ads.interstitialRequests;
        nav.GoBack();
        f.Host.RunFor(0.5f);
        Assert.True(f.Popup.isOpen);
        Assert.Equal("Confirmation", f.Host.TextOf("UIRoot/Popup/Window/Header/Title"));
        Assert.Equal("Do you want to exit from game?", f.Host.TextOf("UIRoot/Popup/Description"));
        // A second back does not close the popup: it stays open over the fader, and one more
        // interstitial is asked for.
        nav.GoBack();
        f.Host.RunFor(0.5f);
        Assert.True(f.Popup.isOpen);
        Assert.True(f.Host.Get("UIRoot/Fader").activeSelf);
        Assert.Equal(before + 2, f.Ads.interstitialRequests);
        Assert.Equal(UIScreenType.MainMenu, nav.GetActiveScreen()!.screenID);
    }

    [Fact]
    public void YesOnTheExitPopupQuitsAndNoClosesIt()
    {
        using var f = new LobbyFixture();
        f.Navigator.GoBack();
        f.Host.RunFor(0.5f);
        // Button2 is the answer No: it closes the popup and its fader without a quit. Button1,
        // clicked after the popup is reopened, is Yes.
        Assert.True(f.Host.Click("UIRoot/Popup/Buttons/Button2"));
        f.Host.RunFor(0.5f);
        Assert.False(f.Popup.isOpen);
        Assert.False(f.Host.Get("UIRoot/Fader").activeSelf);
        Assert.False(f.Host.QuitRequested);
        f.Navigator.GoBack();
        f.Host.RunFor(0.5f);
        Assert.True(f.Host.Click("UIRoot/Popup/Buttons/Button1"));
        Assert.True(f.Host.QuitRequested);
    }

    [Fact]
    public void APageChangeFadesTheOldPageOutBeforeTheNewOneComesInAndBackReturns()
    {
        using var f = new LobbyFixture();
        var main = f.Page(UIScreenType.MainMenu);
        var profile = f.Page(UIScreenType.Profile);
        f.Navigator.GoToScreen(UIScreenType.Profile);
        bool overlapped = false;
        for (int i = 0; i < 90; i++)
        {
            f.Host.Step();
            // Looked at on all 90 frames (1.5 s), since an overlap could last a single frame and
            // be gone by the end.
            if (main.alpha > 0f && profile.alpha > 0f) overlapped = true;
        }
        Assert.False(overlapped);
        Assert.Equal(1f, profile.alpha);
        Assert.Equal(0f, main.alpha);
        Assert.Same(profile, f.Navigator.GetActiveScreen());

        f.Navigator.GoBack();
        f.Host.RunFor(1.5f);
        Assert.Same(main, f.Navigator.GetActiveScreen());
        Assert.Equal(1f, main.alpha);
        Assert.Empty(f.Navigator.historyStack);
    }

    [Fact]
    public void AMissingPageIsLoggedAndTheLobbyCarriesOn()
    {
        var log = new List<string>();
        // The capture belongs to the thread and outlives the fixture, so the finally block must
        // end it even when an assertion throws.
        Log.CaptureOnThisThread(log);
        try
        {
            using var f = new LobbyFixture();
            f.Navigator.ShowScreen(UIScreenType.DailyRewards);
            Assert.Contains(log, l => l.Contains("DailyRewards screen is missing from the UI Root"));
            Assert.Equal(UIScreenType.MainMenu, f.Navigator.GetActiveScreen()!.screenID);

            // Going to it leaves the player where they are instead of on an empty screen.
            log.Clear();
            // The log was emptied first, so the message found below can only come from this call.
            // The main page keeps its full alpha and nothing enters the history.
            f.Navigator.GoToScreen(UIScreenType.DailyRewards);
            f.Host.RunFor(1f);
            Assert.Contains(log, l => l.Contains("DailyRewards screen is missing from the UI Root"));
            Assert.Equal(1f, f.Page(UIScreenType.MainMenu).alpha);
            Assert.Empty(f.Navigator.historyStack);
        }
        finally { Log.CaptureOnThisThread(null); }
    }

    [Fact]
    public void BackOnTheLoadingPageIsIgnoredAndAnUnknownSceneLeadsHome()
    {
        using var f = new LobbyFixture();
        f.Navigator.GoToScreen(UIScreenType.Loading);
        f.Host.RunFor(1f);
        Assert.Equal(UIScreenType.Loading, f.Navigator.GetActiveScreen()!.screenID);
        // Back neither leaves the loading page nor opens the exit popup.
        f.Navigator.GoBack();
        f.Host.RunFor(1f);
        Assert.Equal(UIScreenType.Loading, f.Navigator.GetActiveScreen()!.screenID);
        Assert.False(f.Popup.isOpen);

        // A scene name that isn't registered ends in the lobby scene, with its main page fully
        // shown, instead of a loading page that never finishes.
        f.Host.Get<UILoading>("UIRoot/Loading").Init("NoSuchScene");
        f.Host.RunFor(5f);
        Assert.Equal(LobbyScene.Name, f.Host.ActiveSceneName);
        Assert.Equal(UIScreenType.MainMenu, f.Navigator.GetActiveScreen()!.screenID);
        Assert.Equal(1f, f.Page(UIScreenType.MainMenu).alpha);
    }

    [Fact]
    public void ComingBackFromAMissionClearsTheFlagAndOpensLevelSelection()
    {
        // The callback fills the store before the lobby starts, as the flag is read during
        // start-up.
        using var f = new LobbyFixture(before: s => s.SetInt("fromGamePlay", 1));
        f.Host.RunFor(1f);
        Assert.Equal(0, f.Store.GetInt("fromGamePlay"));
        Assert.Equal(UIScreenType.LevelSelection, f.Navigator.GetActiveScreen()!.screenID);
    }
}
