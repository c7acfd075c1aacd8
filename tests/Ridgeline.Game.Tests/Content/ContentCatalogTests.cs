/*
 * Checks rules of the shipped content that other code leans on: stable positions and numbering,
 * starting items that need no purchase, and maps with enough usable places. The tests read the
 * shared catalog and do not change it; the last one edits records made by CreateWeapons to show
 * that they are independent copies.
 */
using Ridgeline.Shooter;
namespace Ridgeline.Game.Tests.Content;

/// <summary>The content that ships with the game keeps the promises the screens and missions rely on.</summary>
public class ContentCatalogTests
{
    private static readonly ContentCatalog Catalog = ContentCatalog.Shared;

    [Fact]
    public void WeaponCatalogCoversEveryClassWithTheStartingWeaponsOwned()
    {
        var weapons = Catalog.Weapons;
        Assert.True(weapons.Count >= 10);
        // Sorting follows the enum's numeric order, so the test pins that order as well as the
        // four classes present.
        Assert.Equal(new[] { WeaponType.pistol, WeaponType.assault, WeaponType.sniper, WeaponType.heavy },
            weapons.Select(w => w.Type).Distinct().OrderBy(t => t));
        // A weapon's stored index must equal its place in the list, because code such as the
        // SelectedWeapon lookup below uses the number as a position.
        Assert.All(weapons, w => Assert.Equal(weapons.ToList().IndexOf(w), w.WeaponIndex));
        Assert.Contains(weapons, w => w.WeaponName == "Pistol" && !w.IsWeaponPurchaseable);
        Assert.Contains(weapons, w => w.WeaponName == "MP-5" && !w.IsWeaponPurchaseable);
        Assert.Equal((GameWeapons.heavy_M134_GAU_17, WeaponType.heavy), (weapons[5].WeaponKey, weapons[5].Type));
        Assert.Equal(1, Catalog.SelectedWeapon);
        Assert.Equal("MP-5", weapons[Catalog.SelectedWeapon].WeaponName);
    }

    [Fact]
    public void ModesFollowTheStoredNumberingAndShareOneLevelCount()
    {
        // Compared in order: moving a mode in the list fails here even if the set of modes stays
        // the same.
        Assert.Equal(new[] { GameModes.Assault, GameModes.TDM, GameModes.Galting, GameModes.Companion, GameModes.TeamsUp },
            Catalog.Modes.Select(m => m.Mode));
        Assert.True(Catalog.LevelCount >= 12);
        // TDM and TeamsUp are left out, so the shared level count and the level rules below are
        // not checked for them.
        foreach (var mode in Catalog.Modes.Where(m => m.Mode is not (GameModes.TDM or GameModes.TeamsUp)))
        {
            Assert.Equal(Catalog.LevelCount, mode.Levels.Length);
            Assert.Equal(new[] { LevelType.Shooting, LevelType.Reward, LevelType.Boss },
                mode.Levels.Select(l => l.Type).Distinct().OrderBy(t => t));
            Assert.All(mode.Levels.Where(l => l.Type == LevelType.Boss), l => Assert.True(l.EnemiesCount >= 2));
            Assert.All(mode.Levels, l => Assert.False(string.IsNullOrWhiteSpace(l.Description)));
        }
    }

    [Fact]
    public void ThreeEpisodesEachWithItsOwnSceneAndRoomForEveryRewardBox()
    {
        Assert.Equal(new[] { "Gameplay0", "Gameplay1", "Gameplay2" }, Catalog.Episodes.Select(e => e.Scene));
        // Colours are compared as ground and sky pairs, so two maps may share one of the two but
        // not both.
        Assert.Equal(3, Catalog.Maps.Select(m => (m.GroundColor, m.SkyColor)).Distinct().Count());
        // The largest number of rewards in one reward level over the modes; every map needs at
        // least that many places, since a level may be played on any of them.
        int boxes = Catalog.Modes.SelectMany(m => m.Levels).Where(l => l.Type == LevelType.Reward).Max(l => l.Rewards.Length);
        for (int i = 0; i < Catalog.Maps.Count; i++)
        {
            var map = Catalog.Maps[i];
            Assert.True(map.RewardPlaces.Length >= boxes, map.Name);
            Assert.InRange(map.Width, 60, 100);
            // The walk grid is looked up by the map's own index, so spawn points are tested
            // against the obstacles of their own map.
            Assert.All(MapLayout.Points(map.EnemySpawnPoints), p => Assert.True(Catalog.WalkGridOf(i).IsWalkable(p.Position)));
        }
    }

    [Fact]
    public void CompanionsIncludeTheStartingOne() =>
        Assert.Contains(Catalog.Companions, c => c.Name == "Junior Agent" && !c.IsCampanionPurchaseable && c.Index == 0);

    [Fact]
    public void CreatedRecordsAreFreshCopies()
    {
        var a = Catalog.CreateWeapons();
        var b = Catalog.CreateWeapons();
        // Renames a weapon in one set only; the other set must still have the old name, or both
        // would share the same record.
        a[0].weaponName = "Changed";
        Assert.Equal("Pistol", b[0].WeaponName);
        var modes = Catalog.CreateModes();
        var reward = modes[0].levels.First(l => l.type == LevelType.Reward);
        Assert.Equal(reward.rewards.Length, Catalog.Modes[0].Levels.First(l => l.Type == LevelType.Reward).Rewards.Length);
        Assert.NotSame(modes[0], Catalog.CreateModes()[0]);
    }
}
