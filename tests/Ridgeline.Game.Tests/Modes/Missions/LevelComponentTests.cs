/*
 * Exercises fail points, an edge zone, a delayed switch, a hidden charge and the objects
 * LevelFeatures adds to a level, all in a headless scene. Each test opens a RewardsFixture first,
 * then places components or soldiers by hand, lets host time pass with RunFor and compares the
 * state before and after. The two level tests instead hand the fixture a Level and a callback that
 * runs LevelFeatures.Build on the controller. Checks on timing sit just before and just after the
 * expected moment.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;
using Ridgeline.Game.Tests.Play;

namespace Ridgeline.Game.Tests.Modes.Missions;

public class LevelComponentTests
{
    private static Soldier Enemy(Vector3 at)
    {
        var go = EngineObject.Instantiate(SoldierFactory.Template("Enemy", false), at, Quaternion.Identity);
        return go.GetComponent<Soldier>()!;
    }

    private static GameObject FailZone(Vector3 at, out TriggerPoint point)
    {
        var go = new GameObject("FailPoint") { layer = ShooterLayers.IgnoreRaycast };
        go.transform.position = at;
        // Raising the centre by half the height stands the box on the given point: a zone at x =
        // 20 covers x 18.5 to 21.5 and y 0 to 3.
        go.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.size = new Vector3(3f, 3f, 3f); b.center = new Vector3(0f, 1.5f, 0f); });
        point = go.AddComponent<TriggerPoint>();
        return go;
    }

    [Fact]
    public void AnEnemyReachingTheFailPointFailsTheMissionOnce()
    {
        using var a = new RewardsFixture();
        FailZone(new Vector3(20f, 0f, 0f), out var point);
        // Ten units away is well outside the box, so the first check proves that an enemy's mere
        // presence in the scene does not trigger the point.
        var enemy = Enemy(new Vector3(30f, 0f, 0f));
        a.Host.RunFor(0.2f);
        Assert.False(point.isTriggered);
        enemy.transform.position = new Vector3(20f, 0f, 0f);
        a.Host.RunFor(0.2f);
        Assert.True(point.isTriggered);
        Assert.False(enemy.gameObject.activeSelf);
        Assert.Equal(MissionState.failed, a.C.outcome);
        // The first enemy was switched off by the zone. This one is placed inside the same zone
        // and must stay active, which shows that a triggered point takes no further enemies.
        var second = Enemy(new Vector3(20f, 0f, 0.5f));
        a.Host.RunFor(0.2f);
        Assert.True(second.gameObject.activeSelf);
    }

    [Fact]
    public void ThePlayerOrACompanionInTheFailPointChangeNothing()
    {
        using var a = new RewardsFixture();
        FailZone(new Vector3(20f, 0f, 0f), out var point);
        EngineObject.Instantiate(SoldierFactory.Template("Friend", true), new Vector3(20f, 0f, 0f), Quaternion.Identity);
        // Half a unit off centre keeps the player inside the box, whose half width is 1.5, beside
        // the companion.
        a.Player.Teleport(new Vector3(20f, 0f, 0.5f));
        a.Host.RunFor(0.3f);
        Assert.False(point.isTriggered);
        Assert.Equal(MissionState.none, a.C.outcome);
    }

    [Fact]
    public void TheEdgeZoneArmsItsTriggerWhenAnythingEnters()
    {
        using var a = new RewardsFixture();
        var inner = new GameObject("Inner").AddComponent<BoxCollider>(b => b.isTrigger = true);
        inner.enabled = false;
        var edge = new GameObject("Edge") { layer = ShooterLayers.IgnoreRaycast };
        edge.transform.position = new Vector3(10f, 0f, 0f);
        // The box spans x 8 to 12 and y 0.2 to 4.2, so a player at ground height touches it only
        // with the part of the body above 0.2.
        edge.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.size = new Vector3(4f, 4f, 4f); b.center = new Vector3(0f, 2.2f, 0f); });
        edge.AddComponent<EdgeClimbTriggerActivate>(e => e.triggerToActivate = inner);
        a.Host.RunFor(0.2f);
        Assert.False(inner.enabled);
        a.Player.Teleport(new Vector3(10f, 0f, 0f));
        a.Host.RunFor(0.2f);
        Assert.True(inner.enabled);
    }

    [Fact]
    public void TheDelayedEnablerSwitchesItsObjectOnAfterTheWaitEachTimeItIsEnabled()
    {
        using var a = new RewardsFixture();
        var target = new GameObject("Reinforcements");
        target.SetActive(false);
        var enabler = new GameObject("Enabler");
        enabler.AddComponent<DelayedObjectEnabler>(d => { d.obj = target; d.waitTime = 3f; });
        // 2.9 s and then 0.2 s more bracket the 3 s wait.
        a.Host.RunFor(2.9f);
        Assert.False(target.activeSelf);
        a.Host.RunFor(0.2f);
        Assert.True(target.activeSelf);
        // The target is switched off by hand, so finding it active again can only come from the
        // second wait, which re-enabling the enabler starts from zero.
        target.SetActive(false);
        enabler.SetActive(false);
        enabler.SetActive(true);
        a.Host.RunFor(3.1f);
        Assert.True(target.activeSelf);
    }

    [Fact]
    public void TheHiddenChargeBlowsUpTheBarrelsAndHurtsEnemiesNearby()
    {
        using var a = new RewardsFixture();
        var yard = LevelFeatures.BarrelYard(new Vector3(30f, 0f, 0f));
        var barrels = yard.GetComponentsInChildren<Explosive>();
        var enemy = Enemy(new Vector3(32f, 0f, 2f));
        a.Host.Step();
        // Capture is tied to the thread, so the finally block must end it or later logging on this
        // thread would still land in this list.
        var said = new List<string>();
        Log.CaptureOnThisThread(said);
        try
        {
            var charge = new GameObject("Charge");
            // The charge lies about 2.2 units from the enemy, near enough for the blast to reach
            // both him and the barrels.
            charge.transform.position = new Vector3(30.5f, 0.5f, 0.5f);
            charge.AddComponent<InvisibleExpolsion>(i => i.damageObject = LevelFeatures.ChargeTemplate);
            a.Host.RunFor(1f);
        }
        finally { Log.CaptureOnThisThread(null); }
        Assert.DoesNotContain("object Instantiated", said); // a detail for the debug log, never the console
        Assert.All(barrels, b => Assert.True(b.exploded));
        // Death or any lost health passes, so the exact blast damage is left open.
        Assert.True(enemy.isDead || enemy.health < 100f);
        a.Host.RunFor(3.1f);
        Assert.Empty(EngineObject.FindObjectsOfType<EffectHandler>());
    }

    [Fact]
    public void ASquadmateJoinsTheBossLevelTwentySecondsIn()
    {
        var level = new Level { name = "B", type = LevelType.Boss, enemiesCount = 0 };
        using var a = new RewardsFixture(level, c =>
        {
            c.playerCompanions = new[] { SoldierFactory.Template("Friend", true) };
            c.enemySpawner = new GameObject("Spawner").AddComponent<EnemySpawner>();
            LevelFeatures.Build(c, new MapLayout());
        });
        Assert.NotNull(level.obj);
        // Stops half a second short of the delay; the next run ends half a second past it.
        a.Host.RunFor(LevelFeatures.ReinforcementDelay - 0.5f);
        Assert.DoesNotContain(ShooterSystem.Current.LivingSoldiers, s => s.isCompanion);
        a.Host.RunFor(1f);
        Assert.Single(ShooterSystem.Current.LivingSoldiers, s => s.isCompanion);
    }

    [Fact]
    public void OnTheFirstLongShootingLevelTheFlagAtTheStartMustNotBeReached()
    {
        // The level has exactly DefendEnemies enemies, and for that count Build is expected to
        // supply a DefendPoint as the level object.
        var level = new Level { name = "Hold", type = LevelType.Shooting, enemiesCount = LevelFeatures.DefendEnemies };
        using var a = new RewardsFixture(level, c => LevelFeatures.Build(c, new MapLayout()));
        Assert.Equal("DefendPoint", level.obj!.name);
        Assert.True(level.obj.activeSelf);
        var flag = level.obj.transform.position;
        Assert.Equal(3f, Vector3.Distance(flag, level.startPosition!.position), 3);
        a.Host.RunFor(1f);
        // An enemy 30 units from the flag must leave the outcome open, so the later failure is due
        // to his reaching it and not to his spawning.
        var enemy = Enemy(flag + new Vector3(30f, 0f, 0f));
        a.Host.RunFor(0.5f);
        Assert.Equal(MissionState.none, a.C.outcome);
        enemy.transform.position = flag;
        a.Host.RunFor(0.3f);
        Assert.Equal(MissionState.failed, a.C.outcome);
    }
}
