/*
 * Plays teams-up matches from the countdown to the result screen and checks what the scene, the
 * member records and the store hold at each stage. Tests wait for RoundOn, decide the round with
 * WinRound, LoseRound or single kills, and then let the host run so that the scene reloads for the
 * next round. Because of that reload f.C is a different controller in each round, while counts
 * travel on through the store. Index 0 of team A is the player, and the other indexes are bots.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Modes.Teams;

namespace Ridgeline.Game.Tests.Modes.TeamsUp;

public class TeamsUpTests
{
    /// <summary>
    /// Wipes out team A with its first opponent as the killer. Bots start at index 1, since index 0
    /// is the player, who dies through KillPlayer and goes last, so it is the fifth death that ends
    /// the round.
    /// </summary>
    private static void LoseRound(TeamMatchFixture f)
    {
        for (int k = 1; k < f.TeamA.Count; k++) TeamMatchFixture.Kill(f.BodyA(k), f.BodyB(0));
        f.KillPlayer(f.BodyB(0));
    }

    [Fact]
    public void ThePlayersKillsDropPickUpsMadeAtTheRoundsSetUp()
    {
        using var f = new TeamMatchFixture(4, waitTime: 5f);
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 8f));
        // Five pick-ups lie ready before anyone has died, so a kill takes one from the stock: two
        // kills leave 3.
        Assert.Equal(5, f.C.StoredPickups);
        f.PlayerKills(0);
        f.PlayerKills(1);
        f.Host.Step();
        Assert.Equal(3, f.C.StoredPickups);
    }

    [Fact]
    public void EachBadgeShowsAsItsMemberComesOnInRosterOrder()
    {
        using var f = new TeamMatchFixture(4, waitTime: 5f);
        // Counts the children switched on by their own flag, so a hidden parent panel wouldn't
        // change the result.
        static int Shown(Transform panel)
        {
            int n = 0;
            for (int i = 0; i < panel.childCount; i++) if (panel.GetChild(i).gameObject.activeSelf) n++;
            return n;
        }
        // Early in the countdown team A is part of the way on and team B hasn't begun: 3 badges
        // against 0.
        f.Host.RunFor(1.2f);
        var a = f.C.pnl_TeamAMembersShowcase!;
        var b = f.C.pnl_TeamBMembersShowcase!;
        Assert.Equal(3, Shown(a));
        Assert.Equal(3, ((TeamsUpMode)f.C.mode).ref_TeamAMembers.Count);
        Assert.Equal(0, Shown(b));
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 8f));
        Assert.Equal(5, Shown(a));
        Assert.Equal(5, Shown(b));
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(f.TeamA[i].name, a.GetChild(i).GetComponent<MemberItem>()!.name!.text);
            Assert.Equal(f.TeamB[i].name, b.GetChild(i).GetComponent<MemberItem>()!.name!.text);
            // The mode's list and the panel's children share one order, so an index found in one
            // can be used in the other.
            Assert.Same(a.GetChild(i).GetComponent<MemberItem>(), ((TeamsUpMode)f.C.mode).ref_TeamAMembers[i]);
        }
    }

    [Fact]
    public void TheCountdownHoldsThePlayerThenTargetsArePairedById()
    {
        using var f = new TeamMatchFixture(4, waitTime: 5f);
        // Two seconds fall well inside the five-second wait, so the hold on the player is still in
        // force.
        f.Host.RunFor(2f);
        Assert.True(f.C.playerHeld);
        Assert.False(f.C.fps!.inputEnabled);
        Assert.Equal("ROUND 1 OF 3  -  GET READY", f.Label("HUD/Mission/Teams/StartCaption"));
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 8f));
        Assert.True(f.C.fps!.inputEnabled);
        Assert.False(f.Host.Get("HUD/Mission/Teams/StartCaption").activeSelf);
        // The player is the partner of team B's first soldier. The loop starts at 1 because the
        // player has no bot body whose target could be checked.
        Assert.Same(f.C.player!.transform, f.BodyB(0).target);
        for (int k = 1; k < 5; k++)
        {
            Assert.Same(f.C.ref_TeamB[k], f.BodyA(k).target);
            Assert.Same(f.C.ref_TeamA[k], f.BodyB(k).target);
        }
    }

    [Fact]
    public void TheFifthTeamBDeathEndsRoundOneOfThreeAndTheSceneReloadsTwoSecondsLater()
    {
        using var f = new TeamMatchFixture(4, waitTime: 5f, rounds: 3);
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 10f));
        var first = f.C;
        for (int k = 0; k < 4; k++) f.PlayerKills(k);
        // Four deaths out of five decide nothing, though the fourth member's badge already carries
        // its dead mark.
        Assert.Equal(0, f.Store.GetInt("winsA"));
        Assert.True(first.ref_TeamBMembers[3].dead!.activeSelf);
        f.PlayerKills(4);
        Assert.Equal(1, f.Store.GetInt("winsA"));
        Assert.Equal(1, f.Store.GetInt("roundsKey"));
        Assert.Equal(5, f.Store.GetInt("0_Samkills"));

        // A death in the round-end pause adds nothing.
        TeamMatchFixture.Kill(f.BodyA(1), f.BodyB(0));
        f.KillPlayer(f.BodyB(0));
        Assert.Equal(0, f.Store.GetInt("winsB"));
        Assert.Equal(1, f.Store.GetInt("roundsKey"));
        // The bodies did die, but the records stay at 0 deaths because the round was already
        // decided.
        Assert.Equal((0, 0), (f.TeamA[1].deaths, f.TeamA[0].deaths));

        // The two waits stand on either side of the two-second pause: at 1.9 s the old controller
        // is still there, and at 2.1 s it has been replaced.
        f.Host.RunFor(1.9f);
        Assert.Same(first, f.C);
        f.Host.RunFor(0.2f);
        f.Host.Step();
        Assert.NotSame(first, f.C);
        Assert.Equal(("1", "0"), (f.Label("HUD/Mission/Teams/Scores/AScore"), f.Label("HUD/Mission/Teams/Scores/BScore")));
        Assert.Equal("ROUND 2 OF 3  -  GET READY", f.Label("HUD/Mission/Teams/StartCaption"));
        // The records carry their counts into the next round.
        Assert.Equal(5, f.TeamA[0].kills);
    }

    /// <summary>
    /// Letters name the winner of each round, and their number is the match's length. "AB" ends 1
    /// to 1: the title says the match is drawn, but the outcome is still failed, so the game-over
    /// screen carries it.
    /// </summary>
    [Theory]
    [InlineData("ABA", "Victory", MissionState.completed, 2, 1)]
    [InlineData("AB", "Match Drawn", MissionState.failed, 1, 1)]
    [InlineData("BB", "Defeated", MissionState.failed, 0, 2)]
    public void TheMatchEndsWhenTheRoundCountReachesTheTotal(string winners, string result, MissionState state, int winsA, int winsB)
    {
        using var f = new TeamMatchFixture(4, waitTime: 5f, rounds: winners.Length);
        foreach (char w in winners)
        {
            Assert.True(f.Host.RunUntil(() => f.RoundOn(), 12f));
            if (w == 'A') f.WinRound();
            else LoseRound(f);
        }
        Assert.True(f.Host.RunUntil(() => f.C.screen_TDMCompleted!.gameObject.activeSelf, 12f));
        Assert.Equal(state, f.C.outcome);
        Assert.Equal(result, f.Label("Screens/TDMComplete/Panel/Result"));
        Assert.Equal((winsA.ToString(), winsB.ToString()),
            (f.Label("Screens/TDMComplete/Panel/AScore"), f.Label("Screens/TDMComplete/Panel/BScore")));
        Assert.Equal(result, f.Label((state == MissionState.failed ? "Screens/GameOver" : "Screens/Victory") + "/Strip/Title"));
        Assert.Equal(winners.Length, f.C.roundsPlayed);
        // Once the match is over its stored counters read 0 again, so a later match starts from
        // nothing.
        foreach (var key in new[] { "roundsKey", "winsA", "winsB", "0_Samkills", "0_Samdeaths", "0_B0kills", "4_B4deaths" })
            Assert.Equal(0, f.Store.GetInt(key));
        // The records still hold the kills after the store is cleared. "ABA" gives the player two
        // won rounds of 5 kills, so 250 coins, and "BB" gives none.
        Assert.Equal(25 * f.TeamA[0].kills, f.C.screen_TDMCompleted!.creditedCoins);
        // One match in the profile's service record, whatever the number of rounds.
        Assert.Equal((1, winsA > winsB ? 1 : 0, winsA < winsB ? 1 : 0), (f.Store.GetInt("totalVs"), f.Store.GetInt("Vs_Wins"), f.Store.GetInt("Vs_Lost")));
        Assert.Equal(0, f.Store.GetInt("totalTDM"));
    }

    [Fact]
    public void ARoundClockThatRunsOutLeavesZeroOnScreenAndTheRoundGoesOn()
    {
        using var f = new TeamMatchFixture(4, waitTime: 5f, roundTime: 2f);
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 10f));
        // Twice the length of the round's clock, so it has certainly run out and must stay at zero
        // rather than go below it.
        f.Host.RunFor(4f);
        Assert.Equal("00:00", f.Label("HUD/Mission/Teams/Scores/Clock"));
        Assert.False(f.C.isRoundDecided);
        f.WinRound();
        Assert.True(f.C.isRoundDecided);
    }

    [Fact]
    public void DeathsWithNoKillerStillCountForTheVictimsSideAndEndTheRound()
    {
        using var f = new TeamMatchFixture(4, waitTime: 5f);
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 10f));
        // A null killer leaves nobody to credit, yet the victims' deaths alone have to fill the
        // count that gives team A the round.
        for (int k = 0; k < 5; k++) TeamMatchFixture.Kill(f.BodyB(k), null);
        Assert.True(f.C.isRoundDecided);
        Assert.Equal(1, f.Store.GetInt("winsA"));
        Assert.All(f.TeamA, m => Assert.Equal(0, m.kills));
        Assert.All(f.TeamB, m => Assert.Equal(1, m.deaths));
    }

    [Fact]
    public void ASmallerTeamBIsPairedWithoutFaultAndItsWipeOutEndsTheRound()
    {
        using var f = new TeamMatchFixture(4, teamB: 3, waitTime: 5f);
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 10f));
        // Pairs reach only as far as the smaller team: index 2 is the last one with a partner on
        // both sides.
        Assert.Same(f.C.ref_TeamA[2], f.BodyB(2).target);
        // The companion left without a pair chooses one of team B itself rather than standing about.
        f.Host.RunFor(0.3f);
        Assert.Contains(f.BodyA(4).target, f.C.ref_TeamB);
        // Three deaths are enough here, because the round ends at the size of team B and not at a
        // fixed five.
        for (int k = 0; k < 3; k++) f.PlayerKills(k);
        Assert.Equal(1, f.Store.GetInt("winsA"));
    }

    [Fact]
    public void TheResultTablesFillAtOnceEvenWhileTheGameStandsStill()
    {
        using var f = new TeamMatchFixture(4, waitTime: 5f, rounds: 1);
        Assert.True(f.Host.RunUntil(() => f.RoundOn(), 12f));
        f.WinRound();
        Assert.True(f.Host.RunUntil(() => f.C.screen_TDMCompleted!.gameObject.activeSelf, 12f));
        // A held game (an ad over it, a stopped clock) does not keep the rows out.
        Time.timeScale = 0f;
        // Simulated time is stopped, so an animation driven by it would leave the rows faded or
        // out of place. Full alpha and a zero offset show that they are already where they belong.
        f.Host.RunFor(1.2f);
        foreach (var team in new[] { "TeamA", "TeamB" })
        {
            var rows = f.Host.Get("Screens/TDMComplete/Panel/" + team + "/Rows").transform;
            Assert.Equal(5, rows.childCount);
            for (int r = 0; r < rows.childCount; r++)
            {
                var item = rows.GetChild(r).Find("Item")!.gameObject;
                Assert.True(item.activeInHierarchy);
                Assert.Equal(1f, item.GetComponent<CanvasGroup>()!.alpha);
                Assert.Equal(Vector2.Zero, item.rectTransform.anchoredPosition);
            }
        }
        // The time scale is static, so it is set back for whatever runs after this test.
        Time.timeScale = 1f;
    }
}
