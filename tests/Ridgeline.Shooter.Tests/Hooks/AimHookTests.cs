/*
 * Checks what the aim hooks report for the thing under the crosshair, and that automatic fire
 * follows the same distinction. Each test builds a ShooterArena, whose recording hooks count aimed
 * and nothing-aimed reports. AimAt only turns the view; the world must then be stepped before the
 * counters or the rifle show a result.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Hooks;

using EnemyType = Ridgeline.Shooter.EnemyType;
using GameWeapons = Ridgeline.Shooter.GameWeapons;
using WeaponType = Ridgeline.Shooter.WeaponType;

public class AimHookTests
{
    public enum Target { Soldier, Wall, Sky }

    [Theory]
    [InlineData(Target.Soldier, 1, 0)]
    [InlineData(Target.Wall, 0, 1)]
    [InlineData(Target.Sky, 0, 1)]
    public void AimHookFiresForBodyPartsOnlyAndAnythingElseIsNothingAimed(Target target, int aimed, int nothing)
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(Vector3.Zero);
        var s = arena.AddSoldier(new Vector3(0f, 0f, 10f));
        arena.Wall(new Vector3(10f, 1.5f, 10f), new Vector3(4f, 3f, 1f));
        arena.Host.Step();
        // The three aims share one scene, so only the direction differs. The sky point is 60 m up,
        // which takes the ray over the soldier standing at the same z.
        arena.AimAt(target switch
        {
            Target.Soldier => s.ChestPoint,
            Target.Wall => new Vector3(10f, 1.5f, 10f),
            _ => new Vector3(0f, 60f, 10f),
        });
        // Drops the reports from the setup step, so the counts below come from exactly one step
        // with the new aim.
        arena.Hooks.ResetAim();

        arena.Host.Step();

        Assert.Equal(aimed, arena.Hooks.AimedCount);
        Assert.Equal(nothing, arena.Hooks.NothingCount);
        if (aimed > 0) Assert.Equal(13, arena.Hooks.LastAimed!.gameObject.layer);
    }

    [Fact]
    public void ThirdPersonViewReportsNothingAimed()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        var s = arena.AddSoldier(new Vector3(0f, 0f, 10f));
        arena.Host.Step();
        arena.AimAt(s.ChestPoint);
        // The view still points at the soldier's chest, so leaving first person is the only reason
        // for nothing to be reported.
        p.firstPerson = false;
        arena.Hooks.ResetAim();
        arena.Host.Step();
        Assert.Equal(0, arena.Hooks.AimedCount);
        Assert.Equal(1, arena.Hooks.NothingCount);
    }

    [Fact]
    public void AutomaticFireShootsEnemiesUnderTheCrosshairButNotCompanionsOrWalls()
    {
        using var arena = new ShooterArena();
        arena.Hooks.AutoShoot = true;
        // Automatic fire is already on, and the targets stand at positive z. Facing -z keeps them
        // out of the crosshair during the setup step, so the shot count is still 0 when the checks
        // start.
        arena.AddPlayer(Vector3.Zero, yaw: 180f);
        var rifle = arena.Draw(1);
        var enemy = arena.AddSoldier(new Vector3(0f, 0f, 12f), hitPoints: 1000f);
        var friend = arena.AddSoldier(new Vector3(8f, 0f, 8f), companion: true);
        arena.Wall(new Vector3(-8f, 1.5f, 8f), new Vector3(2f, 3f, 1f));
        arena.Host.Step();

        // The companion and the wall come before the enemy because shotsFired accumulates: a check
        // for 0 has meaning only until the first shot.
        arena.AimAt(friend.ChestPoint);
        arena.Host.Step(20);
        Assert.Equal(0, rifle.shotsFired);
        arena.AimAt(new Vector3(-8f, 1.5f, 8f));
        arena.Host.Step(20);
        Assert.Equal(0, rifle.shotsFired);

        arena.AimAt(enemy.ChestPoint);
        arena.Host.Step(30);
        Assert.True(rifle.shotsFired >= 3);
        Assert.True(enemy.health < 1000f);
    }
}
