/*
 * Checks the lobby's companion page: its list, the stored choice, buying, equipping and the
 * showcase. Tests open a StoreLobby, click an entry to view it and then act on the Detail panel,
 * which shows the viewed companion. Ownership is stored as 1 under the companion's name, and the
 * equipped one as an index under gameSelectedCampanion.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class CompanionStorePageTests
{
    private const UIScreenType Page = UIScreenType.CampanionSelection;

    private static GameObject Detail(StoreLobby l, string name) => l.Host.Get("UIRoot/CampanionSelection/Content/Detail/" + name);

    /// <summary>
    /// Entries are found by the companion's name as shown, spaces included.
    /// </summary>
    private static GameObject Entry(StoreLobby l, string name) =>
        l.Host.Get("UIRoot/CampanionSelection/Content/List/Entries").transform.Find(name)!.gameObject;

    [Fact]
    public void EveryOfferedCompanionIsListedInCatalogOrderAndTheFirstIsViewed()
    {
        using var l = new StoreLobby(Page);
        // Child order is list order, so comparing the names in sequence checks the sorting as well
        // as the content.
        var t = l.Host.Get("UIRoot/CampanionSelection/Content/List/Entries").transform;
        var names = Enumerable.Range(0, t.childCount).Select(i => t.GetChild(i).gameObject.name);
        Assert.Equal(ContentCatalog.Shared.Companions.Where(c => c.IsAvailable).Select(c => c.Name), names);
        Assert.Equal("Junior Agent", Detail(l, "CampanionName").GetComponent<Text>()!.text);
        Assert.Equal("EQUIPPED", l.Label(Detail(l, "Equip")));
    }

    /// <summary>
    /// Ghost is marked as owned, so the stored index 2 stays. Index 3 is not owned and falls back
    /// to 0, as does 40.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, 2)]
    [InlineData(40, 0)]
    public void TheStoredCompanionIsPutBackOnAnOwnedOneWhenTheLobbyStarts(int stored, int after)
    {
        using var l = new StoreLobby(UIScreenType.MainMenu, setUp: s =>
        {
            s.SetInt(GameConfiguration.gameSelectedCampanion, stored);
            s.SetInt("Ghost", 1);
        });
        Assert.Equal(after, l.Store.GetInt(GameConfiguration.gameSelectedCampanion));
    }

    /// <summary>
    /// The price is 1500: with exactly that the purchase leaves 0 coins, and with 1499 the coins
    /// and the ownership stay as they were.
    /// </summary>
    [Theory]
    [InlineData(1500, true)]
    [InlineData(1499, false)]
    public void BuyingDesertFoxWithExactlyItsPriceOrOneCoinShort(int coin, bool bought)
    {
        using var l = new StoreLobby(Page, coin);
        Assert.True(l.Host.Click(Entry(l, "Desert Fox")));
        var buy = Detail(l, "Buy");
        Assert.Equal("1500", l.Label(buy));
        Assert.True(l.Host.Click(buy));
        Assert.Equal(bought ? 0 : coin, l.Coin);
        Assert.Equal(bought, l.Store.GetInt("Desert Fox") == 1);
        Assert.Equal(bought ? "Congratulations!" : "Sorry!", l.PopupTitle);
        Assert.Equal(bought ? "You have successfully purchased Desert Fox ." : "You don't have enough coins to purchase this companion.", l.PopupText);
        Assert.True(l.ClosePopup());
        // The rest is about equipping, which needs the companion to be owned.
        if (!bought) return;
        var equip = Detail(l, "Equip");
        Assert.Equal("EQUIP", l.Label(equip));
        Assert.True(l.Host.Click(equip));
        // Buying does not equip; this second click stores Desert Fox's index, 1.
        Assert.Equal(1, l.Store.GetInt(GameConfiguration.gameSelectedCampanion));
        Assert.Equal("EQUIPPED", l.Label(equip));
    }

    [Fact]
    public void TheShowcaseShowsTheViewedCompanionInTheirColour()
    {
        using var l = new StoreLobby(Page);
        Assert.True(l.Host.Click(Entry(l, "Viper")));
        var view = l.Host.Get("UIRoot/CampanionSelection/Content/Detail/Showcase/View").GetComponent<ShowcaseView>()!;
        // The turntable may hold several models, and the one being viewed must be the single
        // active child.
        var shown = view.turntable!.Children.Where(c => c.gameObject.activeSelf).ToArray();
        Assert.Equal(new[] { "Viper" }, shown.Select(c => c.gameObject.name));
        var torso = shown[0].Find("Visual")!.Find("Torso")!.Find("Mesh")!.GetComponent<MeshRenderer>()!;
        var viper = ContentCatalog.Shared.Companions.First(c => c.Name == "Viper");
        Assert.Equal(Color.FromHex(viper.Color), torso.color);
        // The ":0" format rounds each figure to a whole number, so the page must round in the same
        // way.
        Assert.Equal($"{viper.Tuning.HitPoints:0} HIT POINTS   {viper.Tuning.Damage:0} DAMAGE   {viper.Tuning.FireRate:0} SHOTS/S",
            l.Host.Get<Text>("UIRoot/CampanionSelection/Content/Detail/Showcase/Figures").text);
    }
}
