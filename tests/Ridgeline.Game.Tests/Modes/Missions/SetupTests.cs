/*
 * Checks the state a mission is in just after it starts: walkable grid, weapons, level data,
 * companion and respawn. The tests fill a KeyValueStore first, because the game reads owned
 * weapons and selections from it while starting. They then boot a headless host with a requested
 * mode, level and episode, let it run until the map's controller is present, and compare the
 * controller with the catalogs and the store. Each test has its own store and host, so nothing
 * stored by one reaches another.
 */
using Ridgeline.Shooter;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Modes.Missions;

public class SetupTests
{
    /// <summary>
    /// Boots the game's scenes over the given store with ads off; the request's numbers are mode,
    /// level and episode, in that order. The caller must dispose the host.
    /// </summary>
    private static HeadlessHost Start(DevStartRequest request, KeyValueStore store) =>
        new(new HostOptions
        {
            Store = store,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, new DevStartOptions(request, AdNetworkMode.Off)),
        });

    /// <summary>
    /// The controller belongs to the map, which loads after the start scene, so a second is run
    /// before looking it up. Tests that use this helper therefore see a game already one second
    /// old.
    /// </summary>
    private static GamePlayController Controller(HeadlessHost host)
    {
        host.RunFor(1f);
        return host.Get<GamePlayController>("GamePlayController");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheGridIsBakedOnceAsTheMapWakesAndTheBodiesStandingThereAreNoObstacles(int episode)
    {
        using var host = Start(new DevStartRequest(0, 1, episode), new KeyValueStore());
        var c = Controller(host);
        var nav = NavigationSystem.Current;
        var baked = nav.Grid;
        // Another second of play must leave the very same grid object in place; a second bake that
        // swapped it would fail the identity check.
        host.RunFor(1f);
        Assert.Same(baked, nav.Grid);
        Assert.Equal(1, nav.BakeCount); // the start scene has no map: one bake in all
        // The player stands on a start point: its own capsule must not have blocked the cells under it.
        foreach (var start in c.genericLevelStartPoints)
            Assert.True(NavMesh.SamplePosition(start.position, out _, 0.4f, NavMesh.AllAreas), $"no walkable cell at {start.name}");
    }

    [Fact]
    public void WithTwoOwnedAssaultWeaponsTheLaterOneIsHeld()
    {
        var store = new KeyValueStore();
        // Ownership is stored as 1 under the weapon's name. MP-5 is left out here, and the last
        // assertion requires that it is then not owned.
        store.SetInt("Default", 1);
        store.SetInt("AK-47", 1);
        store.SetInt("M4", 1);
        using var host = Start(new DevStartRequest(0, 1, 0), store);
        var c = Controller(host);
        Assert.Equal("M4", c.curr_Weapon!.weaponName);
        Assert.Equal(new[] { "AK-47", "M4" }, c.weaponBehaviours.Where(w => w.owned && w.type == Ridgeline.Shooter.WeaponType.assault).Select(w => w.weaponName));
        Assert.DoesNotContain(c.weaponBehaviours, w => w.owned && w.weaponName == "MP-5");
    }

    [Fact]
    public void AModeWithNoOwnedWeaponOfItsClassLendsTheFirstOneForTheMatch()
    {
        // With an empty store no weapon of the mode's class is owned. The loan shows as owned on
        // the live weapon while the stored value still reads 0, so it must not be saved as a
        // purchase.
        var store = new KeyValueStore();
        using var host = Start(new DevStartRequest(2, 1, 0), store);
        var c = Controller(host);
        Assert.Equal("M-134 Gatling", c.curr_Weapon!.weaponName);
        Assert.True(c.curr_Weapon.owned);
        Assert.Equal(0, store.GetInt("M-134 Gatling"));
        // The loaned weapon must still be the one in the player's hands a second later, not just
        // the controller's choice at start.
        host.RunFor(1f);
        Assert.Same(c.curr_Weapon, c.fps!.weaponManager.current);
    }

    [Fact]
    public void TheWeaponsTakeTheCatalogsNamesAndTheWeaponScreenListsTheCatalog()
    {
        var store = new KeyValueStore();
        using var host = Start(new DevStartRequest(0, 1, 0), store);
        var c = Controller(host);
        var catalog = GameConfiguration.gameWeapons;
        // Names are compared in order, and only over the catalog's length, so further weapon
        // behaviours after those would not fail the test.
        Assert.Equal(catalog.Select(w => w.WeaponName), c.weaponBehaviours.Take(catalog.Length).Select(w => w.weaponName));
        Assert.Equal(catalog.Select(w => w.WeaponName), c.ref_Weapons.Select(e => e.name));
        Assert.Equal(catalog[0].WeaponName, c.ref_Weapons[0].transform.Find("Name")!.GetComponent<Text>()!.text);
        Assert.All(c.ref_Weapons, e => Assert.Same(c.pnl_Weapons, e.transform.parent));
    }

    [Fact]
    public void LevelStartUsesTheStoredLevelARandomStartPointAndTheRightIcon()
    {
        // Level 3 of mode 0 is a reward level with four rewards, so the total counts rewards
        // instead of soldiers and the counter opens at "0/4".
        using var host = Start(new DevStartRequest(0, 3, 0), new KeyValueStore());
        var c = Controller(host);
        Assert.Equal(LevelType.Reward, c.currentLevel!.type);
        Assert.Equal(c.currentLevel.rewards.Length, c.totalLevelEnemies);
        Assert.Same(MissionSprites.Box, c.img_EnemiesIcon!.sprite);
        Assert.Equal("0/4", c.txt_TotalEnemies!.text);
        Assert.Equal("Level: 3", c.txt_levelIndex!.text);
        // The start point is picked at random, so the test accepts any listed point and then
        // requires the player to stand within half a unit of the one chosen.
        Assert.Contains(c.currentLevel.startPosition, c.genericLevelStartPoints);
        var p = c.player!.transform.position;
        Assert.True(Vector3.Distance(p.Flat(), c.currentLevel.startPosition!.position.Flat()) < 0.5f);
        Assert.True(c.boxShatterEffect!.activeSelf);
    }

    [Fact]
    public void TheCompanionModeBringsExactlyTheStoredCompanionAndNoOtherMode()
    {
        var store = new KeyValueStore();
        // The stored number is an index into the companion catalog: 1 must bring Companions[1],
        // with that entry's name, hit points and damage.
        store.SetInt("selectedCampanion", 1);
        using var host = Start(new DevStartRequest(3, 1, 0), store);
        var c = Controller(host);
        var companions = Ridgeline.Shooter.ShooterSystem.Current.LivingSoldiers.Where(s => s.isCompanion).ToList();
        Assert.Single(companions);
        var chosen = ContentCatalog.Shared.Companions[1];
        Assert.Equal(chosen.Name, companions[0].name);
        Assert.Equal((chosen.Tuning.HitPoints, chosen.Tuning.Damage), (companions[0].hitPoints, companions[0].damage));
        Assert.Equal(GameModes.Companion, c.currentMode);
    }

    /// <summary>
    /// The number is the stored weapon selection and the name is the weapon it must lead to, such
    /// as 2 for AK-47. MP-5 is owned in each case too, so the selection has a rival to win against.
    /// </summary>
    [Theory]
    [InlineData(0, "Pistol")]
    [InlineData(2, "AK-47")]
    [InlineData(3, "M4")]
    public void ARespawnRestoresHealthHoldsTheEquippedWeaponAndProtectsForTwoSeconds(int selected, string held)
    {
        var store = new KeyValueStore();
        store.SetInt("Default", 1);
        store.SetInt("selectedWeapon", selected);
        store.SetInt("MP-5", 1);
        store.SetInt(held, 1);
        using var host = Start(new DevStartRequest(0, 1, 0), store);
        var c = Controller(host);
        var body = c.fps!;
        // Health is lowered first, so that reading 100 afterwards proves the respawn restored it.
        body.health = 30f;
        c.ReSpawnPlayer();
        Assert.Equal(100f, body.health);
        Assert.True(body.invulnerable);
        Assert.Contains(c.genericLevelStartPoints, p => Vector3.Distance(p.position.Flat(), body.transform.position.Flat()) < 0.5f);
        // The two checks bracket the two seconds of protection: still on at 1.9 s, off at 2.1 s.
        host.RunFor(1.9f);
        Assert.True(body.invulnerable);
        host.RunFor(0.2f);
        Assert.False(body.invulnerable);
        Assert.Equal(held, body.weaponManager.current!.weaponName);
    }

    [Fact]
    public void TheRouletteListsEveryCatalogWeapon()
    {
        using var host = Start(new DevStartRequest(0, 1, 0), new KeyValueStore());
        var c = Controller(host);
        var names = GameConfiguration.gameWeapons.Select(w => w.WeaponName).ToArray();
        // Two empty lists would compare equal, so an empty catalog must fail here.
        Assert.NotEmpty(names);
        string[] Entries(Transform t) => Enumerable.Range(0, t.childCount).Select(i => t.GetChild(i).name).ToArray();
        Assert.Equal(names, Entries(c.pnl_Weapons!));
        Assert.True(c.pnl_Weapons!.IsChildOf(c.scrnWeapons!.transform));
        Assert.Equal(names, c.ref_Weapons.Select(e => e.name));
    }

    [Fact]
    public void TheWalkableGridIsReadyBeforeTheFirstEnemyComes()
    {
        using var host = Start(new DevStartRequest(0, 1, 0), new KeyValueStore());
        // Stops at the first step where the controller exists and then takes one more, instead of
        // the helper's full second, so the grid is checked as early as possible.
        Assert.True(host.RunUntil(() => host.Find("GamePlayController") != null, 1f));
        host.Step();
        Assert.True(NavigationSystem.Current.IsBaked);
        Assert.True(NavigationSystem.Current.Grid.WalkableCount > 0);
    }
}
