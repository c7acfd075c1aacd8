/*
 * Checks the weapon models and how they move in play: the parts each one carries, the muzzle flash
 * and its light, the magazine during a reload, and the lowering and raising on a switch. Each test
 * builds its own RewardsFixture, lets the host run where timing matters, and reads the named
 * children of the weapon's mesh. Resting positions are noted before the action starts, because the
 * animation moves the same transforms that are read later.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;
using Ridgeline.Game.Tests.Play;

namespace Ridgeline.Game.Tests.Art;

public class WeaponArtTests
{
    [Fact]
    public void EveryCatalogWeaponHasArmsAMuzzleAndAFlashLightAndEachFamilyItsOwnShape()
    {
        using var a = new RewardsFixture();
        // Keeps the child names, in order, of the first weapon met in each family. Later weapons
        // of that family still have their parts checked but are not compared by shape.
        var shapes = new Dictionary<WeaponFamily, string>();
        foreach (var w in a.Player.weaponManager.weapons)
        {
            var mesh = w.mesh!.transform;
            Assert.NotNull(mesh.Find("Muzzle"));
            Assert.NotNull(mesh.Find("ArmR"));
            Assert.Equal(LightType.Point, mesh.Find("MuzzleLight")!.GetComponent<Light>()!.type);
            Assert.False(mesh.Find("Flash")!.gameObject.activeSelf);
            var family = WeaponArt.FamilyOf(w.stats);
            if (family != WeaponFamily.Grenade) Assert.NotNull(mesh.Find("ArmL"));
            var signature = string.Join(",", Enumerable.Range(0, mesh.childCount).Select(i => mesh.GetChild(i).name));
            if (shapes.TryGetValue(family, out var seen)) continue;
            Assert.DoesNotContain(signature, shapes.Values);
            shapes[family] = signature;
        }
        // Fails if a family in the enum has no weapon in the player's list.
        Assert.Equal(Enum.GetValues<WeaponFamily>().Length, shapes.Count);
    }

    [Fact]
    public void AShotShowsTheFlashAndLightsTheSceneForAMoment()
    {
        using var a = new RewardsFixture();
        a.Host.RunFor(1f);
        var w = a.C.curr_Weapon!;
        var rw = RenderWorld.Of(a.Host.World);
        // The light must be absent first, or finding it after the shot would prove nothing.
        Assert.Null(rw.PointLight);
        Assert.True(w.Fire());
        Assert.True(w.isFlashing);
        Assert.NotNull(rw.PointLight);
        Assert.True(w.mesh!.transform.Find("Flash")!.gameObject.activeSelf);
        a.Host.RunFor(WeaponBehaviour.FlashTime + 0.05f);
        Assert.False(w.isFlashing);
        Assert.Null(rw.PointLight);
    }

    [Fact]
    public void TheMagazineComesOutDuringAReloadAndIsBackWhenItEnds()
    {
        using var a = new RewardsFixture();
        a.Host.RunFor(1f);
        var w = a.C.curr_Weapon!;
        var mag = w.mesh!.transform.Find("Mag")!;
        var rest = mag.localPosition;
        w.ammoInClip = 3;
        Assert.True(w.StartReload());
        a.Host.RunFor(w.stats.reloadTime * 0.5f);
        Assert.True(mag.localPosition.Y < rest.Y - 0.1f);
        // Together with the half already run this makes 1.1 reload times, a little past the end.
        a.Host.RunFor(w.stats.reloadTime * 0.6f);
        Assert.False(w.isReloading);
        Assert.Equal(rest.Y, mag.localPosition.Y, 3);
    }

    [Fact]
    public void SwitchingLowersTheHeldGunAndRaisesTheNextOne()
    {
        using var a = new RewardsFixture();
        a.Host.RunFor(1f);
        var m = a.Player.weaponManager;
        var held = a.C.curr_Weapon!;
        float rest = held.mesh!.transform.localPosition.Y;
        var next = a.Weapon(Ridgeline.Shooter.GameWeapons.pistol_M1911);
        m.Select(m.SlotOf(next.weaponKey));
        // At 0.8 of the holster time the held gun is still on its way down and has not yet been
        // swapped out.
        a.Host.RunFor(held.stats.holsterTime * 0.8f);
        Assert.True(held.mesh.transform.localPosition.Y < rest - 0.1f, "the held gun goes down");
        a.Host.RunUntil(() => !m.isSwitching, 3f);
        Assert.Same(next, m.current);
        Assert.False(held.gameObject.activeSelf);
        // One more step after the switch ends, before the new gun's height is compared with the
        // height the old one rested at.
        a.Host.Step();
        Assert.InRange(next.mesh!.transform.localPosition.Y, rest - 0.03f, rest + 0.03f);
    }
}
