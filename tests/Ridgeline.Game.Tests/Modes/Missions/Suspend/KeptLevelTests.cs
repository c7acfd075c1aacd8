using System.Text.Json.Nodes;
using Ridgeline.Engine;
using Ridgeline.Shooter;
using static Ridgeline.Game.Tests.Modes.Missions.Suspend.ResumeRuns;

namespace Ridgeline.Game.Tests.Modes.Missions.Suspend;

/// <summary>
/// The level beyond its soldiers comes back as it was left: the barrel yard blown by a shot or by the
/// hidden charge is still gone after a resume and a shot where a barrel stood sets nothing off, a barrel
/// hit before keeps its damage, and a charge still to come goes off on time. Grenades are used up
/// once: one in the air comes down and goes off after the resume, and a soldier who threw its own has
/// none again. The blasts' scorches and the bullet holes lie where they were. A fight kept before any
/// of this was noted comes back with the barrels standing.
/// </summary>
public class KeptLevelTests
{
    private static int StandingBarrels() => EngineObject.FindObjectsOfType<Explosive>().Count(e => !e.exploded && e.gameObject.activeInHierarchy);

    /// <summary>Plays until <paramref name="until"/>, does <paramref name="act"/>, plays a second more, keeps the fight and cuts it off as a kill -9 would.</summary>
    private static (KeyValueStore store, byte[] kept, Vector3[] barrels) KeptAfter(string play, Func<GamePlayController, bool> until,
        Action<GamePlayController>? act = null, Action? onKept = null)
    {
        var store = new KeyValueStore();
        using var host = StartPlay(play, store, 7);
        var player = new ScriptedPlayer();
        Assert.True(PlayUntil(host, player, until));
        var c = Controller(host)!;
        Assert.Equal(5, c.mapExplosives.Length);
        var barrels = c.mapExplosives.Select(e => e.transform.position).ToArray();
        act?.Invoke(c);
        PlayUntil(host, player, _ => false, 1f);
        c.keeper!.KeepNow();
        onKept?.Invoke();
        return (Cut(host, store), KeptBytes(host), barrels);
    }

    private static HeadlessHost Resumed(KeyValueStore store, byte[] kept)
    {
        var host = Resume(store, kept, 7);
        Assert.True(host.RunUntil(() => Controller(host)?.resumed == true, 10f));
        host.Step();
        return host;
    }

    private static void BlowUp(Explosive barrel, float amount) =>
        barrel.ApplyDamage(DamageInfo.FromPlayer(amount, barrel.transform.position + Vector3.UnitY, barrel.transform.position, null));

    [Theory]
    [InlineData("shot by the player", "0:2@0")]
    [InlineData("set off by the hidden charge", "0:6@0")]
    public void ABarrelYardBlownBeforeTheQuitIsStillGoneAndAShotThereHurtsNobody(string how, string play)
    {
        bool shot = how.StartsWith("shot", StringComparison.Ordinal);
        var (store, kept, barrels) = KeptAfter(play,
            c => shot ? c.missionClock > 2f && c.totalEnemiesKilledCount >= 1 : c.missionClock > LevelFeatures.BreachDelay + 0.5f,
            c => { if (shot) BlowUp(c.mapExplosives[0], 1000f); });
        Assert.All(MissionSnapshotJson.Read(KeptFile.Unwrap(kept, MissionSnapshot.FormatVersion).Body!).explosives, e => Assert.True(e.exploded));

        using var host = Resumed(store, kept);
        var c = Controller(host)!;
        Assert.Equal(0, StandingBarrels());
        Assert.All(c.mapExplosives, e => Assert.False(e.IsAlive()));

        // The player beside where the first barrel stood, on the side no other barrel shields: a barrel put
        // back whole would blow up under this shot and take most of the player's health.
        var fps = c.fps!;
        fps.invulnerable = false;
        fps.Teleport(barrels[0] + new Vector3(-2.5f, 0f, -2f));
        float health = fps.health;
        int kills = c.totalEnemiesKilledCount;
        var blow = DamageInfo.FromPlayer(1000f, barrels[0] + new Vector3(0f, 3f, 0f), barrels[0], null);
        Ballistics.Shoot(barrels[0] + new Vector3(0f, 3f, 0f), -Vector3.UnitY, 10f, ShooterLayers.PlayerShotMask, ref blow);
        Assert.Equal(health, fps.health);
        Assert.Equal(kills, c.totalEnemiesKilledCount);
    }

