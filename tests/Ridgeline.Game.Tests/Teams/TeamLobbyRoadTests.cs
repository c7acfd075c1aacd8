/*
 * Follows the team modes from the lobby into a match and back. The first two tests click a mode
 * card and wait for Gameplay0, one by way of the team assembly page and one without it. The last
 * starts a match directly, lets the bot finish it and presses Next.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Lobby;

namespace Ridgeline.Game.Tests.Teams;

public class TeamLobbyRoadTests
{
    /// <summary>
    /// Builds the store setup for a lobby in which the given number of Assault levels is cleared in
    /// episode 0.
    /// </summary>
    private static Action<KeyValueStore> Cleared(int assault) => s =>
    {
        s.SetInt("Assault_0_clearedLevel", assault);
    };

    [Fact]
    public void TeamDeathmatchGoesFromModeSelectionThroughAssemblyIntoTheMatch()
    {
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection, Cleared(3));
        var card = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == 1);
        lobby.Click(card.btn_Mode!);
        Assert.Equal(UIScreenType.TDMTeams, lobby.Shown);
        var page = lobby.Page<TDMTeams>(UIScreenType.TDMTeams);
        Assert.True(page.isAssembling);
        Assert.True(lobby.Host.RunUntil(() => lobby.Host.ActiveSceneName == "Gameplay0", 30f));
        lobby.Host.Step(3);
        var c = lobby.Host.Get<GamePlayController>("GamePlayController");
        Assert.Equal(GameModes.TDM, c.currentMode);
        Assert.Equal(lobby.Store.GetString(GameConfiguration.gamePlayerNameKey), c.teamAData[0].name);
        // The match must use the very list the assembly page filled, not an equal copy, so the
        // line-up shown is the one that plays.
        Assert.Same(page.teamAData, c.teamAData);
        Assert.Equal(page.teamAData.Count, c.teamAData.Count);
        // The player is placed first, then every companion and opponent, one body each half second.
        Assert.True(lobby.Host.RunUntil(() => c.ref_TeamB.Length > 0 && c.ref_TeamB.All(t => t != null), 15f));
    }

    [Fact]
    public void TeamsUpLoadsAtOnceWithFiveASide()
    {
        using var lobby = new ProgressionLobby(UIScreenType.ModeSelection, Cleared(6));
        var card = lobby.Page<UIModeSelection>(UIScreenType.ModeSelection).gameModes.Single(c => c.index == 4);
        lobby.Click(card.btn_Mode!);
        Assert.True(lobby.Host.RunUntil(() => lobby.Host.ActiveSceneName == "Gameplay0", 10f));
        lobby.Host.Step(3);
        var c = lobby.Host.Get<GamePlayController>("GamePlayController");
        Assert.Equal(GameModes.TeamsUp, c.currentMode);
        Assert.Equal((5, 5), (c.teamAData.Count, c.teamBData.Count));
        Assert.True(c.playerHeld);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void NextAfterATeamMatchLeadsBackToTheModePage(int mode)
    {
        var store = new KeyValueStore();
        // Autoplay fights the match to its end, and the store stays with the test so it can be
        // read afterwards.
        using var host = DevHosts.Start(new DevStartRequest(mode, 1, 0) { Autoplay = AutoplayKind.Fight, Showcase = "quick" }, store, 3);
        Assert.True(host.RunUntil(() => host.Find("Screens/TDMComplete")?.activeSelf == true, 300f));
        host.RunFor(1f);
        Assert.True(host.Click("Screens/TDMComplete/Panel/Next"));
        Assert.True(host.RunUntil(() => host.ActiveSceneName == LobbyScene.Name, 10f));
        host.RunFor(1f);
        Assert.Equal(UIScreenType.ModeSelection, host.Get<UIManager>("UIRoot").GetActiveScreen()?.screenID);
        // The flag must be back at 0 once the mode page is showing, so that the return from play
        // is handled only once.
        Assert.Equal(0, store.GetInt("fromGamePlay"));
    }
}
