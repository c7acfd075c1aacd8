/*
 * Clicks the cards of the mode selection page and checks whether each opens its next page, loads a
 * mission or is refused. Every test seeds cleared levels, opens ProgressionLobby on the page,
 * finds a card by its mode index and clicks it. The outcome is then read from the shown page, the
 * popup text, the stored gameMode or the active scene. ProgressionLobby.Click lets fades finish
 * first, so the checks see a settled page.
 */
using Ridgeline.Engine;
using static Ridgeline.Game.Tests.Lobby.ProgressionLobby;

namespace Ridgeline.Game.Tests.Lobby;

public class ModeSelectionPageTests
{
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void GatlingOpensAtFiveAssaultLevels(int cleared, bool opens)
    {
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection, Seed(cleared));
        // Cards are found by mode index, not by position; Single throws if the index is missing or
        // appears twice.
        var gatling = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == 2);
        Assert.Equal(!opens, gatling.pnl_Locked!.activeSelf);
        lobby.Click(gatling.btn_Mode!);
        if (!opens)
        {
            Assert.Equal("Complete 5 levels of Assault mode to unlock this mode.", lobby.PopupText);
            Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
            // A refused click must leave the stored mode at the seeded 0, or the level page would
            // later open on a locked mode.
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
            // Seed returns an action, so it is applied to this store at once. It writes the five
            // cleared levels to episode 0 even though episode 1 is selected.
            Seed(5, env: 1)(s);
            // This opens the map itself, so only the mode's own gate can cause the refusal below.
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
        // Filtering into a new dictionary leaves the shared page table as it is for other tests.
        var withoutTeams = LobbyPages.All.Where(p => p.Key != UIScreenType.TDMTeams).ToDictionary(p => p.Key, p => p.Value);
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection, Seed(3), pages: withoutTeams);
        Assert.Null(lobby.Navigator.GetScreen(UIScreenType.TDMTeams));
        var tdm = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == 1);
        lobby.Click(tdm.btn_Mode!);
        Assert.Contains("TDMTeams screen is missing from the UI Root", lobby.LogLines);
        Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
        // The page must still be visible, not just registered as active: a failed switch may not
        // leave a blank screen.
        Assert.True(lobby.Navigator.GetActiveScreen()!.visibility);
    }

    [Fact]
    public void TeamDeathmatchGoesToTeamAssembly()
    {
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection, Seed(3));
        var tdm = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == 1);
        lobby.Click(tdm.btn_Mode!);
        Assert.Equal(UIScreenType.TDMTeams, lobby.Shown);
        Assert.Equal(1, lobby.Store.GetInt("gameMode"));
        Assert.True(GameConfiguration.isTDM);
    }

    [Fact]
    public void TeamsUpLoadsTheEpisodeAtOnceWithFiveASide()
    {
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection, Seed(6));
        var teamsUp = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == 4);
        lobby.Click(teamsUp.btn_Mode!);
        Assert.Equal(UIScreenType.Loading, lobby.Shown);
        Assert.Equal(4, lobby.Store.GetInt("gameMode"));
        // The flag belongs to team deathmatch alone; teams-up fills both team lists but leaves it
        // false.
        Assert.False(GameConfiguration.isTDM);
        Assert.Equal(5, GameConfiguration.teamAData.Count);
        Assert.Equal(5, GameConfiguration.teamBData.Count);
        // Episode 0 was seeded as selected, hence the scene name ending in 0.
        Assert.True(lobby.Host.RunUntil(() => lobby.Host.ActiveSceneName == "Gameplay0", 5f));
    }

    [Theory]
    [InlineData(1)] // team deathmatch: refused before the team is assembled
    [InlineData(4)] // teams-up: refused instead of loading
    public void ATeamModeOfALockedStoredMapIsRefusedAndNothingLoads(int mode)
    {
        // Enough levels cleared on Frost Base for both team modes, but the map itself still locked.
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection, s =>
        {
            s.SetInt("selectedEnv", 1);
            s.SetInt("Assault_1_clearedLevel", 6);
        });
        var card = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == mode);
        lobby.Click(card.btn_Mode!);
        Assert.Equal("This map is still locked.", lobby.PopupText);
        Assert.Equal(UIScreenType.ModeSelection, lobby.Shown);
        // Loading takes time, so the scene is checked only after a wait well beyond the 5 in which
        // an accepted teams-up click must reach its mission.
        lobby.Host.RunFor(20f);
        Assert.Equal(LobbyScene.Name, lobby.Host.ActiveSceneName);
    }
}
