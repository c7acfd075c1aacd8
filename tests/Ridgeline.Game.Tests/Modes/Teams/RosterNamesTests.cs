/*
 * Draws rosters and opponent pools many times over and checks that names never repeat and come
 * from the right list. The draws are random, so each test repeats them 40 times on one seeded
 * host.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Modes.Teams;

public class RosterNamesTests
{
    [Theory]
    [InlineData(4, "Sam")]
    [InlineData(1, "Sam")]
    [InlineData(1, "Atlas")]
    public void EveryNameOfAMatchIsUniqueAndComesFromTheContent(int mode, string player)
    {
        var store = new KeyValueStore();
        store.SetString(GameConfiguration.gamePlayerNameKey, player);
        using var host = new HeadlessHost(new HostOptions { Store = store, Seed = 3 });
        var companions = TeamCatalog.Shared.PlayerTeam.members;
        var bots = LobbyContent.Shared.BotNames;
        for (int draw = 0; draw < 40; draw++)
        {
            // Mode 4 takes its teams from GetTeams and the other cases use the deathmatch draw,
            // but both must keep the same naming rules.
            var (a, b) = mode == 4 ? TeamRosters.GetTeams() : TeamRosters.Deathmatch(TeamCatalog.Shared);
            var names = a.Concat(b).Select(m => m.name).ToList();
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.Equal(player, a[0].name);
            // The first member is the player, whose name comes from the store, so only those after
            // it must be companions.
            Assert.All(a.Skip(1), m => Assert.Contains(m.name, companions));
            Assert.All(b, m => Assert.Contains(m.name, bots));
        }
    }

    [Fact]
    public void TheOpponentPoolHoldsDifferentNamesNoCompanionWears()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 9 });
        for (int draw = 0; draw < 40; draw++)
        {
            var pool = TeamRosters.OpponentPool();
            // The pool's size may differ from draw to draw, and both bounds are allowed.
            Assert.InRange(pool.Length, TeamCatalog.OpponentPoolMin, TeamCatalog.OpponentPoolMax);
            Assert.Equal(pool.Length, pool.Distinct().Count());
            Assert.DoesNotContain(pool, n => TeamCatalog.Shared.PlayerTeam.members.Contains(n));
        }
    }
}
