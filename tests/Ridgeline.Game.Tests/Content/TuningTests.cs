/*
 * Checks that the content's numbers are validated when loaded and then reach the weapons and
 * soldiers of the game. The bad-value tests go through With, which edits one value of an embedded
 * JSON file and hands back a delegate that loads a catalog from the edited text. The remaining
 * tests read the shared catalog and compare it with the stats or soldiers built from it. One test
 * fires a real shot in a headless world under two catalogs, so it covers the whole way from the
 * JSON number to the lost health.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Content;

public class TuningTests
{
    /// <summary>
    /// JsonNode.Parse rejects comments and trailing commas by default, so without these options a
    /// content file that has them would fail here, before the loader under test sees it.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The shipped content with one value of <paramref name="file"/> set by a JSON path of names.</summary>
    private static Func<ContentCatalog> With(string file, string path, JsonNode? value) => () =>
    {
        // Parsing happens inside the delegate, so each call edits its own tree and the embedded
        // text stays as it was.
        var root = JsonNode.Parse(ContentCatalog.ReadEmbedded(file)!, documentOptions: Options)!;
        var parts = path.Split('.');
        JsonNode node = root;
        // Walks to the parent of the value. A numeric part is an array index:
        // "coinOffers.1.quantity" goes to coinOffers, then to its element 1, and leaves "quantity"
        // for the step below.
        foreach (var p in parts[..^1]) node = int.TryParse(p, out int i) ? node[i]! : node[p]!;
        var last = parts[^1];
        // A null value deletes the name instead of writing a JSON null, which is how the "missing"
        // rows are made. The last part must be a name, since an array has no properties to remove.
        if (value == null) node.AsObject().Remove(last);
        else node[last] = value;
        // Only the named file is replaced; the loader gets the embedded text for the others, so an
        // error can come from nothing but the edit.
        var text = root.ToJsonString();
        return ContentCatalog.Load(f => f == file ? text : ContentCatalog.ReadEmbedded(f));
    };

    /// <summary>
    /// Each row holds the path to change, the new value (null removes it), the entry the error must
    /// name and a piece of its problem text. The maxHeal row breaks a rule between two values: 10
    /// is in conflict with the shipped minHeal of 20.
    /// </summary>
    public static TheoryData<string, JsonNode?, string, string> BadTuning => new()
    {
        { "boss", null, "boss", "missing" },
        { "enemy.hitPoints", 0, "enemy", "hitPoints is 0" },
        { "medicalKit.maxHeal", 10, "medicalKit", "below minHeal 20" },
        { "medicalKit.minHeal", 0, "medicalKit", "minHeal is 0, it must be from 1" },
        { "grenade.fuse", -1, "grenade", "fuse is -1" },
        { "barrel.blastRadius", 0, "barrel", "blastRadius" },
        { "airStrikeShell", null, "airStrikeShell", "missing" },
        { "coinOffers.1.quantity", 0, "coinOffers[1] \"Supply Crate\"", "quantity is 0" },
    };

    [Theory]
    [MemberData(nameof(BadTuning))]
    public void BadTuningStopsTheStartNamingFileAndEntry(string path, JsonNode? value, string entry, string problem)
    {
        // With only returns the delegate; the load runs inside Assert.Throws. Assert.Single then
        // demands that one bad value gives one error, with no follow-up errors from the same
        // cause.
        var e = Assert.Throws<ContentException>(With("tuning.json", path, value));
        var error = Assert.Single(e.Errors);
        Assert.Equal("content/tuning.json", error.File);
        Assert.Equal(entry, error.Entry);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void AnUnknownTuningNameIsAnError()
    {
        // The name does not exist in the content, so the assignment in With adds it to the enemy
        // object.
        var e = Assert.Throws<ContentException>(With("tuning.json", "enemy.armour", 5));
        Assert.Contains(e.Errors, x => x.File == "content/tuning.json" && x.Entry.Contains("armour"));
    }

    [Fact]
    public void PlayersWeaponsFireTheContentsNumbers()
    {
        var catalog = ContentCatalog.Shared;
        var stats = GameplayScene.PlayerWeapons(catalog);
        // The extra place belongs to the grenade, which comes last, after the weapons in catalog
        // order.
        Assert.Equal(catalog.Weapons.Count + 1, stats.Length);
        for (int i = 0; i < catalog.Weapons.Count; i++)
        {
            var w = catalog.Weapons[i];
            // Whether a weapon has a scope is not stored as a flag in the tuning: it follows from
            // a ScopeFov above zero.
            Assert.Equal((w.WeaponKey, w.Tuning.Damage, w.Tuning.FireRate, w.Tuning.ClipSize, w.Tuning.Range, w.Tuning.ScopeFov > 0f),
                (stats[i].key, stats[i].damage, stats[i].fireRate, stats[i].clipSize, stats[i].range, stats[i].hasScope));
        }
        var grenade = stats[^1];
        Assert.Equal((GameWeapons.misc_Grenades, catalog.Tuning.Grenade!.Damage, catalog.Tuning.Grenade.Fuse),
            (grenade.key, grenade.damage, grenade.fuse));
    }

    [Fact]
    public void ThePistolFiresAtTheContentsRateNotTheFrameworksDefault()
    {
        var pistol = ContentCatalog.Shared.StatsOf(GameWeapons.pistol_M1911);
        Assert.Equal((22f, 4f), (pistol.damage, pistol.fireRate));
    }

    /// <summary>One AK-47 shot of the player at a soldier three metres ahead; the hit points it took.</summary>
    private static float DamageOfOneShot(ContentCatalog catalog)
    {
        // Both catalogs are played with the same seed, so that the damage number is what differs
        // between the two shots.
        using var host = new HeadlessHost(new HostOptions { Seed = 3 });
        Shapes.StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), Color.gray);
        var player = PlayerFactory.Build(GameplayScene.PlayerWeapons(catalog)).GetComponent<PlayerBody>()!;
        var enemy = EngineObject.Instantiate(SoldierTemplates.Enemy(catalog, "Enemy", Color.red, GameWeapons.assault_AK47),
            new Vector3(0f, 0f, 3f), MathEx.Euler(0f, 180f, 0f)).GetComponent<Soldier>()!;
        enemy.MakeReady(null, false, true, false, false, 10000f, 0f, null, EnemyType.Simple);
        var manager = player.weaponManager;
        int slot = manager.SlotOf(GameWeapons.assault_AK47);
        manager.weapons[slot].owned = true;
        manager.Select(slot);
        // Selecting starts a switch that takes time, and the shot has to come from the chosen
        // rifle, so the world runs until the switch is over, for at most 3 seconds.
        host.RunUntil(() => !manager.isSwitching && manager.current == manager.weapons[slot], 3f);
        var eye = player.transform.position + new Vector3(0f, player.motor.eyeHeight, 0f);
        var d = enemy.ChestPoint - eye;
        // The soldier stands straight ahead on the z axis, so yaw stays 0 and pitch comes from
        // height over distance. A chest 0.3 below the eye at 3 metres gives about -5.7 degrees.
        player.look.SetAngles(0f, MathF.Atan2(d.Y, d.Z) * MathEx.Rad2Deg);
        host.Step();
        // Read right before the trigger is pulled, so the difference one step later is what this
        // shot took.
        float before = enemy.health;
        Assert.True(manager.current!.Fire());
        host.Step();
        return before - enemy.health;
    }

    [Fact]
    public void ChangingAWeaponsDamageInTheContentChangesTheDamageDealtInAFight()
    {
        float shipped = DamageOfOneShot(ContentCatalog.Shared);
        // Weapon index 2 gets 48, twice the shipped 24 that the next line pins down. If the
        // shipped damage changes, both numbers have to change with it.
        float doubled = DamageOfOneShot(With("weapons.json", "weapons.2.tuning.damage", 48)());
        Assert.Equal(24f, ContentCatalog.Shared.Weapons[2].Tuning.Damage);
        Assert.True(shipped > 0f);
        // Compares the ratio rather than a fixed amount, so any factor applied equally to both
        // shots does not matter.
        Assert.Equal(shipped * 2f, doubled, 3);
    }

    [Fact]
    public void CompanionsFightWithTheirOwnColourAndTuning()
    {
        using var host = new HeadlessHost();
        var catalog = ContentCatalog.Shared;
        var viper = catalog.Companions.First(c => c.Name == "Viper");
        var s = EngineObject.Instantiate(SoldierTemplates.Companion(catalog, viper), Vector3.Zero, Quaternion.Identity).GetComponent<Soldier>()!;
        Assert.Equal((viper.Tuning.HitPoints, viper.Tuning.Damage, viper.Tuning.FireRate, viper.Tuning.AimError, viper.Tuning.MoveSpeed),
            (s.health, s.damage, s.maxFireRate, s.aimErrorMin, s.runSpeed));
        // The colour is looked up on the mesh under Visual and Torso, so renaming one of these
        // children in the template breaks this test.
        var torso = s.transform.Find("Visual")!.Find("Torso")!.Find("Mesh")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(Color.FromHex(viper.Color), torso.color);
    }
}
