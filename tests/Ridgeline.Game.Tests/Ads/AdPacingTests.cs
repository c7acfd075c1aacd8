/*
 * Decides at which session times a requested interstitial may show, and what becomes of a request
 * the game holds off. Loaded gives a manager with an ad ready, RunTo moves the host to a chosen
 * session time, and the test then asks and reads whether an ad is showing. Rows lie on either side
 * of each limit. The last two tests cover what the pacing leaves alone: rewarded videos and the
 * fast network.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Ads;

/// <summary>The local network paces interstitials by the content's numbers, on the session clock the host steps.</summary>
public class AdPacingTests
{
    private static readonly AdTuning Pacing = ContentCatalog.Shared.Tuning.Ads!;

    private static AdsManager Manager() => new GameObject("Ads").AddComponent<AdsManager>(a => a.networkMode = AdNetworkMode.Normal);

    /// <summary>Runs the session clock on to <paramref name="seconds"/> since the network began.</summary>
    private static void RunTo(HeadlessHost host, AdsManager ads, double seconds) =>
        host.RunFor((float)(seconds - ads.Network.SessionSeconds));

    /// <summary>A manager with an interstitial loaded early on (the first request only loads one).</summary>
    private static AdsManager Loaded(HeadlessHost host)
    {
        var ads = Manager();
        host.Step();
        ads.ShowInterstitial();
        host.RunFor(AdTimings.Normal.InterstitialLoad + 0.1f);
        Assert.True(ads.Network.IsInterstitialReady());
        Assert.False(ads.IsShowingAd);
        return ads;
    }

    /// <summary>
    /// Expects an interstitial on screen. The network refuses to close one during its countdown, so
    /// the wait comes first and the result is asserted.
    /// </summary>
    private static void CloseWhenAllowed(HeadlessHost host, AdsManager ads)
    {
        host.RunFor(AdTimings.Normal.InterstitialCountdown + 0.1f);
        Assert.True(ads.Network.Close());
    }

    /// <summary>
    /// The times are seconds since the network began; 59 and 61 lie one second either side of the
    /// 60 s limit.
    /// </summary>
    [Theory]
    [InlineData(10.0, false)]
    [InlineData(59.0, false)]
    [InlineData(61.0, true)]
    public void NoInterstitialInTheSessionsFirstMinute(double at, bool shown)
    {
        // The rows are written for this number. If the content changes it, the test stops here and
        // not at a puzzling row.
        Assert.Equal(60f, Pacing.QuietStart);
        using var host = new HeadlessHost();
        var ads = Loaded(host);
        RunTo(host, ads, at);
        ads.ShowInterstitial();
        Assert.Equal(shown, ads.IsShowingAd);
        // A refused moment keeps the loaded ad for a later one.
        Assert.Equal(!shown, ads.Network.IsInterstitialReady());
    }

    /// <summary>
    /// Seconds counted from the closing of the first ad, not from its opening; 89 and 91 lie either
    /// side of the 90 s interval.
    /// </summary>
    [Theory]
    [InlineData(60.0, false)]
    [InlineData(89.0, false)]
    [InlineData(91.0, true)]
    public void AtMostOneInterstitialInTheIntervalAfterAFullScreenAd(double after, bool shown)
    {
        Assert.Equal(90f, Pacing.InterstitialInterval);
        using var host = new HeadlessHost();
        var ads = Loaded(host);
        // Past the quiet start, so the interval is the one limit left to test.
        RunTo(host, ads, 61.0);
        ads.ShowInterstitial();
        Assert.True(ads.IsShowingAd);
        CloseWhenAllowed(host, ads);
        double closed = ads.Network.SessionSeconds;
        // Showing an ad uses it up. Without this request nothing would be loaded later, and the
        // last row would fail for the wrong reason.
        ads.ShowInterstitial(); // loads the next one
        RunTo(host, ads, closed + after);
        ads.ShowInterstitial();
        Assert.Equal(shown, ads.IsShowingAd);
        Assert.Equal(shown ? 2 : 1, ads.Network.InterstitialsShown);
    }

    [Fact]
    public void AMomentThatComesWhileTheGameHoldsInterstitialsOffWaitsForTheCalmAfter()
    {
        using var host = new HeadlessHost();
        var ads = Loaded(host);
        RunTo(host, ads, 61.0);
        // Holds are told apart by the object that took them. Two are taken so that releasing one
        // can be seen to leave the other in force.
        var banner = new object();
        var replay = new object();
        ads.HoldInterstitials(banner);
        ads.HoldInterstitials(replay);
        ads.ShowInterstitial();
        Assert.False(ads.IsShowingAd);
        Assert.True(ads.Network.InterstitialWaiting);
        host.RunFor(20f);
        Assert.False(ads.IsShowingAd);
        ads.ReleaseInterstitials(banner);
        host.Step();
        Assert.False(ads.IsShowingAd);
        ads.ReleaseInterstitials(replay);
        // No second request is made: the waiting one shows by itself on the step after the last
        // hold ends.
        host.Step();
        Assert.True(ads.IsShowingAd);
        Assert.False(ads.Network.InterstitialWaiting);
    }

    [Fact]
    public void AWaitingInterstitialThatPlayMovesOnFromIsNeverShown()
    {
        using var host = new HeadlessHost();
        var ads = Loaded(host);
        RunTo(host, ads, 61.0);
        var pause = new object();
        ads.HoldInterstitials(pause);
        ads.ShowInterstitial();
        // Must come before the release, which would otherwise let the waiting ad show. Dropping
        // gives up the moment but keeps the loaded ad, as the last line checks.
        ads.DropWaitingInterstitial();
        ads.ReleaseInterstitials(pause);
        host.RunFor(5f);
        Assert.False(ads.IsShowingAd);
        Assert.True(ads.Network.IsInterstitialReady());
    }

    [Fact]
    public void RewardedVideosTheStoreOffersAreNotPaced()
    {
        using var host = new HeadlessHost();
        var ads = Loaded(host);
        RunTo(host, ads, AdTimings.Normal.FirstRewardedReport + 0.5f);
        bool granted = false;
        ads.ShowRewardedVideo(() => granted = true);
        // Opens on the first request, with no wait added for the quiet start or the interval.
        Assert.Equal(AdKind.RewardedVideo, ads.Network.Showing);
        host.RunFor(AdTimings.Normal.RewardedCountdown + 0.1f);
        Assert.True(granted);
    }

    [Fact]
    public void AFastNetworkLeavesOutThePacingsWaitsButNotTheGamesHolds()
    {
        using var host = new HeadlessHost();
        var ads = new GameObject("Ads").AddComponent<AdsManager>(a => a.networkMode = AdNetworkMode.Fast);
        // Enough for the fast network to load an ad without being asked. The session is far
        // younger than the quiet start, so the hold alone keeps the ad back.
        host.RunFor(0.2f);
        var popup = new object();
        ads.HoldInterstitials(popup);
        ads.ShowInterstitial();
        Assert.False(ads.IsShowingAd);
        ads.ReleaseInterstitials(popup);
        host.Step();
        Assert.True(ads.IsShowingAd);
    }
}
