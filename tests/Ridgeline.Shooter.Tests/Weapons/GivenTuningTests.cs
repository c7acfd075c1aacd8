/*
 * Checks that the factories hand the weapon stats they are given to the finished bodies. One test
 * builds a player from an array of stats, and the other makes a soldier from a template and
 * instantiates it. Neither runs the host, so the values must be in place as soon as the body
 * exists.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Weapons;

using GameWeapons = Ridgeline.Shooter.GameWeapons;
using WeaponType = Ridgeline.Shooter.WeaponType;

public class GivenTuningTests
{
    [Fact]
    public void APlayerBodyCarriesTheTuningItIsGivenInSlotOrder()
    {
        using var host = new HeadlessHost();
        var rifle = WeaponStatsTable.ClassBase(WeaponType.assault) with { key = GameWeapons.assault_M4, damage = 33f, clipSize = 17 };
        var pistol = WeaponStatsTable.ClassBase(WeaponType.pistol) with { key = GameWeapons.pistol_M1911, fireRate = 2f };
        var body = PlayerFactory.Build(new[] { pistol, rifle }).GetComponent<PlayerBody>()!;
        var weapons = body.weaponManager.weapons;
        Assert.Equal(new[] { GameWeapons.pistol_M1911, GameWeapons.assault_M4 }, weapons.Select(w => w.weaponKey));
        // The weapon must hold this very object, since an equal copy would fail the check.
        Assert.Same(rifle, weapons[1].stats);
        Assert.Equal(17, weapons[1].ammoInClip);
        Assert.Equal(WeaponType.pistol, weapons[0].type);
    }

    [Fact]
    public void ASoldierFiresTheGunTuningItsTemplateGivesAndIsSetUpBeforeItWakes()
    {
        using var host = new HeadlessHost();
        var gun = WeaponStatsTable.Get(GameWeapons.assault_AK47) with { clipSize = 7, range = 33f };
        // The callback sets hitPoints on the template; health of 250 on the instance shows that
        // the value was there when health was filled from it.
        var template = SoldierFactory.Template("Mate", true, Color.green, gun, s => s.hitPoints = 250f);
        var soldier = EngineObject.Instantiate(template).GetComponent<Soldier>()!;
        Assert.Same(gun, soldier.weaponStats);
        Assert.Equal(7, soldier.ammoInClip);
        Assert.Equal(250f, soldier.health);
    }
}