    [Fact]
    public void ABarrelHitBeforeTheQuitKeepsTheDamageItTook()
    {
        var (store, kept, _) = KeptAfter("0:2@0", c => c.missionClock > 2f, c => BlowUp(c.mapExplosives[2], 12f));
        using var host = Resumed(store, kept);
        var barrel = Controller(host)!.mapExplosives[2];
        Assert.Equal(ContentCatalog.Shared.Tuning.Barrel!.HitPoints - 12f, barrel.hitPoints, 3);
        Assert.Equal(5, StandingBarrels());
        BlowUp(barrel, ContentCatalog.Shared.Tuning.Barrel!.HitPoints - 12f);
        Assert.True(barrel.exploded);
    }

    [Fact]
    public void AChargeStillToComeWhenTheFightWasKeptGoesOffOnTime()
    {
        var (store, kept, _) = KeptAfter("0:6@0", c => c.missionClock > LevelFeatures.BreachDelay - 4f);
        using var host = Resumed(store, kept);
        Assert.Equal(5, StandingBarrels());
        var player = new ScriptedPlayer();
        Assert.True(PlayUntil(host, player, x => x.missionClock > LevelFeatures.BreachDelay - 0.2f, 10f));
        Assert.Equal(5, StandingBarrels());
        Assert.True(PlayUntil(host, player, x => x.missionClock > LevelFeatures.BreachDelay + 0.5f, 2f));
        Assert.Equal(0, StandingBarrels());
    }

    [Fact]
    public void AGrenadeInTheAirWhenTheFightWasKeptGoesOffAfterTheResumeAndIsPaidForOnce()
    {
        int stock = -1;
        var (store, kept, _) = KeptAfter("0:2@0", c => c.missionClock > 1.5f, c =>
        {
            stock = c.fps!.weaponManager.WeaponOf(GameWeapons.misc_Grenades)!.ammoInClip;
            Assert.True(c.fps.weaponManager.ThrowGrenade());
        });
        var snapshot = MissionSnapshotJson.Read(KeptFile.Unwrap(kept, MissionSnapshot.FormatVersion).Body!);
        var thrown = Assert.Single(snapshot.grenades).grenade;
        Assert.Equal(KeptGrenade.ByPlayer, snapshot.grenades[0].thrower);
        Assert.Equal(stock - 1, store.GetInt("grenadeCount"));

        using var host = Resumed(store, kept);
        var c = Controller(host)!;
        var live = ShooterSystem.Current.liveGrenades;
        var grenade = Assert.Single(live);
        Assert.Equal(thrown.position, grenade.transform.position);
        Assert.Equal(thrown.fuseLeft, grenade.TimeLeft, 3);
        host.RunFor(1f);
        Assert.Equal(thrown.position, grenade.transform.position);
        Assert.True(host.RunUntil(() => grenade.exploded, ResumeCountdown.Seconds + thrown.fuseLeft + 0.5f));
        Assert.True(grenade.thrower.byPlayer);
        Assert.Equal(stock - 1, store.GetInt("grenadeCount"));
        Assert.Equal(stock - 1, c.fps!.weaponManager.WeaponOf(GameWeapons.misc_Grenades)!.ammoInClip);
    }

    [Fact]
    public void ASoldierWhoThrewItsGrenadesHasNoneAfterTheResume()
    {
        Soldier? spent = null;
        var (store, kept, _) = KeptAfter("0:10@0", c => c.missionClock > 2f && ShooterSystem.Current.LivingSoldiers.Any(s => s.team == Team.B && !s.isDead), c =>
        {
            spent = ShooterSystem.Current.LivingSoldiers.First(s => s.team == Team.B && !s.isDead);
            Assert.True(spent.grenades > 0, "the level's soldiers carry grenades");
            spent.grenades = 0;
        });
        // Where it stood when the fight was cut off, a frame's walk from where it was kept.
        var at = spent!.transform.position;
        using var host = Resumed(store, kept);
        var back = ShooterSystem.Current.LivingSoldiers.MinBy(s => Vector3.Distance(s.transform.position, at))!;
        Assert.InRange(Vector3.Distance(at, back.transform.position), 0f, 0.3f);
        Assert.Equal(0, back.grenades);
        Assert.Contains(ShooterSystem.Current.LivingSoldiers, s => s.team == Team.B && s.grenades > 0);
    }

