/*
 * Checks the generated rivals, the player's own ranks and the row built from them. The rules are
 * called while a HeadlessHost exists, whose seed makes the draws repeatable and whose store keeps
 * the ranks. Passing one store to two hosts in turn stands for closing and starting the game
 * again.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class LeaderboardRulesTests
{
    [Theory]
    [InlineData(0, 999, 4999)]
    [InlineData(1, 10000, 1000000)]
    [InlineData(2, 4999, 59999)]
    public void EachTabHoldsFiftyRivalsInItsRangeRankedByPointsHighestFirst(int tab, int min, int max)
    {
        // The seed differs per tab but is fixed, so a failing case can be repeated.
        using var host = new HeadlessHost(new HostOptions { Seed = 11 + tab });
        var names = new[] { "Viper", "Falcon" };
        var lists = LeaderboardRules.Generate(() => names[Engine.Random.Range(0, 2)], () => null, () => null);
        Assert.Equal(3, lists.Length);
        var list = lists[tab];
        Assert.Equal(50, list.Count);
        Assert.Equal(Enumerable.Range(1, 50), list.Select(e => e.rank));
        // The upper bound is exclusive, hence max - 1: the first tab allows 999 to 4998.
        Assert.All(list, e => Assert.InRange(e.points, min, max - 1));
        Assert.All(list, e => Assert.Contains(e.name, names));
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
        // Another seed would give other numbers if the ranks were drawn again, so equal values
        // show that the stored ones were kept.
        using (new HeadlessHost(new HostOptions { Store = store, Seed = 99 })) LeaderboardRules.DrawPlayerRanks();
        Assert.Equal((talent, kills, heads), (store.GetInt("talentsRank"), store.GetInt("killsRank"), store.GetInt("hsRank")));
    }

    /// <summary>
    /// Tab 5 matches no list and gives rank 0 and 0 points, but the row still carries the player's
    /// name.
    /// </summary>
    [Theory]
    [InlineData(0, 11, 0)]    // "playerTalents" is never raised: the player shows 0 there
    [InlineData(1, 22, 345)]
    [InlineData(2, 33, 67)]
    [InlineData(5, 0, 0)]
    public void ThePlayersRowTakesRankAndPointsFromTheStore(int tab, int rank, int points)
    {
        using var host = new HeadlessHost();
        DeviceStore.SetString("playerName", "Nomad");
        // Three different ranks, so a row that reads the wrong key is noticed.
        DeviceStore.SetInt("talentsRank", 11); DeviceStore.SetInt("killsRank", 22); DeviceStore.SetInt("hsRank", 33);
        DeviceStore.SetInt("totalKills", 345); DeviceStore.SetInt("headShots", 67);
        var row = LeaderboardRules.PlayerRow(tab, null, null);
        Assert.Equal(("Nomad", rank, points), (row.name, row.rank, row.points));
    }
}
