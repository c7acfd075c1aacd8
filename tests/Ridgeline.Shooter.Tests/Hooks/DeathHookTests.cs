/*
 * Covers how damage turns into deaths and what the hooks are told: who killed whom, that a death
 * is reported once, and from which side the player was hit. The tests apply damage directly or
 * through a shot, then read the Kills and PlayerDeaths lists of the arena's recording hooks. A
 * soldier's body stays for a while after death and is then destroyed, while the player object is
 * kept and can be revived.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Hooks;

using EnemyType = Ridgeline.Shooter.EnemyType;
using GameWeapons = Ridgeline.Shooter.GameWeapons;
using WeaponType = Ridgeline.Shooter.WeaponType;

public class DeathHookTests
{
    public enum Killer { Player, Companion, Enemy }

    [Theory]
    [InlineData(Killer.Player, false, KillerKind.Player, 0)]
    [InlineData(Killer.Companion, false, KillerKind.Companion, 4)]
    [InlineData(Killer.Enemy, true, KillerKind.Enemy, 3)]
    public void DeathHookNamesTheKiller(Killer killer, bool victimIsCompanion, KillerKind expected, int expectedId)
    {
        using var arena = new ShooterArena();
        // The player stands off to the side, because companion, victim and enemy share the line x
        // = 0 at z -20, 0 and 20.
        var player = arena.AddPlayer(new Vector3(-30f, 0f, 0f));
        var rifle = arena.Draw(1);
        ShooterArena.MakeExact(rifle);
        var victim = arena.AddSoldier(new Vector3(0f, 0f, 0f), companion: victimIsCompanion, memberId: 7, hitPoints: 30f);
        var companion = arena.AddSoldier(new Vector3(0f, 0f, -20f), companion: true, memberId: 4);
        var enemy = arena.AddSoldier(new Vector3(0f, 0f, 20f), memberId: 3);
        arena.Host.Step();
        // Taken once while the victim stands, so later shots keep the same target point.
        var chest = victim.ChestPoint;

        // The soldier's shots deal 20 against 30 hit points, so one unscaled hit is not enough.
        // The loop stops at death and gives up after five shots.
        for (int shot = 0; shot < 5 && !victim.isDead; shot++)
        {
            switch (killer)
            {
                case Killer.Player:
                    arena.AimAt(chest);
                    arena.Host.Step(10);
                    rifle.Fire();
                    break;
                default:
                    var by = killer == Killer.Companion ? companion : enemy;
                    // Starts the shot halfway between shooter and victim at chest height, z -10
                    // for the companion and 10 for the enemy, so the shooter's own body is not in
                    // its path.
                    var origin = new Vector3(0f, chest.Y, by.transform.position.Z * 0.5f);
                    var info = DamageInfo.FromSoldier(20f, origin, origin, by);
                    // The world is not stepped in this branch, so the hit has to take effect
                    // within the call for the loop condition to see the death.
                    Ballistics.Shoot(origin, Vector3.Normalize(chest - origin), 30f, ShooterLayers.ShotMask, ref info);
                    break;
            }
        }

        Assert.True(victim.isDead);
        var kill = Assert.Single(arena.Hooks.Kills);
        Assert.Same(victim, kill.victim);
        Assert.Equal(expected, kill.killer.kind);
        Assert.Equal(expectedId, kill.killer.memberId);
        Assert.Equal(7, kill.victim.memberId);
        _ = player;
    }

    [Fact]
    public void TeammatesCannotKillEachOther()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(new Vector3(-30f, 0f, 0f));
        var a = arena.AddSoldier(new Vector3(0f, 0f, 0f), memberId: 1, hitPoints: 10f);
        var b = arena.AddSoldier(new Vector3(0f, 0f, 5f), memberId: 2);
        arena.Host.Step();
        // 50 damage would kill a soldier with 10 hit points, so survival shows that the hit was
        // refused because both are on the same side.
        var info = DamageInfo.FromSoldier(50f, b.ChestPoint, a.ChestPoint, b);
        a.ApplyDamage(in info);
        Assert.False(a.isDead);
        Assert.Empty(arena.Hooks.Kills);
    }

    [Fact]
    public void ADeadSoldierFallsAndIsRemovedAfterAFewSeconds()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(new Vector3(-30f, 0f, 0f));
        var s = arena.AddSoldier(Vector3.Zero, hitPoints: 10f);
        arena.Host.Step();
        s.ApplyDamage(DamageInfo.FromPlayer(50f, Vector3.Zero, s.ChestPoint, null));
        arena.Host.RunFor(1f);
        // The up vector's Y is 1 for an upright body and 0 for one lying flat.
        Assert.True(s.visual!.up.Y < 0.2f, "the body lies on the ground");
        Assert.False(s.IsDestroyed);
        // The ray passes through the place where the soldier stood; a dead body must no longer
        // stop shots.
        Assert.False(Physics.Raycast(new Vector3(0f, 1.25f, -5f), Vector3.UnitZ, 10f, ShooterLayers.BodyPartMask));
        // One second has already passed since the death, so this ends about a second after the
        // removal is due.
        arena.Host.RunFor(Soldier.RemoveDelay);
        Assert.True(s.IsDestroyed);
        Assert.Single(arena.Hooks.Kills);
    }

    [Fact]
    public void PlayerDeathIsReportedOnceAndARespawnRevives()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        arena.Host.Step();
        p.ApplyDamage(80f, new Vector3(0f, 0f, 10f));
        Assert.Equal(20f, p.health);
        p.ApplyDamage(80f, new Vector3(0f, 0f, 10f));
        // The first hit leaves 20 health and the second kills. This third one strikes a dead
        // player and must not add another report.
        p.ApplyDamage(80f, new Vector3(0f, 0f, 10f));
        Assert.True(p.isDead);
        Assert.Single(arena.Hooks.PlayerDeaths);
        Assert.False(p.look.enabled);

        p.invulnerable = true;
        // Setting health is what revives: isDead and the look control are checked straight
        // afterwards, without a step between.
        p.health = 100f;
        Assert.False(p.isDead);
        Assert.True(p.look.enabled);
        p.ApplyDamage(50f, Vector3.Zero);
        Assert.Equal(100f, p.health);
    }

    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(10f, 0f, 90f)]
    [InlineData(-10f, 0f, -90f)]
    [InlineData(0f, -10f, 180f)]
    public void DamageRemembersWhereItCameFrom(float x, float z, float expectedAngle)
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        arena.Host.Step();
        p.ApplyDamage(5f, new Vector3(x, 1f, z));
        // The angle is measured from the view direction, here +z, with positive values to the
        // right, so a hit from x = 10 gives 90. Both sides are wrapped so that equal directions
        // written as different angles, such as 270 and -90, compare equal.
        Assert.Equal(MathEx.Wrap180(expectedAngle), MathEx.Wrap180(p.DamageIndicatorAngle), 1);
    }
}