    private static Decal[] MarksOldestFirst()
    {
        var pool = RenderWorld.Current.Decals;
        return Enumerable.Range(0, pool.Count).Select(i => pool.ByAge(i)).ToArray();
    }

    [Fact]
    public void TheBlastsScorchesAndTheBulletHolesLieWhereTheyWereAfterTheResume()
    {
        Decal[] atKeep = [];
        var (store, kept, barrels) = KeptAfter("0:2@0", c => c.missionClock > 2f && c.totalEnemiesKilledCount >= 1, c =>
        {
            BlowUp(c.mapExplosives[0], 1000f);
            ShooterEffects.Impact(c.mapExplosives[0].transform.position + new Vector3(0f, 0f, 3f), Vector3.UnitY, mark: true);
        }, () => atKeep = MarksOldestFirst());
        var snapshot = MissionSnapshotJson.Read(KeptFile.Unwrap(kept, MissionSnapshot.FormatVersion).Body!);
        Assert.Equal(atKeep, snapshot.marks);
        // Each barrel's blast scorched the ground under it; the bullet hole is the small one.
        Assert.All(barrels, b => Assert.Contains(atKeep, m => m.size > 0.3f && Flat(m.position - b) < 1f));
        Assert.Contains(atKeep, m => m.size < 0.1f);

        using var host = Resumed(store, kept);
        Assert.Equal(atKeep, MarksOldestFirst());
        // The pool goes on from them: a new mark is the newest, none is lost while there is room.
        ShooterEffects.Impact(barrels[1] + new Vector3(0f, 0f, 4f), Vector3.UnitY, mark: true);
        var now = MarksOldestFirst();
        Assert.Equal(atKeep, now[..atKeep.Length]);
        Assert.Equal(atKeep.Length + 1, now.Length);

        static float Flat(Vector3 d) => MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }

    /// <summary>The kept file as the game wrote it before the barrels, grenades and the gun's state were noted.</summary>
    private static byte[] KeptByTheVersionBefore() => KeptMissions.Edited(b =>
    {
        b.Remove("grenades");
        b.Remove("explosives");
        var player = b["player"]!.AsObject();
        player.Remove("held");
        player.Remove("recoilYaw");
        foreach (var soldier in b["soldiers"]!.AsArray()) soldier!.AsObject().Remove("grenades");
        b.Remove("marks");
        var waves = b["waves"]!.AsObject();
        foreach (var left in new[] { "nextIn", "dueIn", "beginIn" }) waves.Remove(left);
        b["rewardBoxes"]!.AsObject().Remove("nextIn");
    });

    [Fact]
    public void AFightKeptByTheVersionBeforeComesBackWithTheBarrelsStandingAndTheGunUp()
    {
        var bytes = KeptByTheVersionBefore();
        var snapshot = MissionSnapshotJson.Read(KeptFile.Unwrap(bytes, MissionSnapshot.FormatVersion).Body!);
        Assert.Empty(snapshot.explosives);
        Assert.Empty(snapshot.grenades);
        Assert.Equal(HeldWeaponKeep.Settled, snapshot.player.held);
        Assert.NotEmpty(snapshot.soldiers);
        // A soldier of that file keeps the grenades its level gives.
        Assert.All(snapshot.soldiers, k => Assert.Equal(-1, k.keep.grenades));
        Assert.Empty(snapshot.marks);
        // Its spawning waits whole waits.
        Assert.Equal((-1f, -1f, -1f), (snapshot.nextSpawnIn, snapshot.beginIn, snapshot.nextBoxIn));
        Assert.Empty(snapshot.wavesDueIn);

        using var host = Resume(KeptMissions.Store(), bytes, 5);
        Assert.True(host.RunUntil(() => Controller(host)?.resumed == true, 10f));
        host.Step();
        var c = Controller(host)!;
        Assert.True(c.resumeCountdown!.isRunning);
        Assert.Equal(5, StandingBarrels());
        Assert.Equal(snapshot.kills, c.totalEnemiesKilledCount);
        var manager = c.fps!.weaponManager;
        Assert.Equal(snapshot.player.slot, manager.currentSlot);
        Assert.Equal(0f, manager.drawOffset);
        Assert.False(manager.isSwitching);
        foreach (var k in snapshot.soldiers)
            Assert.Contains(ShooterSystem.Current.LivingSoldiers, s => Vector3.Distance(s.transform.position, k.keep.position) < 0.01f);
    }
}
