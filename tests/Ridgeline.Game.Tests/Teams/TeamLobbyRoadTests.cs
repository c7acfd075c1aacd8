/*
 * Follows the player's way from the lobby's mode page into a gameplay scene and checks that the
 * mode and rosters arrive there. Both tests click a mode card found by its index, wait for
 * Gameplay0 and let three frames pass before reading the controller. Card 1 goes through the team
 * assembly page first, while card 4 is expected to load within a shorter wait.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Lobby;

namespace Ridgeline.Game.Tests.Teams;

public class TeamLobbyRoadTests
{
    /// <summary>
    /// Returns an action instead of writing at once, because the lobby supplies the store it is
    /// applied to.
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
        // Must be the very list the page filled, not an equal copy, so that both sides see the
        // same member records.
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
        // Three frames after the load the start countdown is still running, so the player cannot
        // act yet.
        Assert.True(c.playerHeld);
    }
}
