/*
 * Covers the leaderboard from its rules to its page. The rule tests call LeaderboardRules directly
 * inside a live HeadlessHost, which supplies the random numbers and the store its static calls
 * work on. The page tests open the lobby with a replaced connectivity probe, so the answer can be
 * yes, no or never, without a real network. An answer is taken up on a frame: offline shows a
 * message, online starts a timed spinner and then the lists.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class LeaderboardTests
{
    [Theory]
    [InlineData(0, 999, 4999)]
    [InlineData(1, 10000, 1000000)]
    [InlineData(2, 4999, 59999)]
    public void EachTabHoldsFiftyRivalsInItsRangeRankedByPointsHighestFirst(int tab, int min, int max)
    {
        // The host must exist before Generate runs, since the name delegate draws from the
        // engine's random source. The seed differs per tab but is fixed, so a failure repeats.
        using var host = new HeadlessHost(new HostOptions { Seed = 11 + tab });
        var names = new[] { "Viper", "Falcon" };
        var lists = LeaderboardRules.Generate(() => names[Engine.Random.Range(0, 2)], () => null, () => null);
        Assert.Equal(3, lists.Length);
        var list = lists[tab];
        Assert.Equal(50, list.Count);
        Assert.Equal(Enumerable.Range(1, 50), list.Select(e => e.rank));
        // The upper bound is exclusive: for tab 0 the points run from 999 to 4998, never 4999.
        Assert.All(list, e => Assert.InRange(e.points, min, max - 1));
        Assert.All(list, e => Assert.Contains(e.name, names));
        // Neighbours may tie, so only a rise in points from one row to the next is an error.
        for (int i = 1; i < list.Count; i++) Assert.True(list[i - 1].points >= list[i].points);
    }

    [Fact]
    public void ThePlayersRanksAreDrawnOnceInRangeAndKeptAcrossStarts()
    {
        var store = new KeyValueStore();
        using (new HeadlessHost(new HostOptions { Store = store, Seed = 1 })) LeaderboardRules.DrawPlayerRanks();
        int talent = store.GetInt("talentsRank"), kills = store.GetInt("killsRank"), heads = store.GetInt("hsRank");
        Assert.InRange(talent, 45358, 987653);
        Assert.InRange(kills, 54358, 754235);
        Assert.InRange(heads, 35497, 978461);
        // The second start uses the same store but another seed. If the ranks were drawn again
        // they would come out different, so equality shows that the stored values were kept.
        using (new HeadlessHost(new HostOptions { Store = store, Seed = 99 })) LeaderboardRules.DrawPlayerRanks();
        Assert.Equal((talent, kills, heads), (store.GetInt("talentsRank"), store.GetInt("killsRank"), store.GetInt("hsRank")));
    }

    [Theory]
    [InlineData(0, 11, 0)]    // "playerTalents" is never raised: the player shows 0 there
    [InlineData(1, 22, 345)]
    [InlineData(2, 33, 67)]
    [InlineData(5, 0, 0)]
    public void ThePlayersRowTakesRankAndPointsFromTheStore(int tab, int rank, int points)
    {
        // The host is created first and stays alive to the end, because DeviceStore is static and
        // needs a running host's store behind it.
        using var host = new HeadlessHost();
        DeviceStore.SetString("playerName", "Nomad");
        DeviceStore.SetInt("talentsRank", 11); DeviceStore.SetInt("killsRank", 22); DeviceStore.SetInt("hsRank", 33);
        DeviceStore.SetInt("totalKills", 345); DeviceStore.SetInt("headShots", 67);
        // The three stored ranks 11, 22 and 33 are all different, so a tab reading the wrong key
        // shows up. Tab 5 matches no list and gives rank 0 and 0 points, still with the player's
        // name.
        var row = LeaderboardRules.PlayerRow(tab, null, null);
        Assert.Equal(("Nomad", rank, points), (row.name, row.rank, row.points));
    }

    /// <summary>
    /// Opens the board with the given probe. It goes in through the install hook because the page
    /// asks as soon as it opens, so setting it after the fixture is built would be too late.
    /// </summary>
    private static LobbyFixture Board(Func<string, TimeSpan, CancellationToken, Task<bool>> probe) =>
        new(UIScreenType.LeaderBoard, before: s => s.SetInt("Default", 1), install: w => w.Application.ConnectivityProbe = probe);

    /// <summary>Lets the background request finish; its answer lands at the start of the next frame.</summary>
    private static void Answered(LobbyFixture f)
    {
        var c = f.Host.Get<LeaderBoardController>("UIRoot/LeaderBoard");
        // The wait is bounded, so a request that never ends fails the test after 30 seconds and
        // doesn't hang the run.
        Assert.True(c.check!.Request.Wait(TimeSpan.FromSeconds(30)));
        f.Host.Step();
        Assert.False(c.isChecking);
    }

    [Fact]
    public void OfflineTheMessageShowsInsteadOfTheBoardAndTheTabsKeepShowingIt()
    {
        using var f = Board((_, _, _) => Task.FromResult(false));
        Answered(f);
        Assert.True(f.Host.Get("UIRoot/LeaderBoard/Board/Offline").activeSelf);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/Loading").activeSelf);
        // Changing tabs while offline must not bring up a list or the player's row behind the
        // message.
        Assert.True(f.Host.Click("UIRoot/LeaderBoard/Tab1"));
        Assert.True(f.Host.Get("UIRoot/LeaderBoard/Board/Offline").activeSelf);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/List/Kills").activeSelf);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/Player").activeSelf);
    }

    [Fact]
    public void OnlineTheSpinnerTurnsForFourToSixSecondsAndThenTheTalentTabShows()
    {
        string? asked = null;
        using var f = Board((url, _, _) => { asked = url; return Task.FromResult(true); });
        Answered(f);
        Assert.Equal(LobbyContent.Shared.ConnectivityTestLink, asked);
        Assert.True(f.Host.Get("UIRoot/LeaderBoard/Board/Loading").activeSelf);
        // The two waits bracket the random delay: after 3.9 s no list may show yet, and after 6.1
        // s in all it must be there even if the longest delay was drawn.
        f.Host.RunFor(3.9f);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/List/Talent").activeSelf);
        f.Host.RunFor(2.2f);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/Loading").activeSelf);
        Assert.False(f.Host.Get("UIRoot/LeaderBoard/Board/Offline").activeSelf);
        var talent = f.Host.Get("UIRoot/LeaderBoard/Board/List/Talent");
        Assert.True(talent.activeSelf);
        Assert.Equal(50, talent.transform.childCount);
        var medals = BoardArt.Medals;
        // Goes one row past the medals: ranks 1 to 3 carry their own medal sprite, and rank 4 must
        // be back on the plain background.
        for (int i = 0; i < 4; i++)
        {
            var row = talent.transform.GetChild(i).gameObject.GetComponent<UILeaderBoardItem>()!;
            Assert.Equal((i + 1).ToString(), row.txt_Rank!.text);
            if (i < 3) Assert.Same(medals[i], row.img_Background!.sprite);
            else Assert.Same(LobbyArt.Rounded, row.img_Background!.sprite);
        }
        Assert.True(f.Host.Get("UIRoot/LeaderBoard/Board/Player").activeSelf);
        Assert.Equal(f.Store.GetInt("talentsRank").ToString(), f.Host.TextOf("UIRoot/LeaderBoard/Board/Player/Rank"));

        // The kills are changed after the page was built, so the 4321 below shows that a tab click
        // reads the store again.
        f.Store.SetInt("totalKills", 4321);
        Assert.True(f.Host.Click("UIRoot/LeaderBoard/Tab1"));
        Assert.True(f.Host.Get("UIRoot/LeaderBoard/Board/List/Kills").activeSelf);
        Assert.False(talent.activeSelf);
        Assert.Equal("4321", f.Host.TextOf("UIRoot/LeaderBoard/Board/Player/Points"));
    }

    [Fact]
    public void AHangingRequestNeverHoldsTheFramesAndTheSpinnerKeepsTurning()
    {
        // This task is never completed, so the check stays open for the whole test. Frames must
        // still run, which the changed spinner rotation proves.
        var never = new TaskCompletionSource<bool>();
        using var f = Board((_, _, _) => never.Task);
        var spinner = f.Host.Get("UIRoot/LeaderBoard/Board/Loading/Spinner").transform;
        var before = spinner.localRotation;
        f.Host.RunFor(3f);
        Assert.True(f.Host.Get("UIRoot/LeaderBoard/Board/Loading").activeSelf);
        Assert.NotEqual(before, spinner.localRotation);
        Assert.True(f.Host.Get<LeaderBoardController>("UIRoot/LeaderBoard").isChecking);
    }

    [Fact]
    public void TheMainPagesLeaderboardButtonOpensTheBoard()
    {
        // The probe answers no at once, which keeps the test off the network. Only the navigation
        // is checked here, after a second for the page change to finish.
        using var f = new LobbyFixture(before: s => s.SetInt("Default", 1), install: w => w.Application.ConnectivityProbe = (_, _, _) => Task.FromResult(false));
        f.Host.RunFor(0.3f);
        Assert.True(f.Host.Click("UIRoot/MainMenu/LeaderBoard"));
        f.Host.RunFor(1f);
        Assert.Equal(UIScreenType.LeaderBoard, f.Navigator.GetActiveScreen()!.screenID);
    }
}
