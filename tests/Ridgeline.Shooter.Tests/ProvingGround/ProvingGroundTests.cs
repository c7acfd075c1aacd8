/*
 * Runs the complete proving ground scenes headless, from scene contents to a long demo fight.
 * Start creates a host for one scene and seed; the tests then reach the running game through
 * ShooterSystem.Current or the object named Director. Input goes through the host's simulated keys
 * and mouse, and time passes only when the host is run. The demo tests only run time and read the
 * director's counters, without sending input.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.ProvingGround;

using EnemyType = Ridgeline.Shooter.EnemyType;
using GameWeapons = Ridgeline.Shooter.GameWeapons;
using WeaponType = Ridgeline.Shooter.WeaponType;

public class ProvingGroundTests
{
    /// <summary>
    /// The given scene is both the only one registered and the one started. The caller owns the
    /// host and must dispose of it.
    /// </summary>
    private static HeadlessHost Start(SceneDefinition scene, int seed = 3) =>
        new(new HostOptions { Seed = seed, Scenes = [scene], StartScene = scene.Name });

    [Fact]
    public void TheYardHasThePlayerACompanionSoldiersAndBarrels()
    {
        using var host = Start(ProvingGroundScene.Definition);
        host.Step(2);
        var system = ShooterSystem.Current;
        Assert.NotNull(system.Player);
        Assert.IsType<ProvingGroundHooks>(system.Hooks);
        Assert.Equal(5, system.LivingSoldiers.Count);
        // One of the five living soldiers is the companion, which leaves four enemies.
        Assert.Single(system.LivingSoldiers, s => s.isCompanion);
        Assert.Equal(4, EngineObject.FindObjectsOfType<Explosive>().Count);
        Assert.Equal(ProvingGroundScene.Loadout.Length, system.Player!.weaponManager.weapons.Length);
    }

    [Fact]
    public void ThePlayerCanWalkAimAndShootTheNearestSoldier()
    {
        using var host = Start(ProvingGroundScene.Definition);
        host.RunFor(1f);
        var player = ShooterSystem.Current.Player!;
        // Keeps the player alive through up to 20 seconds under fire, so a death cannot end the
        // shooting early.
        player.invulnerable = true;
        var start = player.transform.position;
        host.Press(KeyCode.W);
        host.RunFor(1f);
        host.Release(KeyCode.W);
        Assert.True(player.transform.position.Z > start.Z + 3f);

        var hooks = (ProvingGroundHooks)ShooterSystem.Current.Hooks;
        // The sentry on the platform is in plain view of the start.
        var enemy = ShooterSystem.Current.LivingSoldiers.Where(s => !s.isCompanion)
            .OrderBy(s => Vector3.Distance(s.transform.position, new Vector3(14f, 1.1f, -14f))).First();
        float before = enemy.health;
        // The condition also does the work: whenever it is evaluated it aims again at the moving
        // target and holds the trigger, then reports whether health has fallen below the value
        // taken before.
        bool hit = host.RunUntil(() =>
        {
            var d = enemy.ChestPoint - player.eye.position;
            // Yaw is measured from +z and pitch against the horizontal distance: an offset of (3,
            // -1, 4) gives a yaw of about 37 degrees and, over 5 m, a pitch of about -11. The
            // recoil is subtracted so that the view with recoil added still points at the chest.
            player.look.SetAngles(MathF.Atan2(d.X, d.Z) * MathEx.Rad2Deg,
                MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * MathEx.Rad2Deg - player.look.recoilPitch);
            host.PressMouse(0);
            return enemy.health < before || enemy.isDead;
        }, 20f);
        host.ReleaseMouse(0);
        Assert.True(hit);
        Assert.True(player.weaponManager.current!.shotsFired > 0);
        Assert.True(hooks.current != null);
    }

    [Fact]
    public void ADemoFightKillsSoldiersBringsReinforcementsAndKeepsTheScreenClear()
    {
        using var host = Start(ProvingGroundScene.DemoDefinition, seed: 11);
        var director = host.Get<ProvingGroundDirector>("Director");
        host.RunFor(90f);
        var hooks = director.hooks;
        Assert.True(hooks.kills >= 2, $"kills {hooks.kills}");
        Assert.True(director.spawned > 4, "reinforcements came");
        Assert.True(director.enemiesAlive >= 1);
        var player = director.player;
        // A dead player may rightly have a covered screen, so the fade is judged only while the
        // player lives.
        if (!player.isDead)
        {
            // A fade running now (a respawn) must end clear, not stay over the view.
            host.RunUntil(() => ShooterSystem.Current.ActiveFade is not { isFading: true }, 5f);
            var fade = ShooterSystem.Current.ActiveFade;
            Assert.True(fade == null || fade.alpha < 0.01f, $"fade {fade?.alpha} dead {player.isDead}");
        }
    }

    [Fact]
    public void TheSameSeedPlaysTheSameFight()
    {
        // Plays 30 seconds in a host of its own and packs kills, spawns, health and position into
        // one string. Randomness outside the seed, or state left over from the first run, shows up
        // as soon as it changes one of these values.
        string Play()
        {
            using var host = Start(ProvingGroundScene.DemoDefinition, seed: 5);
            var director = host.Get<ProvingGroundDirector>("Director");
            host.RunFor(30f);
            return $"{director.hooks.kills} {director.spawned} {director.player.health} {director.player.transform.position}";
        }
        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void EscapePausesTheYardAndFreesThePointer()
    {
        using var host = Start(ProvingGroundScene.Definition);
        host.RunFor(1f);
        var director = host.Get<ProvingGroundDirector>("Director");
        // A patrolling soldier is chosen because it moves by itself, which makes both the
        // standstill and the later movement visible.
        var soldier = ShooterSystem.Current.LivingSoldiers.First(s => s.walkOnPatrol);
        host.Tap(KeyCode.Escape);
        Assert.True(director.paused);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        // Read after the pause has begun, so the position must match exactly two seconds later.
        var at = soldier.transform.position;
        host.RunFor(2f);
        Assert.Equal(at, soldier.transform.position);
        host.Tap(KeyCode.Escape);
        host.RunFor(2f);
        Assert.NotEqual(at, soldier.transform.position);
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
    }
}
