/*
 * Checks the ads manager and its local network without any overlay clicks: when videos and
 * interstitials become available, when a reward is paid, and how the off, fast and normal modes
 * differ. Each timed test creates a host, adds a manager, runs the host past a loading time and
 * asks for an ad. Ads are closed directly on the network, whose answer tells whether closing was
 * allowed.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Ads;

public class AdsManagerTests
{
    private static AdsManager Manager(AdNetworkMode mode = AdNetworkMode.Normal, bool banner = false) =>
        new GameObject("Ads").AddComponent<AdsManager>(a => { a.networkMode = mode; a.useBanner = banner; });

    [Fact]
    public void NoRewardedVideoBeforeTheFirstReport()
    {
        using var host = new HeadlessHost();
        var ads = Manager();
        // Half a second before the report and, after the next run, half a second past it, so the
        // video has to arrive in between.
        host.RunFor(AdTimings.Normal.FirstRewardedReport - 0.5f);
        Assert.False(ads.HasRewardedVideo());
        host.RunFor(1f);
        Assert.True(ads.HasRewardedVideo());
        Assert.Same(ads, AdsManager.Instance);
    }

    [Fact]
    public void RewardRunsOnlyWhenTheCountdownCompletes()
    {
        using var host = new HeadlessHost();
        var ads = Manager();
        host.RunFor(AdTimings.Normal.FirstRewardedReport + 0.1f);
        int coins = 0;
        ads.ShowRewardedVideo(() => coins += 100);
        // One second short of the end pays nothing; the 1.1 s that follow pass it by 0.1 s and pay
        // 100.
        host.RunFor(AdTimings.Normal.RewardedCountdown - 1f);
        Assert.Equal(0, coins);
        Assert.True(ads.IsShowingAd);
        host.RunFor(1.1f);
        Assert.Equal(100, coins);
        Assert.True(ads.Network.Close());
        // The reward was paid before the ad was closed. Running on shows that neither the closing
        // nor later time pays it again.
        host.RunFor(30f);
        Assert.Equal(100, coins);
        Assert.False(ads.IsShowingAd);
    }

    [Fact]
    public void ClosingEarlyGrantsNothingAndTheVideoComesBackLater()
    {
        using var host = new HeadlessHost();
        var ads = Manager();
        host.RunFor(AdTimings.Normal.FirstRewardedReport + 0.1f);
        bool granted = false;
        ads.ShowRewardedVideo(() => granted = true);
        // Starting a video uses it up, so none is on offer while it plays.
        Assert.False(ads.HasRewardedVideo());
        host.RunFor(2f);
        Assert.True(ads.Network.Close());
        host.RunFor(AdTimings.Normal.RewardedCountdown);
        Assert.False(granted);
        // The reload outlasts the countdown time that has just run, so the video is still missing;
        // a further full reload brings it back.
        Assert.False(ads.HasRewardedVideo());
        host.RunFor(AdTimings.Normal.RewardedReload);
        Assert.True(ads.HasRewardedVideo());
    }

    [Fact]
    public void TheLatestStartedVideosActionIsTheOneThatRuns()
    {
        using var host = new HeadlessHost();
        var ads = Manager(AdNetworkMode.Fast);
        host.RunFor(0.2f);
        var ran = new List<string>();
        ads.ShowRewardedVideo(() => ran.Add("first"));
        host.RunFor(0.5f);
        Assert.True(ads.Network.Close());
        // The second request needs a video to be loaded again, or it would be refused and its
        // action would not run.
        host.RunFor(AdTimings.Fast.RewardedReload + 0.1f);
        ads.ShowRewardedVideo(() => ran.Add("second"));
        host.RunFor(0.5f);
        Assert.Equal(new[] { "first", "second" }, ran);
    }

    [Fact]
    public void ARequestRefusedWhileAVideoPlaysKeepsNothingAndTheVideoOnScreenPaysItsOwn()
    {
        using var host = new HeadlessHost();
        var ads = Manager(AdNetworkMode.Fast);
        host.RunFor(0.2f);
        var ran = new List<string>();
        ads.ShowRewardedVideo(() => ran.Add("first"));
        // Refused because a video is already playing. Its action must neither replace the first
        // one nor be queued behind it, so "first" is the single entry.
        ads.ShowRewardedVideo(() => ran.Add("second"));
        host.RunFor(0.5f);
        Assert.Equal(new[] { "first" }, ran);
    }

    [Fact]
    public void InterstitialRequestsAndShowsAlternate()
    {
        using var host = new HeadlessHost();
        var ads = Manager();
        ads.Network.Pacing = null; // the network's own loading, without the game's pacing
        host.Step();
        // Nothing is loaded yet, so this request starts a load and shows nothing; the next one
        // shows the ad.
        ads.ShowInterstitial();
        Assert.False(ads.IsShowingAd);
        host.RunFor(AdTimings.Normal.InterstitialLoad + 0.1f);

        ads.ShowInterstitial();
        Assert.Equal(AdKind.Interstitial, ads.Network.Showing);
        // An interstitial cannot be closed during its countdown, unlike a rewarded video, which
        // can be given up early.
        Assert.False(ads.Network.Close());
        host.RunFor(AdTimings.Normal.InterstitialCountdown + 0.1f);
        Assert.True(ads.Network.Close());

        // The ad just closed was used up, so the cycle begins again: this request loads and the
        // one after it shows.
        ads.ShowInterstitial();
        Assert.False(ads.IsShowingAd);
        host.RunFor(AdTimings.Normal.InterstitialLoad + 0.1f);
        ads.ShowInterstitial();
        Assert.True(ads.IsShowingAd);
    }

    /// <summary>
    /// 5.5 and 6.5 lie either side of the six-second mark. The first row waits far longer with the
    /// banner switched off.
    /// </summary>
    [Theory]
    [InlineData(false, 20f, false)]
    [InlineData(true, 5.5f, false)]
    [InlineData(true, 6.5f, true)]
    public void BannerIsDrawnSixSecondsAfterStartOnlyWhenEnabled(bool useBanner, float seconds, bool visible)
    {
        using var host = new HeadlessHost();
        var ads = Manager(banner: useBanner);
        host.RunFor(seconds);
        Assert.Equal(visible, ads.Network.BannerVisible);
    }

    [Fact]
    public void WithAdsOffNothingIsAvailableOrShown()
    {
        using var host = new HeadlessHost();
        var ads = Manager(AdNetworkMode.Off, banner: true);
        host.RunFor(60f);
        bool granted = false;
        ads.ShowInterstitial();
        host.RunFor(5f);
        // Asked twice with a wait between, because in normal mode the first request would load an
        // ad and the second would show it.
        ads.ShowInterstitial();
        ads.ShowRewardedVideo(() => granted = true);
        host.RunFor(30f);
        Assert.False(ads.HasRewardedVideo());
        Assert.False(ads.IsShowingAd);
        Assert.False(ads.Network.BannerVisible);
        Assert.False(granted);
    }

    [Fact]
    public void PausingTheApplicationHoldsTheCountdown()
    {
        using var host = new HeadlessHost();
        var ads = Manager(AdNetworkMode.Fast);
        host.RunFor(0.2f);
        bool granted = false;
        ads.ShowRewardedVideo(() => granted = true);
        // Five seconds are far more than the fast countdown needs, as the half second after the
        // release shows, so no reward means the countdown stood still.
        ads.OnApplicationPause(true);
        host.RunFor(5f);
        Assert.False(granted);
        ads.OnApplicationPause(false);
        host.RunFor(0.5f);
        Assert.True(granted);
    }

    [Fact]
    public void CountdownsRunInUnscaledTime()
    {
        using var host = new HeadlessHost();
        var ads = Manager(AdNetworkMode.Fast);
        host.RunFor(0.2f);
        // Stops game time once the video has loaded. A countdown fed by scaled time would not
        // move, and the reward would not come.
        Time.timeScale = 0f;
        bool granted = false;
        ads.ShowRewardedVideo(() => granted = true);
        host.RunFor(0.5f);
        Assert.True(granted);
    }

    /// <summary>
    /// Case does not matter, and leaving the option out (null) means the same as "on".
    /// </summary>
    [Theory]
    [InlineData("off", AdNetworkMode.Off)]
    [InlineData("FAST", AdNetworkMode.Fast)]
    [InlineData("on", AdNetworkMode.Normal)]
    [InlineData(null, AdNetworkMode.Normal)]
    public void ModeParsesFromTheCommandLine(string? text, AdNetworkMode mode) =>
        Assert.Equal(mode, LocalAdNetwork.ParseMode(text));

    /// <summary>
    /// A misspelt mode throws and does not quietly fall back to the normal one.
    /// </summary>
    [Fact]
    public void UnknownModeIsRefused() => Assert.Throws<ArgumentException>(() => LocalAdNetwork.ParseMode("maybe"));
}
