/*
 * Walks the lobby's episode, mode and level pages, mostly through clicks and key taps, and checks
 * what they show, what they store and which scene follows. Each test opens ProgressionLobby on one
 * page, usually with a seeded store, then reads page components, the store, the popup text or the
 * scene name. The seed runs before the host is built, because pages read the store as they come
 * up. ProgressionLobby.Click waits for fades to finish; where a test must act in the middle of
 * something, as with a running video, it calls Host.Click instead.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class ProgressionPagesTests
{
    /// <summary>
    /// Returns an action that ProgressionLobby runs on its store; inside a larger seed it is
    /// applied directly, as in Seed(5, env: 1)(s). Cleared counts go to episode 0 whatever env
    /// says, so selecting episode 1 gives an episode with nothing cleared.
    /// </summary>
    private static Action<KeyValueStore> Seed(int assault = 0, int gameMode = 0, int companion = 0, int env = 0) => s =>
    {
        s.SetInt("Assault_0_clearedLevel", assault);
        s.SetInt("Companion_0_clearedLevel", companion);
        s.SetInt("gameMode", gameMode);
        s.SetInt("selectedEnv", env);
    };

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(12, 12)] // all cleared: the last level is offered again
    public void LevelGridShowsClearedNextAndLocked(int cleared, int offered)
    {
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(cleared));
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        foreach (var item in page.ref_LevelItems)
        {
            // Item indexes start at 1. With 3 cleared, items 1 to 3 are Cleared, 4 is Next and the
            // rest are Locked; with 12 cleared no item has index 13, so none is Next.
            var look = item.index <= cleared ? LevelLook.Cleared : item.index == cleared + 1 ? LevelLook.Next : LevelLook.Locked;
            Assert.Equal(look == LevelLook.Locked, item.pnl_Locked!.activeSelf);
            Assert.Equal(look != LevelLook.Locked, lobby.Host.IsClickable(item.btn_Level!.gameObject));
            if (look == LevelLook.Cleared) Assert.Equal(UILevelItem.ClearedColor, item.txt_LevelIndex!.color);
            if (look == LevelLook.Next) Assert.Equal(UILevelItem.NextColor, item.txt_LevelIndex!.color);
        }
        // The preselected level is the one after the last cleared, held at 12: 0 gives 1, 3 gives
        // 4 and 12 stays 12.
        Assert.Equal(offered, page.selectedLevelIndex);
        Assert.StartsWith(offered + " - ", page.txt_LevelDescription!.text);
        Assert.Equal(Math.Min(cleared, 12) + "/12", page.txt_ModeLevels!.text);
    }

    [Fact]
    public void PlayStoresTheLevelAndLoadsTheEpisodeThroughTheLoadingPage()
    {
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(3));
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        // The Levels array counts from zero, so level 4 is at position 3. With three levels
        // cleared it is also the one the page preselects.
        var level4 = ContentCatalog.Shared.Modes[0].Levels[3];
        Assert.Equal(level4.PerkPoints.ToString(), page.txt_LevelPP!.text);
        lobby.Click(page.btn_Play!);
        // Play writes the level and its rewards to the store, which is how they outlive the change
        // of scene.
        Assert.Equal(4, lobby.Store.GetInt("selectedLevel"));
        Assert.Equal(level4.PerkPoints, lobby.Store.GetInt("levelPP"));
        Assert.Equal(level4.MinimumReward, lobby.Store.GetInt("levelMinimumReward"));
        Assert.Equal(0, lobby.Store.GetInt("gameMode"));
        Assert.Equal(UIScreenType.Loading, lobby.Shown);
        // The weapons and avatar must already be set while the loading page is up, before the
        // gameplay scene becomes active.
        Assert.NotEmpty(GameConfiguration.gameWeapons);
        Assert.NotNull(GameConfiguration.sprPlayerAvatar);
        Assert.True(lobby.Host.RunUntil(() => lobby.Host.ActiveSceneName == "Gameplay0", 5f));
    }

    [Fact]
    public void AnEarlierClearedLevelCanBeChosenAndReplayed()
    {
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(3));
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        // Position 1 in the grid is level 2, already cleared and not the preselected level 4.
        lobby.Click(page.ref_LevelItems[1].btn_Level!);
        Assert.Equal(2, page.selectedLevelIndex);
        lobby.Click(page.btn_Play!);
        Assert.Equal(2, lobby.Store.GetInt("selectedLevel"));
    }

    [Fact]
    public void TheLevelPageShowsTheModeLastPlayed()
    {
        // The two modes get different counts on purpose: a page that read Assault's would show
        // 4/12 and offer level 5 instead of 1/12 and level 2.
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(assault: 4, gameMode: 3, companion: 1));
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        Assert.Equal("Companion", page.currentMode.Name);
        Assert.StartsWith("COMPANION", page.txt_ModeTittle!.text);
        Assert.Equal("1/12", page.txt_ModeLevels!.text);
        Assert.Equal(2, page.selectedLevelIndex);
    }

    [Fact]
    public void TheBonusMarkerFollowsTheModeShown()
    {
        var modes = ContentCatalog.Shared.Modes;
        // These two checks guard the test's premise: level 2 is a reward level in Companion but
        // not in Assault, so the same grid item has to change its marker.
        Assert.Equal(LevelType.Reward, modes[3].Levels[1].Type);
        Assert.NotEqual(LevelType.Reward, modes[0].Levels[1].Type);
        using var lobby = new ProgressionLobby(UIScreenType.MainMenu, Seed(assault: 4, companion: 4));
        // The page is fetched once and used for both modes, so the marker must be redrawn on the
        // existing items each time the page comes up.
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        var cards = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes;
        lobby.Click(lobby.Page<UIMain>(UIScreenType.MainMenu).btn_Play!);
        lobby.Click(cards.Single(c => c.index == 3).btn_Mode!);
        Assert.Equal("Companion", page.currentMode.Name);
        Assert.True(page.ref_LevelItems[1].pnl_Bonus!.activeSelf);
        // Going back by the page's own button is needed to pick another mode without rebuilding
        // the lobby.
        lobby.Click(lobby.Navigator.GetScreen(UIScreenType.LevelSelection)!.backButton!);
        Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
        lobby.Click(cards.Single(c => c.index == 0).btn_Mode!);
        Assert.Equal(UIScreenType.LevelSelection, lobby.Shown);
        Assert.Equal("Assault", page.currentMode.Name);
        Assert.False(page.ref_LevelItems[1].pnl_Bonus!.activeSelf);
        Assert.True(page.ref_LevelItems[2].pnl_Bonus!.activeSelf); // Assault's level 3 is its reward level
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void GatlingOpensAtFiveAssaultLevels(int cleared, bool opens)
    {
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection, Seed(cleared));
        var gatling = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == 2);
        // The gate includes its limit: 4 cleared levels keep the lock panel, 5 remove it.
        Assert.Equal(!opens, gatling.pnl_Locked!.activeSelf);
        lobby.Click(gatling.btn_Mode!);
        if (!opens)
        {
            Assert.Equal("Complete 5 levels of Assault mode to unlock this mode.", lobby.PopupText);
            Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
            // The refused click must not have stored mode 2.
            Assert.Equal(0, lobby.Store.GetInt("gameMode"));
            return;
        }
        Assert.Equal(UIScreenType.LevelSelection, lobby.Shown);
        Assert.Equal(2, lobby.Store.GetInt("gameMode"));
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        Assert.Equal("Gatling", page.currentMode.Name);
        // No heavy weapon is owned yet: the page says which one the mission lends.
        Assert.True(page.txt_Lent!.gameObject.activeSelf);
        Assert.Equal("M-134 Gatling lent for this mission", page.txt_Lent.text);
    }

    [Fact]
    public void AModeOpenedInTheFirstEpisodeStaysClosedInTheSecond()
    {
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection, s =>
        {
            // Selects episode 1 while the five cleared Assault levels belong to episode 0.
            Seed(5, env: 1)(s);
            // With the map opened by its own key, the popup below can only come from the mode's
            // gate.
            s.SetInt("Frost Base", 1);
        });
        var gatling = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == 2);
        Assert.True(gatling.pnl_Locked!.activeSelf);
        lobby.Click(gatling.btn_Mode!);
        Assert.Equal("Complete 5 levels of Assault mode to unlock this mode.", lobby.PopupText);
    }

    [Fact]
    public void TeamDeathmatchWithoutTheTeamPageOnlySaysSo()
    {
        // The copy lacks just the team page, so the lobby comes up normally and the gap shows only
        // when the card is clicked.
        var withoutTeams = LobbyPages.All.Where(p => p.Key != UIScreenType.TDMTeams).ToDictionary(p => p.Key, p => p.Value);
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection, Seed(3), pages: withoutTeams);
        Assert.Null(lobby.Navigator.GetScreen(UIScreenType.TDMTeams));
        var tdm = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == 1);
        lobby.Click(tdm.btn_Mode!);
        Assert.Contains("TDMTeams screen is missing from the UI Root", lobby.LogLines);
        Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
        // Guards against hiding the current page before finding out that the next one does not
        // exist.
        Assert.True(lobby.Navigator.GetActiveScreen()!.visibility);
    }

    [Fact]
    public void PlayChecksTheGatesAgain()
    {
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(assault: 5, gameMode: 2));
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        Assert.Equal("Gatling", page.currentMode.Name);
        // Changing the store behind the drawn page leaves the button usable, so the refusal has to
        // come from a check made on the click itself.
        lobby.Store.SetInt("Assault_0_clearedLevel", 4); // the page was drawn before the count changed
        lobby.Click(page.btn_Play!);
        Assert.Equal("Complete 5 levels of Assault mode to unlock this mode.", lobby.PopupText);
        // A scene change would come some time after the click, so time must pass before the scene
        // name proves anything.
        lobby.Host.RunFor(4f);
        Assert.Equal(LobbyScene.Name, lobby.Host.ActiveSceneName);
        Assert.Equal(UIScreenType.LevelSelection, lobby.Shown);
    }

    /// <summary>
    /// Episode indexes run from 0 to 2: 9 is brought down to 2 and -4 up to 0.
    /// </summary>
    [Theory]
    [InlineData(9, 2, "HARBOUR DUSK")]
    [InlineData(-4, 0, "DESERT OUTPOST")]
    public void AStoredEpisodeOutOfRangeIsBroughtIntoRange(int stored, int expected, string title)
    {
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(env: stored));
        // The corrected index is written back to the store, not only used for the title, so later
        // readers get a valid episode too.
        Assert.Equal(expected, lobby.Store.GetInt("selectedEnv"));
        Assert.EndsWith(title, lobby.Page<UILevelSelection>(UIScreenType.LevelSelection).txt_ModeTittle!.text);
    }

    [Fact]
    public void PlayInALockedEpisodeSaysSoAndLoadsNothing()
    {
        // Episode 1 is selected but its map was never opened, so Play itself must refuse; the
        // level page still comes up.
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(env: 1));
        lobby.Click(lobby.Page<UILevelSelection>(UIScreenType.LevelSelection).btn_Play!);
        Assert.Equal("This map is still locked.", lobby.PopupText);
        lobby.Host.RunFor(4f);
        Assert.Equal(LobbyScene.Name, lobby.Host.ActiveSceneName);
    }

    [Fact]
    public void ALockedEpisodeSaysWhatOpensIt()
    {
        using var lobby = new ProgressionLobby(UIScreenType.EnvironmentSelection);
        var cards = lobby.Page<UIEpisodeSelection>(UIScreenType.EnvironmentSelection).episodes;
        Assert.False(cards[0].pnl_Locked!.activeSelf);
        Assert.True(cards[1].pnl_Locked!.activeSelf);
        // The card shows progress as watched out of needed, 0/3, while the popup below names only
        // the 3 needed. The spaces around the line breaks are part of the compared text.
        Assert.Equal("You have to complete atleast 30% Desert Outpost map \n OR \n Watch 0/3 video ads to unlock this map.", cards[1].txt_Info!.text);
        lobby.Click(cards[1].btn_Episode!);
        Assert.Equal("You have to complete atleast 30% Desert Outpost map \n OR \n Watch 3 video ads to unlock this map.", lobby.PopupText);
        // Clicking a locked card must not select its episode.
        Assert.Equal(0, lobby.Store.GetInt("selectedEnv"));
    }

    [Fact]
    public void ThirtyPercentOfTheFirstEpisodeOpensTheSecond()
    {
        // Levels from two modes are seeded, because the percentage is the episode's and not one
        // mode's.
        using var lobby = new ProgressionLobby(UIScreenType.EnvironmentSelection, Seed(assault: 7, companion: 4));
        var cards = lobby.Page<UIEpisodeSelection>(UIScreenType.EnvironmentSelection).episodes;
        // The shown 30% equals the threshold in the lock text, so reaching it is enough.
        Assert.Equal("30%", cards[0].txt_CompletePercentage!.text);
        Assert.False(cards[1].pnl_Locked!.activeSelf);
        lobby.Click(cards[1].btn_Episode!);
        Assert.Equal(1, lobby.Store.GetInt("selectedEnv"));
        Assert.True(cards[1].obj_Selected!.activeSelf);
        // Clicking a card only selects the episode; the Next button moves on to the modes.
        lobby.Click(lobby.Page<UIEpisodeSelection>(UIScreenType.EnvironmentSelection).btn_Next!);
        Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
        Assert.Equal("FROST BASE", lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).txt_Episode!.text);
    }

    [Fact]
    public void VideosOpenAnEpisodeOnlyWhenWatchedToTheEnd()
    {
        using var lobby = new ProgressionLobby(UIScreenType.EnvironmentSelection, ads: AdNetworkMode.Fast);
        var ads = AdsManager.Instance!;
        // A rewarded video is not ready at once, so the button is pressed only after one has
        // become available.
        Assert.True(lobby.Host.RunUntil(ads.HasRewardedVideo, 30f));
        var frost = lobby.Page<UIEpisodeSelection>(UIScreenType.EnvironmentSelection).episodes[1];
        // One closed early: nothing counts.
        Assert.True(lobby.Host.Click(frost.btn_Unlock!));
        // Must be checked right after the click: the settling in lobby.Click would let the
        // countdown run on before the video is closed.
        Assert.True(ads.IsShowingAd && !ads.Network.CountdownComplete);
        Assert.True(lobby.Host.Click(ads.Overlay!.btn_Close!));
        lobby.Settle();
        Assert.Equal(0, lobby.Store.GetInt("Frost Basevideos"));
        // Each full video adds one to a count stored under the episode's name plus "videos".
        // Counts 1 and 2 leave the card locked and 3 unlocks it; the early close above must not
        // have counted.
        for (int watched = 1; watched <= 3; watched++)
        {
            Assert.True(lobby.Host.RunUntil(ads.HasRewardedVideo, 60f));
            lobby.Click(frost.btn_Unlock!);
            // Closing before the countdown completes earns nothing, so the close button waits for
            // it.
            Assert.True(lobby.Host.RunUntil(() => ads.Network.CountdownComplete, 60f));
            Assert.True(lobby.Host.Click(ads.Overlay!.btn_Close!));
            lobby.Settle();
            Assert.Equal(watched, lobby.Store.GetInt("Frost Basevideos"));
            Assert.Equal(watched == 3, !frost.pnl_Locked!.activeSelf);
        }
        // The unlock is stored under the episode's bare name, the key other tests seed to open
        // this map.
        Assert.Equal(1, lobby.Store.GetInt("Frost Base"));
    }

    [Fact]
    public void AnUnavailableEpisodeCannotBeOpenedByVideo()
    {
        using var lobby = new ProgressionLobby(UIScreenType.EnvironmentSelection, ads: AdNetworkMode.Fast);
        var selection = lobby.Page<UIEpisodeSelection>(UIScreenType.EnvironmentSelection);
        var card = selection.episodes[2];
        // One video would be enough for this episode, so IsAvailable is the only thing left to
        // keep it shut.
        card.episodeAttributes = new EpisodeContent { Name = "Closed", Index = 2, ThersoldValue = 30, VideosCount = 1, IsAvailable = false };
        // The card was drawn from its old content, so it has to be set up again after the swap.
        card.InitEpisode(selection);
        // With a video ready, the refusal below cannot be put down to having nothing to show.
        Assert.True(lobby.Host.RunUntil(AdsManager.Instance!.HasRewardedVideo, 30f));
        Assert.False(lobby.Host.IsClickable(card.btn_Episode!.gameObject));
        card.btn_Unlock!.onClick.Invoke(); // even a stray call opens nothing
        lobby.Settle();
        Assert.False(AdsManager.Instance!.IsShowingAd);
        Assert.Equal(0, lobby.Store.GetInt("Closedvideos"));
    }

    [Fact]
    public void BackFromAMissionTheLevelPageShowsTheModeJustPlayedWithTheNextLevel()
    {
        // What the result screen's Next leaves behind after a won Companion level 2.
        using var lobby = new ProgressionLobby(UIScreenType.MainMenu, s =>
        {
            Seed(assault: 4, gameMode: 3, companion: 2)(s);
            // This flag sends a lobby opened on the main menu to the level page, hence the
            // different expected page.
            s.SetInt("fromGamePlay", 1);
        }, expect: UIScreenType.LevelSelection);
        Assert.Equal(UIScreenType.LevelSelection, lobby.Shown);
        // The flag is cleared once used; left at 1, it would send the next start of the lobby to
        // the level page as well.
        Assert.Equal(0, lobby.Store.GetInt("fromGamePlay"));
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        Assert.Equal("Companion", page.currentMode.Name);
        // Two cleared Companion levels make level 3 the next one; Assault's count of 4 would give
        // 5.
        Assert.Equal(3, page.selectedLevelIndex);
        Assert.Equal(LevelLook.Next, ProgressionRules.LookOf(3, page.Cleared));
        Assert.False(page.ref_LevelItems[2].pnl_Locked!.activeSelf);
    }

    [Fact]
    public void ARewardLevelOnOfferIsAnnouncedOncePerVisit()
    {
        // Two cleared levels put Assault's level 3, its reward level, on offer.
        using var lobby = new ProgressionLobby(UIScreenType.MainMenu, Seed(2));
        lobby.Click(lobby.Page<UIMain>(UIScreenType.MainMenu).btn_Play!);
        var cards = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes;
        lobby.Click(cards.Single(c => c.index == 0).btn_Mode!);
        lobby.Host.RunFor(1.5f); // the page's fade, the message's delay and its flight in
        Assert.Equal("Bonus round is unlocked. Go and get your reward.", lobby.PopupText);
        lobby.Click(lobby.Navigator.popup!.button1!);
        Assert.False(lobby.Navigator.isPopupOpen);
        // Leaving and reopening the level page stays within one visit to the lobby, so the message
        // must not come again although the reward level is still on offer.
        lobby.Click(lobby.Navigator.GetScreen(UIScreenType.LevelSelection)!.backButton!);
        lobby.Click(cards.Single(c => c.index == 0).btn_Mode!);
        Assert.Equal(UIScreenType.LevelSelection, lobby.Shown);
        // The same wait that brought the message up the first time, so its absence now means
        // something.
        lobby.Host.RunFor(1.5f);
        Assert.False(lobby.Navigator.isPopupOpen);
    }

    [Fact]
    public void NoBonusMessageForAHiddenLevelPage()
    {
        // The seed is the one that triggers the message on the level page; here the player stays
        // on the main menu.
        using var lobby = new ProgressionLobby(UIScreenType.MainMenu, Seed(2));
        // Longer than the message needs to appear when the level page is open.
        lobby.Host.RunFor(2f);
        Assert.False(lobby.Navigator.isPopupOpen);
    }

    [Fact]
    public void TeamDeathmatchGoesToTeamAssembly()
    {
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection, Seed(3));
        var tdm = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == 1);
        lobby.Click(tdm.btn_Mode!);
        Assert.Equal(UIScreenType.TDMTeams, lobby.Shown);
        // The mode is stored as soon as the card is clicked, before any team is put together.
        Assert.Equal(1, lobby.Store.GetInt("gameMode"));
        Assert.True(GameConfiguration.isTDM);
    }

    [Fact]
    public void TeamsUpLoadsTheEpisodeAtOnceWithFiveASide()
    {
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection, Seed(6));
        var teamsUp = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == 4);
        lobby.Click(teamsUp.btn_Mode!);
        // Teams-up skips both the level page and the team page.
        Assert.Equal(UIScreenType.Loading, lobby.Shown);
        Assert.Equal(4, lobby.Store.GetInt("gameMode"));
        Assert.False(GameConfiguration.isTDM);
        // With no team page in between, the click itself has to fill both sides.
        Assert.Equal(5, GameConfiguration.teamAData.Count);
        Assert.Equal(5, GameConfiguration.teamBData.Count);
        Assert.True(lobby.Host.RunUntil(() => lobby.Host.ActiveSceneName == "Gameplay0", 5f));
    }

    [Fact]
    public void TheRoadWorksFromTheKeyboard()
    {
        using var lobby = new ProgressionLobby(UIScreenType.EnvironmentSelection);
        var focus = lobby.Host.Get<MenuFocus>("UIRoot");
        var next = lobby.Page<UIEpisodeSelection>(UIScreenType.EnvironmentSelection).btn_Next!;
        // Tabs until the button has the focus, at most 12 times, so the test does not depend on
        // the exact tab order; the check after the loop fails if it was never reached.
        for (int i = 0; i < 12 && focus.focused != next; i++) lobby.Host.TapKey(KeyCode.Tab);
        Assert.Same(next, focus.focused);
        lobby.Host.TapKey(KeyCode.Return);
        lobby.Settle();
        Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
        var assault = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == 0).btn_Mode!;
        for (int i = 0; i < 12 && focus.focused != assault; i++) lobby.Host.TapKey(KeyCode.Tab);
        Assert.Same(assault, focus.focused);
        lobby.Host.TapKey(KeyCode.Return);
        lobby.Settle();
        Assert.Equal(UIScreenType.LevelSelection, lobby.Shown);
        // Escape does the work of the back button and returns to the modes.
        lobby.Host.TapKey(KeyCode.Escape);
        lobby.Settle();
        Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
    }
}
