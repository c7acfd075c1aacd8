/*
 * Runs the level page in a headless lobby whose store is seeded with cleared counts, the last mode
 * and the episode. The tests press the real buttons and then check the page's texts, the stored
 * keys, the popup and the active scene. Some start on the level page itself, others reach it from
 * the main menu or through the fromGamePlay flag, because the bonus message depends on how and
 * when the page is opened. Level numbers are one-based on the page and in the store, while the
 * level arrays count from zero. Checks that something does not happen first run the host long
 * enough for it to have happened.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;
using static Ridgeline.Game.Tests.Lobby.ProgressionLobby;

namespace Ridgeline.Game.Tests.Lobby;

public class LevelSelectionPageTests
{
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
            // With 3 cleared, items 1 to 3 are Cleared, 4 is Next and the rest are Locked. With 12
            // cleared no item is Next, although level 12 is still the one selected.
            var look = item.index <= cleared ? LevelLook.Cleared : item.index == cleared + 1 ? LevelLook.Next : LevelLook.Locked;
            Assert.Equal(look == LevelLook.Locked, item.pnl_Locked!.activeSelf);
            // The lock panel and the button must agree, so a locked item cannot be clicked and an
            // open one can.
            Assert.Equal(look != LevelLook.Locked, lobby.Host.IsClickable(item.btn_Level!.gameObject));
            if (look == LevelLook.Cleared) Assert.Equal(UILevelItem.ClearedColor, item.txt_LevelIndex!.color);
            if (look == LevelLook.Next) Assert.Equal(UILevelItem.NextColor, item.txt_LevelIndex!.color);
        }
        Assert.Equal(offered, page.selectedLevelIndex);
        Assert.StartsWith(offered + " - ", page.txt_LevelDescription!.text);
        Assert.Equal(Math.Min(cleared, 12) + "/12", page.txt_ModeLevels!.text);
    }

    [Fact]
    public void PlayStoresTheLevelAndLoadsTheEpisodeThroughTheLoadingPage()
    {
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(3));
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        // Position 3 in the array is level 4, the one on offer after three cleared levels.
        var level4 = ContentCatalog.Shared.Modes[0].Levels[3];
        Assert.Equal(level4.PerkPoints.ToString(), page.txt_LevelPP!.text);
        lobby.Click(page.btn_Play!);
        // These keys carry the choice over to the mission, so the level is stored as its one-based
        // number and its points and reward are stored beside it.
        Assert.Equal(4, lobby.Store.GetInt("selectedLevel"));
        Assert.Equal(level4.PerkPoints, lobby.Store.GetInt("levelPP"));
        Assert.Equal(level4.MinimumReward, lobby.Store.GetInt("levelMinimumReward"));
        Assert.Equal(0, lobby.Store.GetInt("gameMode"));
        Assert.Equal(UIScreenType.Loading, lobby.Shown);
        Assert.NotEmpty(GameConfiguration.gameWeapons);
        Assert.NotNull(GameConfiguration.sprPlayerAvatar);
        // The loading page comes first, so the scene of episode 0 is given up to five seconds of
        // host time to become active.
        Assert.True(lobby.Host.RunUntil(() => lobby.Host.ActiveSceneName == "Gameplay0", 5f));
    }

    [Fact]
    public void AnEarlierClearedLevelCanBeChosenAndReplayed()
    {
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(3));
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        // Position 1 is level 2, which replaces the offered level 4 as the selection.
        lobby.Click(page.ref_LevelItems[1].btn_Level!);
        Assert.Equal(2, page.selectedLevelIndex);
        lobby.Click(page.btn_Play!);
        Assert.Equal(2, lobby.Store.GetInt("selectedLevel"));
    }

    [Fact]
    public void TheLevelPageShowsTheModeLastPlayed()
    {
        // Four Assault levels open Companion in episode 0. The two counts differ so that the page
        // shows which one it reads: Companion's 1 gives 1/12 and level 2, whereas Assault's 4
        // would give 4/12 and level 5.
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
        // The test rests on these two facts: level 2 is a reward level in Companion and not in
        // Assault, so the marker of one and the same item has to go on and then off again.
        Assert.Equal(LevelType.Reward, modes[3].Levels[1].Type);
        Assert.NotEqual(LevelType.Reward, modes[0].Levels[1].Type);
        using var lobby = new ProgressionLobby(UIScreenType.MainMenu, Seed(assault: 4, companion: 4));
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        // The cards are fetched once and used for both visits, as the page objects stay the same
        // while the navigator moves between them.
        var cards = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes;
        lobby.Click(lobby.Page<UIMain>(UIScreenType.MainMenu).btn_Play!);
        lobby.Click(cards.Single(c => c.index == 3).btn_Mode!);
        Assert.Equal("Companion", page.currentMode.Name);
        Assert.True(page.ref_LevelItems[1].pnl_Bonus!.activeSelf);
        // Back leads to mode selection, where another mode can be picked for the same level page.
        lobby.Click(lobby.Navigator.GetScreen(UIScreenType.LevelSelection)!.backButton!);
        Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
        lobby.Click(cards.Single(c => c.index == 0).btn_Mode!);
        Assert.Equal(UIScreenType.LevelSelection, lobby.Shown);
        Assert.Equal("Assault", page.currentMode.Name);
        Assert.False(page.ref_LevelItems[1].pnl_Bonus!.activeSelf);
        Assert.True(page.ref_LevelItems[2].pnl_Bonus!.activeSelf); // Assault's level 3 is its reward level
    }

    [Fact]
    public void PlayChecksTheGatesAgain()
    {
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(assault: 5, gameMode: 2));
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        Assert.Equal("Gatling", page.currentMode.Name);
        // Gatling needs five Assault levels. The page opened with 5 in the store, and lowering the
        // count to 4 behind its back means that Play can only refuse by reading the store again.
        lobby.Store.SetInt("Assault_0_clearedLevel", 4); // the page was drawn before the count changed
        lobby.Click(page.btn_Play!);
        Assert.Equal("Complete 5 levels of Assault mode to unlock this mode.", lobby.PopupText);
        // Gives a load that was started by mistake four seconds to show itself as a change of
        // scene.
        lobby.Host.RunFor(4f);
        Assert.Equal(LobbyScene.Name, lobby.Host.ActiveSceneName);
        Assert.Equal(UIScreenType.LevelSelection, lobby.Shown);
    }

    /// <summary>
    /// The episodes run from 0 to 2, so 9 comes down to 2 and -4 goes up to 0.
    /// </summary>
    [Theory]
    [InlineData(9, 2, "HARBOUR DUSK")]
    [InlineData(-4, 0, "DESERT OUTPOST")]
    public void AStoredEpisodeOutOfRangeIsBroughtIntoRange(int stored, int expected, string title)
    {
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(env: stored));
        // The store itself is corrected, not just the title, so later readers of the key get a
        // valid episode too.
        Assert.Equal(expected, lobby.Store.GetInt("selectedEnv"));
        Assert.EndsWith(title, lobby.Page<UILevelSelection>(UIScreenType.LevelSelection).txt_ModeTittle!.text);
    }

    [Fact]
    public void PlayInALockedEpisodeSaysSoAndLoadsNothing()
    {
        // Episode 1 is within range but not yet open. The page still shows it, and the refusal
        // comes when Play is pressed.
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(env: 1));
        lobby.Click(lobby.Page<UILevelSelection>(UIScreenType.LevelSelection).btn_Play!);
        Assert.Equal("This map is still locked.", lobby.PopupText);
        lobby.Host.RunFor(4f);
        Assert.Equal(LobbyScene.Name, lobby.Host.ActiveSceneName);
    }

    [Fact]
    public void BackFromAMissionTheLevelPageShowsTheModeJustPlayedWithTheNextLevel()
    {
        // What the result screen's Next leaves behind after a won Companion level 2.
        using var lobby = new ProgressionLobby(UIScreenType.MainMenu, s =>
        {
            // The seed fills the store first and the flag is added after it. With the flag set,
            // the lobby goes to the level page instead of the main menu it was asked for, hence
            // the separate expect argument.
            Seed(assault: 4, gameMode: 3, companion: 2)(s);
            s.SetInt("fromGamePlay", 1);
        }, expect: UIScreenType.LevelSelection);
        Assert.Equal(UIScreenType.LevelSelection, lobby.Shown);
        // The flag is used up by this start; left at 1 it would send the next start to the level
        // page as well.
        Assert.Equal(0, lobby.Store.GetInt("fromGamePlay"));
        var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
        Assert.Equal("Companion", page.currentMode.Name);
        // Two cleared Companion levels put level 3 on offer, which is item 2 in the array below.
        Assert.Equal(3, page.selectedLevelIndex);
        Assert.Equal(LevelLook.Next, ProgressionRules.LookOf(3, page.Cleared));
        Assert.False(page.ref_LevelItems[2].pnl_Locked!.activeSelf);
    }

    [Fact]
    public void ARewardLevelOnOfferIsAnnouncedOncePerVisit()
    {
        // Two cleared levels put Assault's level 3, a reward level, on offer.
        using var lobby = new ProgressionLobby(UIScreenType.MainMenu, Seed(2));
        lobby.Click(lobby.Page<UIMain>(UIScreenType.MainMenu).btn_Play!);
        var cards = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes;
        lobby.Click(cards.Single(c => c.index == 0).btn_Mode!);
        lobby.Host.RunFor(1.5f); // the page's fade, the message's delay and its flight in
        Assert.Equal("Bonus round is unlocked. Go and get your reward.", lobby.PopupText);
        // The popup is closed before Back is pressed, so that one seen on the second visit would
        // have to be a new one.
        lobby.Click(lobby.Navigator.popup!.button1!);
        Assert.False(lobby.Navigator.isPopupOpen);
        lobby.Click(lobby.Navigator.GetScreen(UIScreenType.LevelSelection)!.backButton!);
        lobby.Click(cards.Single(c => c.index == 0).btn_Mode!);
        Assert.Equal(UIScreenType.LevelSelection, lobby.Shown);
        // The same wait that was enough for the message on the first visit, so its absence here
        // means that it was not raised again.
        lobby.Host.RunFor(1.5f);
        Assert.False(lobby.Navigator.isPopupOpen);
    }

    [Fact]
    public void NoBonusMessageForAHiddenLevelPage()
    {
        // The same seed as in the test above, with a reward level on offer, but the level page is
        // never opened. Two seconds is longer than the message needs on an open page.
        using var lobby = new ProgressionLobby(UIScreenType.MainMenu, Seed(2));
        lobby.Host.RunFor(2f);
        Assert.False(lobby.Navigator.isPopupOpen);
    }

    private const string Bonus = "Bonus round is unlocked. Go and get your reward.";

    [Fact]
    public void TheM134AwardAndTheBonusMessageBothComeOneAfterTheOther()
    {
        // Ten Assault levels cleared in episode 0 and Next pressed: the award, and level 11 (a reward level) on offer.
        using var lobby = new ProgressionLobby(UIScreenType.MainMenu, s =>
        {
            Seed(assault: 10)(s);
            s.SetInt("fromGamePlay", 1);
        }, expect: UIScreenType.LevelSelection);
        lobby.Host.RunFor(2f);
        // Ownership is stored under the weapon's name, and it is already there while the message
        // is still up.
        Assert.Equal(1, lobby.Store.GetInt("M-134 Gatling"));
        Assert.Equal("You have been awarded by a M-134 weapon.", lobby.PopupText);
        lobby.Click(lobby.Navigator.popup!.button1!);
        // The bonus message waits behind the award and takes its place once that is closed; had it
        // replaced the award or been dropped, one of the two texts would be missing.
        Assert.Equal(Bonus, lobby.PopupText);
        lobby.Click(lobby.Navigator.popup!.button1!);
        Assert.False(lobby.Navigator.isPopupOpen);
    }

    [Fact]
    public void TheBonusMessageOfAPageLeftAtOnceNeverShowsAndComesOnTheNextVisit()
    {
        using var lobby = new ProgressionLobby(UIScreenType.MainMenu, Seed(2));
        lobby.Click(lobby.Page<UIMain>(UIScreenType.MainMenu).btn_Play!);
        var cards = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes;
        // Clicks on the host and stops as soon as the level page counts as shown, so that Back can
        // be pressed before the message's delay has run out.
        Assert.True(lobby.Host.Click(cards.Single(c => c.index == 0).btn_Mode!));
        Assert.True(lobby.Host.RunUntil(() => lobby.Shown == UIScreenType.LevelSelection, 2f));
        lobby.Host.Step();
        Assert.True(lobby.Host.Click(lobby.Navigator.GetScreen(UIScreenType.LevelSelection)!.backButton!));
        // Long enough for the delayed message to have appeared over mode selection if leaving the
        // page had not stopped it.
        lobby.Host.RunFor(1.5f);
        Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
        Assert.False(lobby.Navigator.isPopupOpen);
        // A message that was never seen must not count as given, so the second visit still brings
        // it.
        lobby.Click(cards.Single(c => c.index == 0).btn_Mode!);
        lobby.Host.RunFor(1.5f);
        Assert.Equal(Bonus, lobby.PopupText);
    }

    [Fact]
    public void ARewardLevelIsAnnouncedOnceAndNotAgainOnTheNextStart()
    {
        // This store stands for the player's saved data between two starts of the game: it is
        // copied into each lobby, and back out of the first.
        var store = new KeyValueStore();
        Seed(2)(store);
        store.SetInt("fromGamePlay", 1);
        // The block ends the first lobby before the second is built, as closing the game would.
        using (var first = new ProgressionLobby(UIScreenType.MainMenu, s => Copy(store, s), expect: UIScreenType.LevelSelection))
        {
            first.Host.RunFor(1.5f);
            Assert.Equal(Bonus, first.PopupText);
            first.Click(first.Navigator.popup!.button1!);
            // Takes over what the first lobby recorded, including that the level has been
            // announced; without this the second start would begin as the first did.
            Copy(first.Store, store);
        }
        // The first start cleared the flag, so it is set again to bring the second one to the
        // level page by the same route.
        store.SetInt("fromGamePlay", 1);
        using var second = new ProgressionLobby(UIScreenType.MainMenu, s => Copy(store, s), expect: UIScreenType.LevelSelection);
        second.Host.RunFor(1.5f);
        Assert.False(second.Navigator.isPopupOpen);
    }

    /// <summary>
    /// Copies the integer values alone. A key already in the target is overwritten, and one missing
    /// from the source is left as it is.
    /// </summary>
    private static void Copy(KeyValueStore from, KeyValueStore to)
    {
        foreach (var (k, v) in from.IntValues) to.SetInt(k, v);
    }

    [Fact]
    public void ATipShownAfterAKeyIsBoundAgainNamesTheNewKey()
    {
        using var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Seed(0));
        var tip = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection).txt_Tips!;
        // The page changes its tips as time passes, so this runs up to 180 seconds of host time
        // until the medical kit tip comes round with the given key in it.
        bool KitTipSays(string key) => lobby.Host.RunUntil(() => tip.text.StartsWith("A medical kit") && tip.text.Contains(key), 180f);
        Assert.True(KitTipSays("(H)"), tip.text);
        // The forward mouse button is written as Mouse 5 in the tip. The tip has to be worded when
        // it is shown, or it would still name H.
        Bindings.Bind(PlayAction.MedicalKit, InputDevice.KeyboardMouse, InputBinding.Mouse(MouseInput.Forward));
        Assert.True(KitTipSays("(Mouse 5)"), tip.text);
    }
}
