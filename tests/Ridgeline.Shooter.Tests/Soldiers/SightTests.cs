/*
 * Checks what makes a soldier notice the player and how it fights once it does. The player stands
 * at the origin and the soldier some way along +Z, so yaw 180 faces the player and yaw 0 looks
 * away. The tests run the host for set times and then read the soldier's sight, shots, aim error
 * and reload state. Several first confirm that the player is unseen, so that a later sighting can
 * be put down to the gunfire or the hit.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Soldiers;

using EnemyType = Ridgeline.Shooter.EnemyType;
using GameWeapons = Ridgeline.Shooter.GameWeapons;
using WeaponType = Ridgeline.Shooter.WeaponType;

public class SightTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WallsBlockSightAndShots(bool wall)
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        var pistol = arena.Draw(0);
        ShooterArena.MakeExact(pistol);
        var s = arena.AddSoldier(new Vector3(0f, 0f, 20f), yaw: 180f, hitPoints: 500f);
        var w = wall ? arena.Wall(new Vector3(0f, 1.5f, 10f), new Vector3(6f, 3f, 0.5f)) : null;

        // Six seconds leave the soldier time to see, react and land a hit when no wall stands
        // between them.
        arena.Host.RunFor(6f);
        Assert.Equal(!wall, s.enemyVisible);
        Assert.Equal(wall, p.health == 100f);

        arena.AimAt(s.ChestPoint);
        arena.Host.Step();
        Assert.True(pistol.Fire());
        Assert.Equal(wall, s.health == 500f);
        // The wall must be the one object reported as shot, which shows that the bullet stopped
        // there and did not just miss.
        if (wall) Assert.Same(w, Assert.Single(arena.Hooks.ObjectsShot).target);
    }

    [Fact]
    public void SoldiersOnlySeeInsideTheirViewCone()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(Vector3.Zero);
        var facingAway = arena.AddSoldier(new Vector3(0f, 0f, 15f), yaw: 0f);
        arena.Host.RunFor(1f);
        Assert.False(facingAway.enemyVisible);
    }

    [Fact]
    public void GunfireTurnsSoldiersTowardTheShooter()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(Vector3.Zero);
        var rifle = arena.Draw(1);
        var s = arena.AddSoldier(new Vector3(0f, 0f, 15f), yaw: 0f);
        arena.Host.RunFor(0.5f);
        Assert.False(s.enemyVisible);
        // The shot goes upward and away from the soldier, so it can be noticed but cannot hit.
        arena.AimAt(new Vector3(0f, 10f, -20f));
        arena.Host.Step();
        Assert.True(rifle.Fire());
        arena.Host.RunFor(2f);
        Assert.True(s.enemyVisible);
    }

    [Fact]
    public void ASoldierWaitsBeforeItsFirstShotAndItsAimSettlesWhileItKeepsSight()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        p.invulnerable = true;
        var s = arena.AddSoldier(new Vector3(0f, 0f, 20f), yaw: 180f);
        arena.Host.Step();
        arena.Host.RunUntil(() => s.enemyVisible, 1f);
        float firstError = s.AimError;
        // This stops just short of the shortest reaction time, so a shot by now would be too early
        // whatever delay was drawn.
        arena.Host.RunFor(s.reactionMin - 0.05f);
        Assert.Equal(0, s.shotsFired);
        arena.Host.RunFor(2.5f);
        Assert.True(s.shotsFired > 0);
        Assert.True(s.AimError < firstError * 0.5f, $"aim error {s.AimError} after keeping sight, {firstError} at first");
    }

    [Fact]
    public void ASoldierShotInTheBackTurnsOnItsAttacker()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(Vector3.Zero);
        var pistol = arena.Draw(0);
        ShooterArena.MakeExact(pistol);
        var s = arena.AddSoldier(new Vector3(0f, 0f, 12f), yaw: 0f, hitPoints: 500f);
        arena.Host.RunFor(0.5f);
        Assert.False(s.enemyVisible);
        arena.AimAt(s.ChestPoint);
        arena.Host.Step();
        Assert.True(pistol.Fire());
        arena.Host.RunFor(1f);
        Assert.True(s.enemyVisible);
        // A dot product above 0.9 allows about 26 degrees between its facing and the direction to
        // the player.
        Assert.True(Vector3.Dot(s.transform.forward, -Vector3.UnitZ) > 0.9f, "it faces the player");
    }

    [Fact]
    public void SoldiersStrafeWhileTheyShootAndReloadWhenEmpty()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        p.invulnerable = true;
        var s = arena.AddSoldier(new Vector3(0f, 0f, 15f), yaw: 180f);
        arena.Host.RunFor(1.5f);
        // The extremes start inverted so that the first sample sets both; the condition below
        // records the position whenever it is evaluated.
        float minX = float.MaxValue, maxX = float.MinValue;
        bool reloaded = arena.Host.RunUntil(() =>
        {
            minX = MathF.Min(minX, s.transform.position.X);
            maxX = MathF.Max(maxX, s.transform.position.X);
            return s.isReloading;
        }, 30f);
        Assert.True(reloaded);
        // One full clip has gone when the reload begins, so the soldier neither reloaded early nor
        // fired on empty.
        Assert.Equal(s.weaponStats.clipSize, s.shotsFired);
        Assert.True(maxX - minX > 0.5f, $"it sidestepped {maxX - minX} m while firing");
        int shots = s.shotsFired;
        // The reload is expected to take 1.2 times the weapon's time: for 2 s that is 2.4 s,
        // checked at 2.3 s for no shots and at 2.5 s for completion.
        arena.Host.RunFor(s.weaponStats.reloadTime * 1.2f - 0.1f);
        Assert.Equal(shots, s.shotsFired);
        arena.Host.RunFor(0.2f);
        Assert.False(s.isReloading);
        // The check falls up to 0.1 s after the reload, so a round or two may already have been
        // fired.
        Assert.InRange(s.ammoInClip, s.weaponStats.clipSize - 2, s.weaponStats.clipSize);
    }
}
