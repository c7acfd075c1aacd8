/*
 * Exercises the lobby's main page in a simulated host and checks both what the player reads on it
 * and what the key-value store holds afterwards. A test seeds the store where it needs known
 * values, builds a LobbyFixture on it, lets the host run for a fraction of a second so that the
 * page is drawn, and then finds objects by their path under UIRoot. Seeding comes before the
 * fixture because the page reads the store as it opens. Awards meant to come once are checked by
 * opening a second lobby on the same store, which stands for a later start on the same device.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class MainMenuPageTests
{
    /// <summary>
    /// Refuses every address, which lets a test reach the page's reply to a browser that will not
    /// open.
    /// </summary>
    private sealed class NoBrowser : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    [Fact]
    public void TheHeaderShowsTheStoredPlayer()
    {
        using var f = new LobbyFixture(before: s =>
        {
            s.SetInt("Default", 1);
            s.SetString("playerName", "Nomad");
            s.SetInt("playerLevel", 3);
            s.SetInt("perksPoints", 40);
            s.SetInt("totalPerkPoints", 300);
            s.SetInt("coin", 2345);
        });
        f.Host.RunFor(0.2f);
        Assert.Equal("Nomad", f.Host.TextOf("UIRoot/MainMenu/Header/Player/Name"));
        Assert.Equal("3", f.Host.TextOf("UIRoot/MainMenu/Header/Player/LevelBadge/Level"));
        // The perk figure is built from two keys, perksPoints before the slash and totalPerkPoints
        // after it.
        Assert.Equal("40/300", f.Host.TextOf("UIRoot/MainMenu/Header/Player/Perks"));
        Assert.Equal("2345", f.Host.TextOf("UIRoot/MainMenu/Header/Coins/Value"));
    }

    [Fact]
    public void TheHeaderRedrawsWheneverTheStoreChangesWhatItShows()
    {
        using var f = new LobbyFixture(before: s => s.SetInt("Default", 1));
        f.Host.RunFor(0.2f);
        // As a reward paid on another page, or a purchase, would change them.
        f.Store.SetInt("coin", 4321);
        f.Store.SetInt("playerLevel", 7);
        f.Store.SetString("playerName", "Vex");
        f.Store.SetInt("playerIcon", 2);
        // The host takes no step between the writes and these reads, so the header must redraw
        // within the write itself. A redraw put off to the next frame would fail here.
        Assert.Equal("4321", f.Host.TextOf("UIRoot/MainMenu/Header/Coins/Value"));
        Assert.Equal("7", f.Host.TextOf("UIRoot/MainMenu/Header/Player/LevelBadge/Level"));
        Assert.Equal("Vex", f.Host.TextOf("UIRoot/MainMenu/Header/Player/Name"));
        // The stored icon is an index into Avatars.All, and the sprite is compared by reference,
        // so an equal-looking copy would not pass.
        Assert.Same(Avatars.All[2], f.Host.Get<Image>("UIRoot/MainMenu/Header/Player/AvatarRing/Avatar").sprite);
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 799 of 1000 is 79.9% and keeps the button
    /// hidden, 800 is exactly 80% and shows it. A whole percentage is written without a decimal.
    /// </summary>
    [Theory]
    [InlineData(799, false, "799/1000", "79.9% Filled")]
    [InlineData(800, true, "800/1000", "80% Filled")]
    public void TheBankOpensItsBreakButtonAtEightyPercent(int bank, bool open, string value, string filled)
    {
        using var f = new LobbyFixture(before: s => { s.SetInt("Default", 1); s.SetInt("treasureBank", bank); });
        f.Host.RunFor(0.2f);
        Assert.Equal(open, f.Host.Get("UIRoot/MainMenu/TreasureBank/Break").activeSelf);
        Assert.Equal(value, f.Host.TextOf("UIRoot/MainMenu/TreasureBank/Value"));
        Assert.Equal(filled, f.Host.TextOf("UIRoot/MainMenu/TreasureBank/Filled"));
    }

    [Fact]
    public void BreakingTheBankPaysOnceHoweverOftenItWasRedrawn()
    {
        using var f = new LobbyFixture(before: s =>
        {
            s.SetInt("Default", 1); s.SetInt("coin", 100); s.SetInt("treasureBank", 1000);
            s.SetInt("perksPoints", 90); s.SetInt("totalPerkPoints", 100); s.SetInt("playerLevel", 1);
        });
        f.Host.RunFor(0.2f);
        var main = f.Host.Get<UIMain>("UIRoot/MainMenu");
        // If a redraw added another click handler, the single click below would run the payout
        // several times, and the coins or perk points would come out too high.
        main.InitTreasureBankStats();
        main.InitTreasureBankStats();
        Assert.True(f.Host.Click("UIRoot/MainMenu/TreasureBank/Break"));
        Assert.Equal(1100, f.Store.GetInt("coin"));
        Assert.Equal(0, f.Store.GetInt("treasureBank"));
        // The figures fit a grant of 175 perk points: 90 + 175 = 265 passes the old total of 100,
        // the surplus of 165 is kept, the level goes from 1 to 2 and the new total is 200.
        Assert.Equal((2, 165, 200), (f.Store.GetInt("playerLevel"), f.Store.GetInt("perksPoints"), f.Store.GetInt("totalPerkPoints")));
        Assert.False(f.Host.Get("UIRoot/MainMenu/TreasureBank/Break").activeSelf);
        Assert.Equal("0/1000", f.Host.TextOf("UIRoot/MainMenu/TreasureBank/Value"));
        Assert.Equal("1100", f.Host.TextOf("UIRoot/MainMenu/Header/Coins/Value"));
    }

    /// <summary>
    /// The award needs a cleared count of exactly ten: 9 and 11 both give nothing. The key also has
    /// to name the right mode, since ten cleared Team Deathmatch levels give nothing either.
    /// </summary>
    [Theory]
    [InlineData("Assault_0_clearedLevel", 10, true)]
    [InlineData("Assault_0_clearedLevel", 9, false)]
    [InlineData("Assault_0_clearedLevel", 11, false)]
    [InlineData("Team Deathmatch_0_clearedLevel", 10, false)]
    public void TheGatlingIsAwardedOnceForTenAssaultLevelsOfTheFirstEpisode(string key, int cleared, bool awarded)
    {
        var store = new KeyValueStore();
        store.SetInt("Default", 1);
        store.SetInt(key, cleared);
        // The first lobby is disposed at the end of this block, before the second one opens on the
        // same store.
        using (var f = new LobbyFixture(store: store))
        {
            f.Host.RunFor(0.5f);
            Assert.Equal(awarded ? 1 : 0, store.GetInt("M-134 Gatling"));
            Assert.Equal(awarded, f.Popup.isOpen);
            if (awarded) Assert.Equal("You have been awarded by a M-134 weapon.", f.Host.TextOf("UIRoot/Popup/Description"));
        }
        if (!awarded) return;
        // This test leaves the cleared count at ten, so only what the first lobby stored can keep
        // the popup from opening again.
        using var again = new LobbyFixture(store: store);
        again.Host.RunFor(0.5f);
        Assert.False(again.Popup.isOpen);
    }

    /// <summary>
    /// Covers indexes beyond the end and below zero. Both go to entry 0, so an icon of 99 does not
    /// become the last avatar, as clamping would make it.
    /// </summary>
    [Theory]
    [InlineData(99, -4)]
    [InlineData(-1, 1000)]
    public void StoredIndexesOutOfRangeFallBackToTheFirstEntry(int icon, int region)
    {
        using var f = new LobbyFixture(before: s =>
        {
            s.SetInt("Default", 1); s.SetInt("playerIcon", icon); s.SetInt("playerRegion", region);
        });
        f.Host.RunFor(0.2f);
        Assert.Same(Avatars.All[0], f.Host.Get<Image>("UIRoot/MainMenu/Header/Player/AvatarRing/Avatar").sprite);
        // The profile page is not opened in this test, so its card must already be filled while
        // the main page is showing.
        Assert.Same(Avatars.All[0], f.Host.Get<Image>("UIRoot/Profile/Card/AvatarRing/Avatar").sprite);
        Assert.Same(RegionFlags.All[0], f.Host.Get<Image>("UIRoot/Profile/Card/Flag").sprite);
        Assert.Equal(LobbyContent.Shared.Regions[0], f.Host.TextOf("UIRoot/Profile/Card/Region"));
    }

    [Fact]
    public void RateUsOpensTheAddressAndWithoutABrowserThePlayerIsTold()
    {
        using var f = new LobbyFixture();
        f.Host.RunFor(0.5f);
        f.Host.Click("UIRoot/MainMenu/RateUs");
        f.Host.RunFor(0.5f);
        Assert.Equal("Feedback", f.Host.TextOf("UIRoot/Popup/Window/Header/Title"));
        f.Host.Click("UIRoot/Popup/Buttons/Button1");
        // The host's own opener records the addresses it is given, so nothing leaves the test.
        Assert.Contains(LobbyContent.Shared.RateUsLink, f.Host.Urls.Opened);

        // The opener is swapped while the lobby is running, so the page must look it up when the
        // button is pressed rather than hold on to the earlier one.
        f.Host.World.Application.UrlOpener = new NoBrowser();
        f.Host.RunFor(0.5f);
        f.Host.Click("UIRoot/MainMenu/MoreGames");
        f.Host.RunFor(0.5f);
        f.Host.Click("UIRoot/Popup/Buttons/Button1");
        f.Host.RunFor(0.5f);
        Assert.True(f.Popup.isOpen);
        Assert.Equal("Sorry", f.Host.TextOf("UIRoot/Popup/Window/Header/Title"));
        // The message has to carry the address itself, since the player has no other way to reach
        // it from here.
        Assert.Contains(LobbyContent.Shared.MoreGamesLink, f.Host.TextOf("UIRoot/Popup/Description"));
    }

    [Fact]
    public void TheStartOfferComesOncePerDeviceAndItsVideoPays()
    {
        var store = new KeyValueStore();
        using (var f = new LobbyFixture(store: store, ads: AdNetworkMode.Fast))
        {
            f.Host.RunFor(1f);
            Assert.True(f.Host.Get("UIRoot/MainMenu/StartOffer").activeSelf);
            // The flag is already stored while the offer is open and before any video is watched,
            // so showing the offer is what uses it up.
            Assert.Equal(1, store.GetInt("RewardPopup"));
            // Balances are read after the lobby has started, so the check below measures only the
            // video's own 100 coins and 2 grenades.
            int coins = store.GetInt("coin"), grenades = store.GetInt("grenadeCount");
            Assert.True(f.Host.Click("UIRoot/MainMenu/StartOffer/Window/Watch"));
            // Waits until the countdown is complete or the ad is gone, for 30 seconds at most. The
            // two steps that follow give the reward time to reach the store.
            Assert.True(f.Host.RunUntil(() => !f.Ads.IsShowingAd || f.Ads.Network.CountdownComplete, 30f));
            f.Host.Step(2);
            Assert.Equal((coins + 100, grenades + 2), (store.GetInt("coin"), store.GetInt("grenadeCount")));
        }
        using var again = new LobbyFixture(store: store, ads: AdNetworkMode.Fast);
        again.Host.RunFor(1f);
        Assert.False(again.Host.Get("UIRoot/MainMenu/StartOffer").activeSelf);
    }

    [Fact]
    public void EveryMainButtonSitsOnTheShadedPanel()
    {
        using var f = new LobbyFixture(before: s => s.SetInt("Default", 1));
        f.Host.RunFor(0.2f);
        var shade = f.Host.Get("UIRoot/MainMenu/Shade").rectTransform.GetCanvasRect();
        foreach (var name in new[] { "Play", "Store", "Settings", "RateUs", "MoreGames", "LeaderBoard" })
        {
            var b = f.Host.Get("UIRoot/MainMenu/" + name).rectTransform.GetCanvasRect();
            // Each button needs at least 8 canvas units of panel on all four sides, so one that
            // merely touches the panel's edge fails.
            Assert.True(b.min.X >= shade.min.X + 8f && b.max.X <= shade.max.X - 8f && b.min.Y >= shade.min.Y + 8f && b.max.Y <= shade.max.Y - 8f,
                $"{name} at {b} is not inside the panel {shade}");
        }
    }

    [Fact]
    public void TheSmallButtonsLabelsShareOneSize()
    {
        using var f = new LobbyFixture(before: s => s.SetInt("Default", 1));
        f.Host.RunFor(0.2f);
        var sizes = new[] { "RateUs", "MoreGames", "LeaderBoard" }.Select(n => f.Host.Get<Text>("UIRoot/MainMenu/" + n + "/Label").fontSize).ToArray();
        // A single label set smaller than the others would leave two distinct sizes and fail.
        Assert.Single(sizes.Distinct());
    }

    [Fact]
    public void TextStandingOnTheMovingViewCarriesAShadow()
    {
        using var f = new LobbyFixture(before: s => s.SetInt("Default", 1));
        f.Host.RunFor(0.2f);
        var page = f.Host.Get("UIRoot/MainMenu");
        // Names are collected instead of asserting inside the loop, so a failure lists every
        // unshaded text at once.
        var bare = new List<string>();
        foreach (var text in page.GetComponentsInChildren<Text>())
        {
            // Hidden and empty texts are skipped because the player cannot see them.
            if (!text.gameObject.activeInHierarchy || string.IsNullOrEmpty(text.text)) continue;
            bool backed = false;
            // Climbs from the text towards the page and stops at the first enabled image with an
            // alpha of 0.3 or more. An image at 0.2 does not count as backing, nor does one on the
            // page root, where the climb ends.
            for (var p = text.transform; p != null && p != page.transform && !backed; p = p.parent)
                backed = p.gameObject.GetComponent<Image>() is { enabled: true } img && img.color.a >= 0.3f;
            if (!backed && text.gameObject.GetComponent<Shadow>() == null && text.gameObject.GetComponent<Outline>() == null) bare.Add(text.gameObject.name);
        }
        Assert.Empty(bare);
    }
}
