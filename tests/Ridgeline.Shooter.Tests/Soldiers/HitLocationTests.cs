/*
 * Checks that damage depends on the body part struck and that head shots are reported for the
 * player but not for a companion. A shot goes either through the player's pistol or straight
 * through Ballistics, and the results are read from the enemy's health and from the lists in the
 * arena's hooks. The last test checks the layer and tag of the parts themselves.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Soldiers;

using EnemyType = Ridgeline.Shooter.EnemyType;
using GameWeapons = Ridgeline.Shooter.GameWeapons;
using WeaponType = Ridgeline.Shooter.WeaponType;

public class HitLocationTests
{
    [Theory]
    [InlineData("Head", 24f * BodyPart.HeadMultiplier, 1)]
    [InlineData("Torso", 24f, 0)]
    [InlineData("LegL", 24f * BodyPart.LimbMultiplier, 0)]
    public void PlayerShotDamagesByLocationAndReportsOnlyHeads(string partName, float expectedDamage, int headHooks)
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(new Vector3(0f, 0f, 0f));
        var pistol = arena.Draw(0);
        ShooterArena.MakeExact(pistol);
        var enemy = arena.AddSoldier(new Vector3(0f, 0f, 8f), hitPoints: 500f);
        // The host steps once before the part's bounds are read, and again after aiming, before
        // the shot.
        arena.Host.Step();
        var part = enemy.parts.First(p => p.name == partName);
        arena.AimAt(part.GetComponent<BoxCollider>()!.bounds.center);
        arena.Host.Step();

        Assert.True(pistol.Fire());

        // Health starts at 500, so a torso hit of 24 must leave 476, while head and limb hits
        // scale the 24 first.
        Assert.Equal(500f - expectedDamage, enemy.health, 3);
        Assert.Equal(headHooks, arena.Hooks.HeadShots.Count);
        var hit = Assert.Single(arena.Hooks.BodyPartHits);
        Assert.Same(part, hit.part);
        Assert.True(hit.hit.byPlayer);
    }

    [Fact]
    public void CompanionHeadShotMultipliesDamageButIsNoPlayerHeadShot()
    {
        using var arena = new ShooterArena();
        // The player stands 20 m to the side, away from the line of fire.
        arena.AddPlayer(new Vector3(20f, 0f, 0f));
        var companion = arena.AddSoldier(new Vector3(0f, 0f, 0f), companion: true, memberId: 2);
        var enemy = arena.AddSoldier(new Vector3(0f, 0f, 10f), hitPoints: 500f);
        arena.Host.Step();
        var head = enemy.parts.First(p => p.isHead);
        var target = head.GetComponent<BoxCollider>()!.bounds.center;
        // Starting at the head's own height makes the shot level, and z 2 puts the muzzle ahead of
        // the companion's body at z 0.
        var origin = new Vector3(0f, target.Y, 2f);
        var info = DamageInfo.FromSoldier(10f, origin, origin, companion);

        Ballistics.Shoot(origin, Vector3.Normalize(target - origin), 50f, ShooterLayers.ShotMask, ref info);

        Assert.Equal(500f - 10f * BodyPart.HeadMultiplier, enemy.health, 3);
        Assert.Empty(arena.Hooks.HeadShots);
    }

    [Fact]
    public void BodyPartsAreFleshOnLayerThirteen()
    {
        using var arena = new ShooterArena();
        var s = arena.AddSoldier(Vector3.Zero);
        arena.Host.Step();
        // The soldier's six are on show; an enemy also carries the dog's body, hidden until it is a dog.
        var shown = s.parts.Where(p => p.gameObject.activeInHierarchy).ToArray();
        Assert.Equal(6, shown.Length);
        // This covers the hidden parts as well as the six on show.
        Assert.All(s.parts, p =>
        {
            Assert.Equal(13, p.gameObject.layer);
            Assert.Equal("Flesh", p.gameObject.tag);
        });
        Assert.Single(shown, p => p.isHead);
    }
}
