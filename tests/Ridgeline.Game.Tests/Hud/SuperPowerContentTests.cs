/*
 * Checks the super power content and the two kinds of power in play. The content tests read the
 * shared catalog or load JSON given in the test, and the play tests build a RewardsArena with a
 * power rig, place enemies, call InitPlayerSuperPower and then PressSuperPower, and let game time
 * run. Which power is used depends on an index in the store, which has to be set before the arena
 * is built.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Rewards;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Hud;

public class SuperPowerContentTests
{
    [Fact]
    public void TheContentHasAtLeastTwoPowersAndTheFirstIsTheDefault()
    {
        var powers = SuperPowerCatalog.Shared;
        Assert.True(powers.Count >= 2);
        Assert.Contains(powers, p => p.FreezeRotation);
        // Order in the content matters: with no choice stored, the first entry is the one used.
        Assert.Equal(SuperPowerKind.AirStrike, powers[0].Kind);
    }

    /// <summary>
    /// The rows are an empty list, a zero timeStay, a repeated name, an unknown kind and a missing
    /// list. The last two expect no more than the file's name in the message.
    /// </summary>
    [Theory]
    [InlineData("""{ "superPowers": [] }""", "at least one")]
    [InlineData("""{ "superPowers": [ { "name": "A", "kind": "AirStrike", "timeStay": 0, "timeRefill": 1 } ] }""", "timeStay")]
    [InlineData("""{ "superPowers": [ { "name": "A", "kind": "AirStrike", "timeStay": 1, "timeRefill": 1 }, { "name": "A", "kind": "ShockField", "timeStay": 1, "timeRefill": 1 } ] }""", "used twice")]
    [InlineData("""{ "superPowers": [ { "name": "A", "kind": "Laser", "timeStay": 1, "timeRefill": 1 } ] }""", "superpowers.json")]
    [InlineData("""{ "powers": [] }""", "superpowers.json")]
    public void BadPowerContentIsReportedWithTheFileAndEntry(string json, string expected)
    {
        // The loader is given a reader function; this one ignores the path asked for and returns
        // the row's JSON.
        var e = Assert.Throws<ContentException>(() => SuperPowerCatalog.Load(_ => json));
        Assert.Contains(expected, e.Message);
        Assert.Contains("content/superpowers.json", e.Message);
    }

    private static Soldier Enemy(Vector3 at) =>
        EngineObject.Instantiate(SoldierFactory.Template("Enemy", false), at, Quaternion.Identity).GetComponent<Soldier>()!;

    [Fact]
    public void TheAirStrikeDropsShellsThatKillEnemiesForThePlayer()
    {
        using var a = new RewardsArena(RewardsArena.RewardLevel(RewardType.Gold), c => SuperPowerRig.Build(c, c.transform, c.player!.GetComponent<PlayerBody>()));
        var enemy = Enemy(new Vector3(0f, 0f, 20f));
        a.Host.Step();
        enemy.MakeReady(null, false, true, false, false, 60f, 0f, null, Ridgeline.Shooter.EnemyType.Simple);
        a.C.InitPlayerSuperPower();
        a.C.PressSuperPower();
        a.Host.RunFor(3f);
        Assert.True(enemy.isDead);
        // The shells must leave the player at the full 100 health as well as alive.
        Assert.False(a.Player.isDead);
        Assert.Equal(100f, a.Player.health);
    }

    [Fact]
    public void TheShockFieldZapsEnemiesNearbyAndKeepsThePlayerUnhurt()
    {
        var store = new KeyValueStore();
        // Index 1 picks the second power, the one that freezes rotation, as the check after
        // InitPlayerSuperPower confirms.
        store.SetInt(GameConfiguration.gameSuperPowerKeys, 1);
        using var a = new RewardsArena(RewardsArena.RewardLevel(RewardType.Gold), c => SuperPowerRig.Build(c, c.transform, c.player!.GetComponent<PlayerBody>()), store: store);
        var near = Enemy(new Vector3(0f, 0f, 8f));
        var far = Enemy(new Vector3(0f, 0f, 40f));
        a.Host.Step();
        a.C.InitPlayerSuperPower();
        Assert.True(a.C.currentSuperPower!.freezeRotation);
        a.C.PressSuperPower();
        a.Host.RunFor(1.5f);
        Assert.True(a.Player.invulnerable);
        // 30 damage would leave 70 if the protection were missing.
        a.Player.ApplyDamage(30f, Vector3.Zero);
        Assert.Equal(100f, a.Player.health);
        a.Host.RunFor(4f);
        Assert.True(near.isDead);
        Assert.False(far.isDead);
        // Protection ends with the power: it is on 1.5 seconds after the press and gone by 6.5.
        a.Host.RunFor(1f);
        Assert.False(a.Player.invulnerable);
    }
}
