/*
 * Checks how the player's weapon manager chooses a weapon and what it reports to the game. A
 * selection takes simulated time, so tests select, run the host, and then compare the manager's
 * current weapon with the last entry in the recorded hook calls. Slots follow the order in which
 * weapons are given to the player, and a weapon that is not owned keeps its slot but is passed
 * over.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Weapons;

using EnemyType = Ridgeline.Shooter.EnemyType;
using GameWeapons = Ridgeline.Shooter.GameWeapons;
using WeaponType = Ridgeline.Shooter.WeaponType;

public class WeaponSelectionTests
{
    [Fact]
    public void SelectingTakesHolsterAndDrawTimeThenRaisesTheHook()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.pistol_M1911, GameWeapons.assault_AK47);
        var m = p.weaponManager;
        var pistol = arena.Draw(0);
        // Drawing the pistol may already have raised the hook, so the test compares against this
        // count rather than zero.
        int calls = arena.Hooks.CurrentWeaponCalls.Count;
        var rifle = m.weapons[1];
        float total = pistol.stats.holsterTime + rifle.stats.drawTime;

        m.Select(1);
        // Ends 0.05 s before holster and draw times are both used up; the later 0.1 s run ends
        // 0.05 s after. Until then the hook stays silent and the new weapon refuses to fire.
        arena.Host.RunFor(total - 0.05f);
        Assert.True(m.isSwitching);
        Assert.Equal(calls, arena.Hooks.CurrentWeaponCalls.Count);
        Assert.False(rifle.Fire());

        arena.Host.RunFor(0.1f);
        Assert.False(m.isSwitching);
        Assert.Same(rifle, arena.Hooks.CurrentWeaponCalls[^1]);
        Assert.Same(rifle, m.current);
        Assert.False(pistol.gameObject.activeSelf);
        Assert.True(rifle.Fire());
    }

    [Fact]
    public void ManagerAnswersSlotsAndHandsAllWeaponsToTheGameAtCreation()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.pistol_M1911, GameWeapons.sniper_Barrett_M82, GameWeapons.misc_Grenades);
        var m = p.weaponManager;
        Assert.Equal(m.weapons, arena.Hooks.Weapons);
        Assert.Equal(1, m.SlotOf(GameWeapons.sniper_Barrett_M82));
        // A weapon the player was not given answers -1, so callers must check before using the
        // result as an index.
        Assert.Equal(-1, m.SlotOf(GameWeapons.heavy_IMI_Negev));
        Assert.Equal(WeaponType.sniper, m.weapons[1].type);
        Assert.IsType<GrenadeWeapon>(m.weapons[2]);
    }

    [Fact]
    public void ReselectingTheFirstWeaponPicksTheFirstOwnedOne()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.pistol_M1911, GameWeapons.assault_AK47, GameWeapons.assault_M4);
        var m = p.weaponManager;
        // Slot 0 stays in the list but is no longer owned, so the first choice moves to slot 1.
        m.weapons[0].owned = false;
        m.SelectFirstWeapon();
        arena.Host.RunFor(1f);
        Assert.Same(m.weapons[1], m.current);
        Assert.Same(m.weapons[1], arena.Hooks.CurrentWeaponCalls[^1]);
    }

    [Fact]
    public void NumberKeysPickOwnedWeaponsInOrder()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.pistol_M1911, GameWeapons.assault_AK47, GameWeapons.assault_M4);
        var m = p.weaponManager;
        m.weapons[1].owned = false;
        arena.Draw(0);
        // Keys count owned weapons, not slots: with slot 1 not owned, key 2 means the second owned
        // weapon, which is slot 2.
        arena.Host.Tap(KeyCode.Alpha2);
        arena.Host.RunFor(1f);
        Assert.Same(m.weapons[2], m.current);
    }

    [Fact]
    public void SetTypeAndNameIsTheGamesStatSetUp()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero, 0f, GameWeapons.assault_MP5);
        var w = p.weaponManager.weapons[0];
        // The trailing space is part of the name and the comparison is exact.
        Assert.Equal("MP5 ", w.weaponName);
        w.SetTypeAndName(WeaponType.heavy, "Storm");
        Assert.Equal(WeaponType.heavy, w.type);
        Assert.Equal("Storm", w.weaponName);
    }

    [Fact]
    public void HooksInstalledAfterThePlayerStillReceiveTheWeapons()
    {
        // Uses a bare host instead of an arena, so the test itself decides when the recording
        // hooks go in.
        using var host = new HeadlessHost();
        var go = EngineObject.Instantiate(PlayerFactory.Template(GameWeapons.pistol_M1911, GameWeapons.assault_M4), Vector3.Zero, Quaternion.Identity);
        var manager = go.GetComponent<PlayerBody>()!.weaponManager;
        manager.Select(1);
        // Lets the switch finish first, so the late hooks have a settled weapon to learn about.
        host.RunFor(2f);

        var late = new RecordingShooterHooks();
        // No time runs after this, so the assignment itself must hand over the weapon list and
        // report the current weapon, exactly once.
        ShooterSystem.Current.Hooks = late;

        Assert.Equal(manager.weapons, late.Weapons);
        Assert.Same(manager.weapons[1], Assert.Single(late.CurrentWeaponCalls));
    }
}
