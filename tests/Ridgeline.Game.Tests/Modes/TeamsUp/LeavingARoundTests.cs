/*
 * Covers what a teams-up match keeps in the store when a round is replayed, left for the lobby, or
 * ends beside another event such as the clock running out. TeamMatchFixture builds the match, and
 * the tests wait for RoundOn before killing anyone. Kills and wins are then read from the member
 * records, the store and the result screen, because those have to agree after the scene has been
 * reloaded.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Modes.Teams;

namespace Ridgeline.Game.Tests.Modes.TeamsUp;

/// <summary>Replay and Home in the middle of a teams-up match: nothing counted twice, nothing left behind, nothing unpaid.</summary>
public class LeavingARoundTests
{
    private static string Scene(TeamMatchFixture f) => SceneManager.GetActiveScene().name;

    [Fact]
    public void ReplayingTheSecondRoundForgetsItsKillsSoTheMatchPaysOnlyRealOnes()
    {
        using var f = new TeamMatchFixture(4, waitTime: 5f, rounds: 3);
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 10f));
        f.WinRound();
        // Round one leaves the player with 5 kills. Each pass adds 4, making 9, and the replay has
        // to bring the count back to 5, however often it is done.
        for (int replay = 0; replay < 3; replay++)
        {
            Assert.True(f.Host.RunUntil(() => f.RoundOn(), 20f));
            for (int k = 0; k < 4; k++) f.PlayerKills(k);
            Assert.Equal(9, f.TeamA[0].kills);
            var c = f.C;
            c.OnPause();
            c.OnReplay();
            // A replay reloads the scene, so a different controller object is the sign that the
            // new round exists.
            Assert.True(f.Host.RunUntil(() => f.C != c, 10f));
            f.Host.Step(2);
            Assert.Equal(5, f.TeamA[0].kills);
            Assert.All(f.TeamB, m => Assert.Equal(1, m.deaths));
        }
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 20f));
        f.WinRound();
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 20f));
        f.WinRound();
        Assert.True(f.Host.RunUntil(() => f.C.screen_TDMCompleted!.gameObject.activeSelf, 15f));
        Assert.Equal(15, f.TeamA[0].kills);
        // Three won rounds of 5 kills pay 15 * 25 = 375 coins. Had the 12 kills of the replayed
        // rounds stayed, 27 would be paid.
        Assert.Equal(15 * 25, f.C.screen_TDMCompleted!.creditedCoins);
    }

    [Fact]
    public void HomeInTheRoundEndPauseGoesToTheLobbyAndLeavesNoMatchStored()
    {
        using var f = new TeamMatchFixture(4, waitTime: 5f, rounds: 3, lobby: true);
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 10f));
        f.WinRound();
        f.Host.RunFor(0.5f);
        f.C.OnHome();
        Assert.True(f.Host.RunUntil(() => Scene(f) == "MainMenu", 6f), Scene(f));
        // The round's end has a scene reload due two seconds after the win. Running past that
        // moment shows that it doesn't pull the player back out of the lobby.
        f.Host.RunFor(3f);
        Assert.Equal("MainMenu", Scene(f));
        foreach (var key in new[] { "roundsKey", "winsA", "winsB", "0_Samkills", "0_B0deaths", "totalVs" })
            Assert.Equal(0, f.Store.GetInt(key));
    }

    [Fact]
    public void HomeInThePauseAfterTheLastRoundPaysTheKillsAndClearsTheMatch()
    {
        using var f = new TeamMatchFixture(4, waitTime: 5f, rounds: 1, lobby: true);
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 10f));
        // Read before the win, so that the 125 coins for five kills show up as a difference.
        int coin = f.Store.GetInt("coin");
        f.WinRound();
        f.Host.RunFor(1f);
        f.C.OnHome();
        Assert.True(f.Host.RunUntil(() => Scene(f) == "MainMenu", 6f), Scene(f));
        Assert.Equal(coin + 5 * 25, f.Store.GetInt("coin"));
        // With a single round the match is already decided when Home is pressed, so it enters the
        // service record as played and won.
        Assert.Equal((1, 1), (f.Store.GetInt("totalVs"), f.Store.GetInt("Vs_Wins")));
        foreach (var key in new[] { "roundsKey", "winsA", "winsB", "0_Samkills", "0_B0deaths" })
            Assert.Equal(0, f.Store.GetInt(key));
    }

    [Fact]
    public void ARoundWonAsTheClockRunsOutIsCountedOnce()
    {
        using var f = new TeamMatchFixture(4, waitTime: 5f, roundTime: 1f, rounds: 3);
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 10f));
        Assert.Equal("00:01", f.Label("HUD/Mission/Teams/Scores/Clock"));
        f.Host.RunFor(1.5f);
        Assert.Equal("00:00", f.Label("HUD/Mission/Teams/Scores/Clock"));
        f.WinRound();
        // The clock's end comes after the wipe-out, in the round-end pause: it decides nothing again.
        f.Host.RunFor(1f);
        Assert.Equal((1, 0, 1), (f.Store.GetInt("winsA"), f.Store.GetInt("winsB"), f.Store.GetInt("roundsKey")));
        Assert.Equal(5, f.Store.GetInt("0_Samkills"));
    }

    [Fact]
    public void ThePlayersDeathCreditsTheTeamBMemberWhoShotIt()
    {
        using var f = new TeamMatchFixture(4, waitTime: 5f);
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 10f));
        f.KillPlayer(f.BodyB(3));
        Assert.Equal(new[] { 0, 0, 0, 1, 0 }, f.TeamB.Select(m => m.kills));
        Assert.Equal(1, f.TeamA[0].deaths);
        // The -1 makes a match of another mode fail the comparison instead of throwing on a cast.
        Assert.Equal(1, f.C.teamMatch is TeamsUpMode t ? t.teamBRoundKIlls : -1);
    }
}
