/*
 * Checks what the player sees and can press while ads run: the full-screen panel, its countdown
 * and close button, the banner, and the muted game sound. Scene lays a button over a whole menu
 * canvas and adds an ads manager in the wanted mode, after the test has created its host. Tests
 * let the network load, ask for an ad, then find the overlay's objects by path and click them.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Ads;

public class AdOverlayTests
{
    /// <summary>
    /// The button is stretched over its parent, so a press that the overlay lets through lands on
    /// it and is counted.
    /// </summary>
    private static (AdsManager ads, Button below) Scene(AdNetworkMode mode = AdNetworkMode.Normal, bool banner = false,
        BannerPosition position = BannerPosition.Bottom)
    {
        var ui = GameObject.CreateUI("Menu");
        ui.AddComponent<Canvas>();
        var play = GameObject.CreateUI("Play", ui.transform);
        play.AddComponent<Image>();
        play.rectTransform.Stretch();
        var button = play.AddComponent<Button>();
        var ads = new GameObject("Ads").AddComponent<AdsManager>(a =>
        {
            a.networkMode = mode;
            a.useBanner = banner;
            a.bannerPosition = position;
        });
        return (ads, button);
    }

    [Fact]
    public void AFullScreenAdTakesEveryPressUntilItIsClosed()
    {
        using var host = new HeadlessHost();
        var (ads, below) = Scene();
        int clicks = 0;
        below.onClick.AddListener(() => clicks++);
        // No rewarded video can be had before the network's first report, and a request made
        // earlier would show nothing.
        host.RunFor(AdTimings.Normal.FirstRewardedReport + 0.1f);

        ads.ShowRewardedVideo(() => { });
        host.Step();
        // The click reports false because the overlay is in the way. The same call succeeds below
        // once the ad is closed, so the button itself was working.
        Assert.False(host.Click(below));
        Assert.Equal(0, clicks);

        host.RunFor(AdTimings.Normal.RewardedCountdown);
        Assert.True(host.Click("AdOverlay/FullScreen/Close"));
        Assert.True(host.Click(below));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheGamesSoundHoldsWhileAnAdRuns()
    {
        using var host = new HeadlessHost();
        var (ads, _) = Scene(AdNetworkMode.Fast);
        host.RunFor(0.2f);
        ads.ShowRewardedVideo(() => { });
        host.Step();
        Assert.True(AudioListener.pause);
        host.RunFor(0.5f);
        host.Click("AdOverlay/FullScreen/Close");
        // Read without stepping the host: closing the ad must bring the sound back at once.
        Assert.False(AudioListener.pause);
    }

    [Fact]
    public void SkippingARewardedVideoGrantsNothing()
    {
        using var host = new HeadlessHost();
        var (ads, _) = Scene();
        host.RunFor(AdTimings.Normal.FirstRewardedReport + 0.1f);
        bool granted = false;
        ads.ShowRewardedVideo(() => granted = true);
        host.RunFor(1f);
        // A rewarded video can be left early, so its button says "Skip" while the countdown runs;
        // an interstitial hides its button until then.
        Assert.Equal("Skip", host.TextOf("AdOverlay/FullScreen/Close/Label"));
        Assert.True(host.Click("AdOverlay/FullScreen/Close"));
        // Runs the full countdown after the skip, so a reward that was still pending would be
        // granted here and fail the test.
        host.RunFor(AdTimings.Normal.RewardedCountdown);
        Assert.False(granted);
        Assert.False(host.Get("AdOverlay/FullScreen").activeSelf);
    }

    [Fact]
    public void AnInterstitialCountsDownBeforeItCanBeClosed()
    {
        using var host = new HeadlessHost();
        var (ads, _) = Scene();
        // Without this the quiet start would refuse the ad for the first minute.
        ads.Network.Pacing = null;
        host.RunFor(AdTimings.Normal.InterstitialLoad + 0.1f);
        ads.ShowInterstitial();
        host.Step();
        // The seconds are rounded up: one step in, a little under 5 s remain and the text still
        // says 5. Two seconds later just under 3 remain, and it says 3.
        Assert.Equal("You can close this ad in 5 s", host.TextOf("AdOverlay/FullScreen/Countdown"));
        Assert.False(host.Get("AdOverlay/FullScreen/Close").activeInHierarchy);
        host.RunFor(2f);
        Assert.Equal("You can close this ad in 3 s", host.TextOf("AdOverlay/FullScreen/Countdown"));

        // Brings the total to just over 5 s, past the end of the countdown, when the close button
        // becomes usable.
        host.RunFor(3.1f);
        Assert.True(host.IsClickable(host.Get("AdOverlay/FullScreen/Close")));
        host.Click("AdOverlay/FullScreen/Close");
        Assert.False(ads.IsShowingAd);
    }

    /// <summary>
    /// The edge is measured upwards from the bottom of the canvas, so the bottom banner sits at 0
    /// and the top one has the large number.
    /// </summary>
    [Theory]
    [InlineData(BannerPosition.Bottom, 0f)]
    [InlineData(BannerPosition.Top, 656f)]
    public void TheBannerIsDrawnAtItsPosition(BannerPosition position, float bottomEdge)
    {
        using var host = new HeadlessHost();
        Scene(banner: true, position: position);
        // The banner comes up six seconds after the start, so it is still hidden at 5 s and drawn
        // at 7 s.
        host.RunFor(5f);
        Assert.False(host.Get("AdOverlay/Banner").activeSelf);
        host.RunFor(2f);
        var banner = host.Get("AdOverlay/Banner");
        Assert.True(banner.activeInHierarchy);
        Assert.Equal(bottomEdge, banner.rectTransform.GetCanvasRect().y, 3);
    }

    [Fact]
    public void WithAdsOffTheOverlayStaysHidden()
    {
        using var host = new HeadlessHost();
        var (ads, below) = Scene(AdNetworkMode.Off, banner: true);
        // Longer than the six seconds an enabled banner takes, so its absence is due to the mode.
        host.RunFor(10f);
        ads.ShowInterstitial();
        ads.ShowRewardedVideo(() => { });
        host.Step();
        Assert.False(host.Get("AdOverlay/FullScreen").activeSelf);
        Assert.False(host.Get("AdOverlay/Banner").activeSelf);
        Assert.True(host.IsReachable(below.gameObject));
    }
}
