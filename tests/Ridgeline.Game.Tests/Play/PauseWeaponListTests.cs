/*
 * Drives a headless first level through pausing, picking a weapon in the pause tray and resuming,
 * to check that the tray follows what the player holds. Each test builds its own host from a
 * key-value store, whose entries decide which weapons are owned at the start. The tray is read
 * after the step that follows OnPause, and a weapon chosen there is checked once play has resumed.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Play;

public class PauseWeaponListTests
{
    private static HeadlessHost Mission(KeyValueStore store)
    {
        var host = ScreenLayout.Level1(store, 0);
        host.RunFor(1f);
        return host;
    }

    /// <summary>
    /// Reads the names from the strip's active children, in child order. Inactive cells are
    /// skipped, so a hidden weapon does not count as listed.
    /// </summary>
    private static string[] Listed(HeadlessHost host)
    {
        var strip = host.Get("Screens/Paused/WeaponTray/Weapons").transform;
        return Enumerable.Range(0, strip.childCount).Select(strip.GetChild).Where(t => t.gameObject.activeSelf)
            .Select(t => t.Find("Name")!.gameObject.GetComponent<Text>()!.text).ToArray();
    }

    [Fact]
    public void ThePauseScreenListsTheWeaponsHeldAndAPressSwitchesToOne()
    {
        var store = new KeyValueStore();
        store.SetInt("AK-47", 1);
        using var host = Mission(store);
        var c = host.Get<GamePlayController>("GamePlayController");
        var manager = c.fps!.weaponManager;
        Assert.Equal("AK-47", manager.current!.weaponName);

        c.OnPause();
        host.Step();
        // The assault class that is owned, not the catalog's twelve, and no grenades.
        Assert.Equal(new[] { "MP-5", "AK-47" }, Listed(host));
        Assert.True(host.Click("Screens/Paused/WeaponTray/Weapons/MP-5"));
        host.Step();
        Assert.Equal(GameplayScreens.WeaponHeldColor, host.Get<Image>("Screens/Paused/WeaponTray/Weapons/MP-5").color);
        Assert.Equal(GameplayScreens.WeaponCellColor, host.Get<Image>("Screens/Paused/WeaponTray/Weapons/AK-47").color);

        c.OnResume();
        // The switch may still be running after the resume, so the current weapon is read only
        // once isSwitching has cleared, for which it gets 3 seconds.
        Assert.True(host.RunUntil(() => !manager.isSwitching, 3f));
        Assert.Equal("MP-5", manager.current!.weaponName);
    }

    [Fact]
    public void AWeaponPickedUpInTheMissionIsListedAtTheNextPause()
    {
        using var host = Mission(new KeyValueStore());
        var c = host.Get<GamePlayController>("GamePlayController");
        c.OnPause();
        host.Step();
        Assert.Equal(new[] { "MP-5" }, Listed(host));
        c.OnResume();
        c.GiveWeapon(GameWeapons.sniper_Barrett_M82);
        host.RunFor(1f);
        c.OnPause();
        host.Step();
        Assert.Equal(new[] { "MP-5", "Barrett M82" }, Listed(host));
    }
}
