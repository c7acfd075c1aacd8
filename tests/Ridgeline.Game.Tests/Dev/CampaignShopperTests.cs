/*
 * Sends the campaign shopper through the shop pages of a headless lobby and checks what it buys,
 * prints and leaves behind. Each test opens a StoreLobby on the main page with a chosen amount of
 * coin, calls Shop once or twice, and compares the printed lines with the store. A visit has to
 * keep 300 coins in reserve and end on the main page, whether or not anything was bought.
 */
using Ridgeline.Game.Tests.Lobby;

namespace Ridgeline.Game.Tests.Dev;

public class CampaignShopperTests
{
    [Fact]
    public void TheFirstVisitBuysTheCheapestWeaponThatKeepsThreeHundredAndEquipsIt()
    {
        using var l = new StoreLobby(UIScreenType.MainMenu);
        var output = new SavedLines(() => !l.Store.IsDirty);
        var shopper = new CampaignShopper(l.Host, output);
        Assert.True(shopper.Shop(), shopper.FailReason);
        // Spaces in the item's name are printed as underscores so that the line splits cleanly at
        // spaces; the store key below keeps the space. 1500 less 1000 leaves 500, above the
        // reserve of 300.
        Assert.Equal(new[] { "purchase item=M-134_Gatling price=1000 coin=500" }, output.Lines);
        Assert.All(output.Saved, Assert.True);
        Assert.Equal((500, 1000, 1), (l.Coin, shopper.Spent, l.Store.GetInt("M-134 Gatling")));
        // Buying is not enough: the weapon must also be the selected one, stored by its index.
        Assert.Equal(5, l.Store.GetInt(GameConfiguration.gameSelectedWeapon));
        Assert.False(shopper.BoughtCompanion);
        Assert.Equal(UIScreenType.MainMenu, l.Navigator.activeScreen!.screenID);
    }

    /// <summary>Records each printed line and whether the store had saved everything when it was printed.</summary>
    private sealed class SavedLines(Func<bool> saved) : TextWriter
    {
        public readonly List<string> Lines = new();
        /// <summary>
        /// Runs in step with Lines: entry i tells whether the store was saved when line i was
        /// printed.
        /// </summary>
        public readonly List<bool> Saved = new();
        /// <summary>
        /// TextWriter leaves this property abstract, so it has to be given although nothing is
        /// encoded here.
        /// </summary>
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            Lines.Add(value ?? "");
            // Asks at the time of printing; asked after the visit, the answer could come from a
            // later save.
            Saved.Add(saved());
        }
    }

    [Fact]
    public void WithTooFewCoinsNothingIsBoughtAndTheVisitStillEndsOnTheMainPage()
    {
        // One coin short: the cheapest weapon costs 1000 and 300 must remain, so the visit needs
        // 1300.
        using var l = new StoreLobby(UIScreenType.MainMenu, coin: 1299);
        var output = new StringWriter();
        var shopper = new CampaignShopper(l.Host, output);
        Assert.True(shopper.Shop(), shopper.FailReason);
        Assert.Empty(output.ToString());
        Assert.Equal(1299, l.Coin);
        Assert.Equal(UIScreenType.MainMenu, l.Navigator.activeScreen!.screenID);
    }

    [Fact]
    public void ACompanionIsBoughtOnceInARunWhenItLeavesThreeHundred()
    {
        // The cheapest weapon is already owned, so the shopper has to look at dearer items.
        using var l = new StoreLobby(UIScreenType.MainMenu, coin: 6000, setUp: s => s.SetInt("M-134 Gatling", 1));
        var output = new StringWriter();
        var shopper = new CampaignShopper(l.Host, output);
        Assert.True(shopper.Shop(), shopper.FailReason);
        // The same shopper visits twice, since its memory of having bought a companion must last
        // beyond one visit.
        Assert.True(shopper.Shop(), shopper.FailReason);
        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The balance can be followed down the lines: 6000 - 1500 = 4500, then - 1200 = 3300, then
        // - 1500 = 1800.
        Assert.Equal(new[]
        {
            "purchase item=Desert_Fox price=1500 coin=4500",
            "purchase item=AK-47 price=1200 coin=3300",
            "purchase item=Nova price=1500 coin=1800",
        }, lines);
        Assert.Equal(1, l.Store.GetInt(GameConfiguration.gameSelectedCampanion));
        Assert.Equal(6000 - shopper.Spent, l.Coin);
    }

    [Fact]
    public void AnAdLeftOverTheMainPageIsClosedAsAPlayerWouldAndTheVisitGoesOn()
    {
        using var l = new StoreLobby(UIScreenType.MainMenu);
        // An interstitial has to load before it can be shown, so the world runs until the network
        // reports one ready.
        Assert.True(l.Host.RunUntil(() => l.Ads.Network.IsInterstitialReady(), 60f));
        l.Ads.ShowInterstitial();
        // Makes sure that the ad really covers the page; without it the test could pass with
        // nothing to close.
        Assert.True(l.Ads.IsShowingAd);
        var shopper = new CampaignShopper(l.Host, new StringWriter());
        Assert.True(shopper.Shop(), shopper.FailReason);
        Assert.False(l.Ads.IsShowingAd);
        Assert.Equal(1, l.Store.GetInt("M-134 Gatling"));
        Assert.Equal(UIScreenType.MainMenu, l.Navigator.activeScreen!.screenID);
    }
}
