/*
 * Tests grenades from the ammo count through fuse, blast and reuse, and then the exploding barrel.
 * Tests that need a world build their own ShooterArena, place the actors, and move simulated time
 * with Host.Step or Host.RunFor before reading any state. Ammo tests go through the player's
 * weapon manager and compare against arena.Hooks, where the count is stored. Fuse and blast tests
 * call Grenade.Throw directly with a copy of the table's stats, so the fuse can be set to suit the
 * timing.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Weapons;

using EnemyType = Ridgeline.Shooter.EnemyType;
using GameWeapons = Ridgeline.Shooter.GameWeapons;
using WeaponType = Ridgeline.Shooter.WeaponType;

/// <summary>
/// xUnit does not run tests of the same collection in parallel with each other; one test here
/// counts the bytes allocated on its thread.
/// </summary>
[Collection(Ridgeline.Shooter.Tests.MeasuredAlone.Name)]
public class GrenadeTests
{
    [Fact]
    public void GrenadeReadsAndWritesItsAmmoThroughTheHooks()
    {
        using var arena = new ShooterArena();
        // Set before the player is added, because drawing the grenades must show this count in the
        // clip.
        arena.Hooks.GrenadeCount = 2;
        var p = arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.assault_AK47, GameWeapons.misc_Grenades);
        var grenades = (GrenadeWeapon)arena.Draw(1);
        Assert.Equal(2, grenades.ammoInClip);

        Assert.True(grenades.Fire());
        Assert.Equal([1], arena.Hooks.StoredGrenadeCounts);

        arena.Hooks.GrenadeCount = 5; // a pick-up added some
        // Leaves a second between throws. The next throw stores 4, which is 5 - 1, so the count is
        // read from the hooks again; the weapon's own leftover of 1 would have given 0.
        arena.Host.RunFor(1f);
        arena.Host.Tap(KeyCode.G);
        Assert.Equal([1, 4], arena.Hooks.StoredGrenadeCounts);

        arena.Hooks.GrenadeCount = 0;
        arena.Host.RunFor(1f);
        Assert.False(p.weaponManager.ThrowGrenade());
        // A refused throw stores nothing, so the list still holds only the 1 and the 4.
        Assert.Equal(2, arena.Hooks.StoredGrenadeCounts.Count);
    }

    [Fact]
    public void EnableStepLoadsTheCountAgain()
    {
        using var arena = new ShooterArena();
        arena.Hooks.GrenadeCount = 1;
        var p = arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.misc_Grenades);
        var g = p.weaponManager.weapons[0];
        // Changed behind the weapon's back; only ReEnable can bring the 6 into the clip.
        arena.Hooks.GrenadeCount = 6;
        g.ReEnable();
        Assert.Equal(6, g.ammoInClip);
    }

    /// <summary>
    /// The points fit a straight line to zero at the radius: 160 * (1 - 3.5 / 7) = 80. At 9 the
    /// same line would give about -45.7, so distances past the radius must be held at 0 or the
    /// blast would heal.
    /// </summary>
    [Theory]
    [InlineData(0f, 160f)]
    [InlineData(3.5f, 80f)]
    [InlineData(7f, 0f)]
    [InlineData(9f, 0f)]
    public void BlastDamageFallsOffOverTheRadius(float distance, float expected) =>
        Assert.Equal(expected, Blast.Falloff(160f, 7f, distance), 3);

    [Fact]
    public void GrenadeExplodesAfterItsFuseHurtingOnlyWhatIsInRange()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(new Vector3(-30f, 0f, 0f));
        // One soldier stands 1.5 from the blast and the other 12 away, so a single explosion
        // checks both sides of the radius.
        var near = arena.AddSoldier(new Vector3(1.5f, 0f, 0f), yaw: 90f, hitPoints: 400f);
        var far = arena.AddSoldier(new Vector3(0f, 0f, 12f), yaw: 90f, hitPoints: 400f);
        arena.Host.Step();
        // A short fuse, so the soldier cannot run clear before the blast.
        var stats = WeaponStatsTable.Get(GameWeapons.misc_Grenades) with { fuse = 0.4f };
        var info = DamageInfo.FromPlayer(stats.damage, Vector3.Zero, Vector3.Zero, null);
        var g = Grenade.Throw(new Vector3(0f, 0.3f, 0f), Vector3.Zero, stats, info);

        // Stops at 0.3 s, before the 0.4 s fuse ends; the next run reaches 0.5 s. The 0.1 s on
        // each side leaves room for the step length.
        arena.Host.RunFor(stats.fuse - 0.1f);
        Assert.Equal(400f, near.health);
        Assert.False(g.exploded);
        arena.Host.RunFor(0.2f);
        Assert.True(g.exploded);
        Assert.True(near.health < 400f);
        Assert.Equal(400f, far.health);
    }

    [Fact]
    public void ASpentGrenadeIsThrownAgainWithItsNewNumbersAndBuildsNothing()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(new Vector3(-30f, 0f, 0f));
        var near = arena.AddSoldier(new Vector3(1.5f, 0f, 0f), yaw: 90f, hitPoints: 1000f);
        // As a map does: the soldier running from the blasts makes no broad-phase cells.
        PhysicsWorld.Current.ReserveArea(new Vector3(-40f, 0f, -40f), new Vector3(40f, 0f, 40f));
        arena.Host.Step();
        var stats = WeaponStatsTable.Get(GameWeapons.misc_Grenades) with { fuse = 0.4f };
        var info = DamageInfo.FromPlayer(stats.damage, Vector3.Zero, Vector3.Zero, null);
        var first = Grenade.Throw(new Vector3(0f, 0.3f, 0f), Vector3.Zero, stats, info);
        arena.Host.RunFor(0.6f);
        Assert.True(first.exploded);
        // A spent grenade is switched off rather than destroyed, which lets a later throw return
        // the same object.
        Assert.False(first.gameObject.activeSelf);
        // Read now because later blasts could also lower the health; the last assert must speak
        // for the first blast alone.
        float afterFirst = near.health;

        // Warmed once along the measured path (a fuse long enough for the soldier to run from it), so
        // nothing made once per process is counted, whichever tests ran before: the next throw of a
        // spent grenade, its flight and its blast build nothing.
        var slow = stats with { fuse = 1f };
        Grenade.Throw(new Vector3(0f, 0.3f, 0f), Vector3.Zero, slow, info);
        arena.Host.RunFor(1.2f);
        // Everything up to the second reading is counted, asserts included, so a call added in
        // between that allocates will fail the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = Grenade.Throw(new Vector3(0f, 0.3f, 0f), Vector3.Zero, slow, info);
        Assert.Same(first, again);
        Assert.False(again.exploded);
        // At 0.6 s the first throw's 0.4 s fuse would already have gone off, so this shows the
        // reused grenade took the new 1 s fuse. The next run ends at 1.2 s, past it.
        arena.Host.RunFor(0.6f);
        Assert.False(again.exploded);
        arena.Host.RunFor(0.6f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(again.exploded);
        Assert.True(afterFirst < 1000f, "the first blast hurt the soldier beside it");
    }

    [Fact]
    public void SoldiersFallBackFromALiveGrenade()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(new Vector3(0f, 0f, -15f));
        // Keeps the player alive while the soldier is left to act for two seconds.
        p.invulnerable = true;
        var s = arena.AddSoldier(new Vector3(0f, 0f, 2f), yaw: 180f);
        arena.Host.Step();
        var stats = WeaponStatsTable.Get(GameWeapons.misc_Grenades);
        Grenade.Throw(new Vector3(0f, 0.2f, 0f), Vector3.Zero, stats, DamageInfo.FromPlayer(stats.damage, Vector3.Zero, Vector3.Zero, null));
        arena.Host.RunFor(2f);
        // He starts 2 from the grenade, so he has to have moved away; a radius of 7, for example,
        // would ask for more than 5.6.
        Assert.True(Vector3.Distance(s.transform.position, Vector3.Zero) > stats.blastRadius * 0.8f);
    }

    [Fact]
    public void AShotBarrelBlowsUpAndTheKillIsThePlayers()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(Vector3.Zero);
        var pistol = arena.Draw(0);
        ShooterArena.MakeExact(pistol);
        var barrel = ProvingGroundScene.Barrel(new Vector3(0f, 0f, 10f));
        // Beside and slightly behind the barrel, about 1.6 from it and off the line of fire, so
        // the blast is what should kill him.
        var s = arena.AddSoldier(new Vector3(1.5f, 0f, 10.5f), yaw: 0f, hitPoints: 60f);
        arena.Host.Step();
        arena.AimAt(new Vector3(0f, 0.6f, 10f));
        // Allows up to six shots, 0.3 s apart, and stops once the barrel goes. Fire's result is
        // ignored, so a refused shot just uses up a turn.
        for (int i = 0; i < 6 && !barrel.exploded; i++)
        {
            arena.Host.RunFor(0.3f);
            pistol.Fire();
        }
        Assert.True(barrel.exploded);
        var kill = Assert.Single(arena.Hooks.Kills);
        // The barrel did the killing, yet the credit must pass through it to whoever shot it.
        Assert.Equal(KillerKind.Player, kill.killer.kind);
        Assert.True(s.isDead);
    }
}
