/*
 * Checks super power content from its JSON text to its effect in play. The loading tests pass
 * SuperPowerCatalog.Load a delegate that returns the text, so no content file is read, and compare
 * the ContentException with the expected entry and field. The play tests give a RewardsFixture its
 * powers, place enemies, call InitPlayerSuperPower to pick the power from the stored index, then
 * PressSuperPower, and run the host past the stay. That order matters, since the press acts on the
 * power that was picked.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Play.Powers;

public class SuperPowerContentTests
{
    [Fact]
    public void TheContentHasAtLeastTwoPowersAndTheFirstIsTheDefault()
    {
        var powers = SuperPowerCatalog.Shared;
        Assert.True(powers.Count >= 2);
        Assert.Contains(powers, p => p.FreezeRotation);
        Assert.Equal(SuperPowerKind.AirStrike, powers[0].Kind);
    }

    /// <summary>
    /// The rows break one rule each: an empty list, a zero stay, a repeated name, an unknown kind,
    /// and a document without the superPowers key. The last two are matched by the file name alone.
    /// </summary>
    [Theory]
    [InlineData("""{ "superPowers": [] }""", "at least one")]
    [InlineData("""{ "superPowers": [ { "name": "A", "kind": "AirStrike", "timeStay": 0, "timeRefill": 1 } ] }""", "timeStay")]
    [InlineData("""{ "superPowers": [ { "name": "A", "kind": "AirStrike", "timeStay": 1, "timeRefill": 1 }, { "name": "A", "kind": "ShockField", "timeStay": 1, "timeRefill": 1 } ] }""", "used twice")]
    [InlineData("""{ "superPowers": [ { "name": "A", "kind": "Laser", "timeStay": 1, "timeRefill": 1 } ] }""", "superpowers.json")]
    [InlineData("""{ "powers": [] }""", "superpowers.json")]
    public void BadPowerContentIsReportedWithTheFileAndEntry(string json, string expected)
    {
        var e = Assert.Throws<ContentException>(() => SuperPowerCatalog.Load(_ => json));
        Assert.Contains(expected, e.Message);
        Assert.Contains("content/superpowers.json", e.Message);
    }

    private const string Strike = "\"name\": \"Air Strike\", \"kind\": \"AirStrike\", \"timeStay\": 5, \"timeRefill\": 6, \"firstDelay\": 0.25, \"interval\": 0.9, \"range\": 70, \"minDistance\": 9, \"dropHeight\": 26";
    private const string Shock = "\"name\": \"Shock Field\", \"kind\": \"ShockField\", \"timeStay\": 5, \"timeRefill\": 6, \"freezeRotation\": true, \"freezeDelay\": 1, \"firstDelay\": 0.2, \"interval\": 0.5, \"radius\": 15, \"damage\": 34";

    /// <summary>
    /// Extras go after the fixture's own fields, so an extra such as interval 0 repeats a key
    /// already present. The tests rely on the later value taking effect. Doubled braces are literal
    /// braces in the interpolated string.
    /// </summary>
    private static string Powers(string strikeExtra = "", string shockExtra = "") =>
        $"{{ \"superPowers\": [ {{ {Strike}{strikeExtra} }}, {{ {Shock}{shockExtra} }} ] }}";

    /// <summary>
    /// Proves that the unaltered fixture is valid. Without this, a row of the table below could be
    /// refused for a fault in the fixture and not for its extra field.
    /// </summary>
    [Fact]
    public void TheFixtureOfTheTableLoads() => Assert.Equal(2, SuperPowerCatalog.Load(_ => Powers()).Count);

    /// <summary>
    /// Each row spoils one number and must give exactly one error. Range 5 is positive but lies
    /// below the fixture's minDistance of 9. The space after the field name in the check keeps a
    /// longer name with the same beginning from matching.
    /// </summary>
    [Theory]
    [InlineData(", \"interval\": 0", "", "superPowers[0] \"Air Strike\"", "interval")]
    [InlineData(", \"firstDelay\": -1", "", "superPowers[0] \"Air Strike\"", "firstDelay")]
    [InlineData(", \"range\": 5", "", "superPowers[0] \"Air Strike\"", "range")]
    [InlineData(", \"minDistance\": -1", "", "superPowers[0] \"Air Strike\"", "minDistance")]
    [InlineData(", \"dropHeight\": 0", "", "superPowers[0] \"Air Strike\"", "dropHeight")]
    [InlineData("", ", \"radius\": 0", "superPowers[1] \"Shock Field\"", "radius")]
    [InlineData("", ", \"damage\": -3", "superPowers[1] \"Shock Field\"", "damage")]
    [InlineData("", ", \"interval\": 0", "superPowers[1] \"Shock Field\"", "interval")]
    [InlineData("", ", \"firstDelay\": -0.1", "superPowers[1] \"Shock Field\"", "firstDelay")]
    [InlineData("", ", \"freezeDelay\": -1", "superPowers[1] \"Shock Field\"", "freezeDelay")]
    [InlineData("", ", \"timeRefill\": 0", "superPowers[1] \"Shock Field\"", "timeRefill")]
    public void ABadPowerNumberIsRefusedNamingFileAndEntry(string strikeExtra, string shockExtra, string entry, string field)
    {
        var e = Assert.Throws<ContentException>(() => SuperPowerCatalog.Load(_ => Powers(strikeExtra, shockExtra)));
        var error = Assert.Single(e.Errors);
        Assert.Equal(entry, error.Entry);
        Assert.StartsWith(field + " ", error.Problem);
        Assert.Contains("content/superpowers.json", e.Message);
    }

    [Theory]
    [InlineData(34f, true)]
    [InlineData(5f, false)]
    public void TheShockFieldsDamageComesFromTheContent(float damage, bool killsInOneStay)
    {
        // The invariant culture keeps the decimal separator a point, as JSON demands, whatever the
        // machine's settings.
        var powers = SuperPowerCatalog.Load(_ => Powers(shockExtra: $", \"damage\": {damage.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
        var store = new KeyValueStore();
        // Index 1 selects the second power of the fixture, the shock field.
        store.SetInt(GameConfiguration.gameSuperPowerKeys, 1);
        using var a = new RewardsFixture(RewardsFixture.RewardLevel(RewardType.Gold),
            c => c.superPowers = SuperPowerRig.Make(powers, c.transform, c.player!.GetComponent<PlayerBody>()), store: store);
        var near = Enemy(new Vector3(0f, 0f, 8f));
        a.Host.Step();
        near.MakeReady(null, false, true, false, false, 300f, 0f, null, Ridgeline.Shooter.EnemyType.Simple);
        a.C.InitPlayerSuperPower();
        a.C.PressSuperPower();
        // The field comes on after the freeze delay of 1 second and stays 5, so 7 seconds cover
        // it. Zaps fall 0.2, 0.7 and so on up to 4.7 seconds into the stay. At 34 each, eight make
        // 272 and the ninth 306, which passes the enemy's 300 health.
        a.Host.RunFor(7f);
        // Ten zaps in the stay: 10 × 34 is past 300, 10 × 5 is not.
        int zaps = a.C.superPowers[1].superPower!.GetComponent<ShockFieldPower>()!.zaps;
        Assert.Equal(killsInOneStay, near.isDead);
        // The exact count is checked only for the survivor: ten zaps of 5 leave 250 of 300 health.
        if (!killsInOneStay) Assert.Equal((10, 300f - 10 * damage), (zaps, near.health));
    }

    private static Soldier Enemy(Vector3 at) =>
        EngineObject.Instantiate(SoldierFactory.Template("Enemy", false), at, Quaternion.Identity).GetComponent<Soldier>()!;

    [Fact]
    public void TheAirStrikeDropsShellsThatKillEnemiesForThePlayer()
    {
        using var a = new RewardsFixture(RewardsFixture.RewardLevel(RewardType.Gold), c => SuperPowerRig.Build(c, c.transform, c.player!.GetComponent<PlayerBody>()));
        var enemy = Enemy(new Vector3(0f, 0f, 20f));
        a.Host.Step();
        enemy.MakeReady(null, false, true, false, false, 60f, 0f, null, Ridgeline.Shooter.EnemyType.Simple);
        a.C.InitPlayerSuperPower();
        a.C.PressSuperPower();
        // No index is stored, so the first power is used. Three seconds must be enough for shells
        // to kill an enemy of 60 health 20 units out, while the player keeps the full 100.
        a.Host.RunFor(3f);
        Assert.True(enemy.isDead);
        Assert.False(a.Player.isDead);
        Assert.Equal(100f, a.Player.health);
    }

    [Fact]
    public void TheShockFieldZapsEnemiesNearbyAndKeepsThePlayerUnhurt()
    {
        var store = new KeyValueStore();
        store.SetInt(GameConfiguration.gameSuperPowerKeys, 1);
        using var a = new RewardsFixture(RewardsFixture.RewardLevel(RewardType.Gold), c => SuperPowerRig.Build(c, c.transform, c.player!.GetComponent<PlayerBody>()), store: store);
        var near = Enemy(new Vector3(0f, 0f, 8f));
        // The far enemy is the control: it stands at 40 and must survive the same stay that kills
        // the one at 8.
        var far = Enemy(new Vector3(0f, 0f, 40f));
        a.Host.Step();
        a.C.InitPlayerSuperPower();
        Assert.True(a.C.currentSuperPower!.freezeRotation);
        a.C.PressSuperPower();
        a.Host.RunFor(1.5f);
        Assert.True(a.Player.invulnerable);
        // Damage dealt while the field runs must be ignored, so health stays at 100 and does not
        // drop to 70.
        a.Player.ApplyDamage(30f, Vector3.Zero);
        Assert.Equal(100f, a.Player.health);
        a.Host.RunFor(4f);
        Assert.True(near.isDead);
        Assert.False(far.isDead);
        a.Host.RunFor(1f);
        // The protection must end with the power, or the player would stay unhurt for the rest of
        // the mission.
        Assert.False(a.Player.invulnerable);
    }
}
