using Ridgeline.Engine;
using static Ridgeline.Game.Tests.Lobby.ProgressionLobby;

namespace Ridgeline.Game.Tests.Lobby;

/// <summary>The level page's loadout names the gun the mission will really put in the player's hands.</summary>
public class LoadoutTests
{
    [Theory]
    [InlineData(0, new[] { "MP-5" }, "MP-5")]
    [InlineData(0, new[] { "MP-5", "AK-47", "PDR" }, "PDR")]      // the last owned of the class, as the mission arms
    [InlineData(2, new string[0], "M-134 Gatling")]                 // none owned: the one the mission lends
    [InlineData(2, new[] { "Negev" }, "Negev")]
    [InlineData(3, new[] { "MP-5", "M4" }, "M4")]                    // the companion mode fights with an assault gun
    public void TheLoadoutNamesTheGunTheMissionHoldsAndTheMissionHoldsIt(int mode, string[] owned, string held)
    {
        void Own(KeyValueStore s)
        {
            Seed(assault: 6, gameMode: mode)(s);
            foreach (var w in owned) s.SetInt(w, 1);
        }
        using (var lobby = new ProgressionLobby(UIScreenType.LevelSelection, Own))
        {
            var page = lobby.Page<UILevelSelection>(UIScreenType.LevelSelection);
            Assert.Equal(held, page.txt_WeaponType!.text);
            var weapon = ContentCatalog.Shared.Weapons.Single(w => w.WeaponName == held);
            Assert.Same(StoreIcons.For(weapon), page.img_Weapon!.sprite);
        }
        var store = new KeyValueStore();
        Own(store);
        using var host = DevHosts.Start(new DevStartRequest(mode, 1, 0), store, 3);
        host.RunFor(2f);
        Assert.Equal(held, host.Get<GamePlayController>("GamePlayController").curr_Weapon!.weaponName);
    }

    [Fact]
    public void EveryWeaponHasAPictureOfItsOwn()
    {
        using var host = new HeadlessHost();
        var weapons = ContentCatalog.Shared.Weapons;
        var pictures = weapons.Select(w => Convert.ToHexString(StoreIcons.For(w).Pixels)).ToArray();
        Assert.Equal(weapons.Count, pictures.Distinct().Count());
    }
}
