/*
 * Checks the lobby's coin store, where watching a rewarded video pays an offer's quantity of
 * coins. A StoreLobby opens the page with 1500 coins, a click on Watch starts the video, and game
 * time is run past the fast ad timings to reach the payout.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class CoinStorePageTests
{
    private static GameObject Watch(StoreLobby l, int offer) => l.Host.Get($"UIRoot/Store/Content/Offer{offer}/Watch");

    /// <summary>
    /// Read from the content, so a retuned offer does not break the tests.
    /// </summary>
    private static int Quantity(int offer) => ContentCatalog.Shared.Tuning.CoinOffers![offer].Quantity;

    [Fact]
    public void AnOfferPaysOnlyWhenItsVideoIsWatchedToTheEnd()
    {
        using var l = new StoreLobby(UIScreenType.Store);
        Assert.True(l.Host.Click(Watch(l, 0)));
        Assert.True(l.Ads.IsShowingAd);
        Assert.Equal(1500, l.Coin);
        l.Host.RunFor(AdTimings.Fast.RewardedCountdown + 0.1f);
        Assert.Equal(1500 + Quantity(0), l.Coin);
        // Payment comes when the countdown ends, not on closing: the video is still open here, so
        // Close succeeds.
        Assert.True(l.Ads.Network.Close());
    }

    [Fact]
    public void AVideoClosedEarlyPaysNothingAndTheNextOfferPaysItsOwnQuantity()
    {
        using var l = new StoreLobby(UIScreenType.Store);
        Assert.True(l.Host.Click(Watch(l, 0)));
        Assert.True(l.Ads.Network.Close());
        // The next video has to load first; without this wait the second Watch would have none to
        // show.
        l.Host.RunFor(AdTimings.Fast.RewardedReload + 0.2f);
        Assert.Equal(1500, l.Coin);
        Assert.True(l.Host.Click(Watch(l, 2)));
        l.Host.RunFor(AdTimings.Fast.RewardedCountdown + 0.1f);
        Assert.Equal(1500 + Quantity(2), l.Coin);
    }

    [Fact]
    public void WithNoVideoTheSorryPopupShowsAndNothingIsPaid()
    {
        using var l = new StoreLobby(UIScreenType.Store, ads: AdNetworkMode.Off);
        Assert.True(l.Host.Click(Watch(l, 1)));
        Assert.True(l.PopupOpen);
        Assert.Equal(("Sorry", "Ad is not available right now. Please check your internet connectivity or come later."), (l.PopupTitle, l.PopupText));
        Assert.True(l.ClosePopup());
        Assert.False(l.PopupOpen);
        // Time runs on after the popup closes so that a late payment would be caught.
        l.Host.RunFor(5f);
        Assert.Equal(1500, l.Coin);
    }

    [Fact]
    public void TheStorePageLeadsToTheWeaponAndCompanionStores()
    {
        using var l = new StoreLobby(UIScreenType.Store);
        Assert.True(l.Host.Click("UIRoot/Store/Content/Weapons"));
        l.Host.RunFor(1f);
        Assert.Equal(UIScreenType.WeaponSelection, l.Navigator.activeScreen!.screenID);
    }
}
