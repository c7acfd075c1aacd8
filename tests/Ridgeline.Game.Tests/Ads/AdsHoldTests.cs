/*
 * Puts a fast ad network beside a mission and checks that the match stands still and reads no
 * input while an ad is up. Mission returns the fixture and the manager with an interstitial
 * loaded; the test owns the fixture and disposes it. CloseAd waits out the countdown and clicks
 * the ad away, after which the same key or mission must work again. The countdown goes on while
 * game time is stopped, except when the application itself is paused.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Modes.Missions;

namespace Ridgeline.Game.Tests.Ads;

/// <summary>A full-screen ad holds the match under it, and the application's pause reaches the ads and the mission.</summary>
public class AdsHoldTests
{
    private static (MissionFixture f, AdsManager ads) Mission()
    {
        // The fixture brings the host, so it has to exist before the ads object is created.
        var f = new MissionFixture(new[] { MissionFixture.Shooting(6) });
        var ads = new GameObject("Ads").AddComponent<AdsManager>(a => a.networkMode = AdNetworkMode.Fast);
        f.Host.Step();
        f.Host.RunFor(0.2f); // the first interstitial has loaded
        Assert.True(ads.Network.IsInterstitialReady());
        return (f, ads);
    }

    /// <summary>
    /// Needs an ad on screen and an application that is not paused, since a pause would hold the
    /// countdown and leave nothing to click.
    /// </summary>
    private static void CloseAd(MissionFixture f, AdsManager ads)
    {
        f.Host.RunFor(AdTimings.Fast.InterstitialCountdown + 0.05f);
        Assert.True(f.Host.Click("AdOverlay/FullScreen/Close"));
        Assert.False(ads.IsShowingAd);
    }

    [Fact]
    public void EscapeNeverResumesTheMatchUnderThePauseScreensAd()
    {
        var (f, ads) = Mission();
        // The fixture came out of a tuple, so it needs a declaration of its own to be disposed at
        // the end of the test.
        using var _ = f;
        f.Controller.OnPause();
        Assert.True(ads.IsShowingAd);
        // The same key resumes the match after the ad is closed, so what stops it here is the ad.
        f.Host.Tap(KeyCode.Escape);
        f.Host.Step();
        Assert.True(f.Get("Canvas/Paused").activeSelf);
        Assert.Equal(0f, Time.timeScale);
        CloseAd(f, ads);
        f.Host.Tap(KeyCode.Escape);
        Assert.False(f.Get("Canvas/Paused").activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void AMissionLoadedUnderAnAdStartsWhenTheAdCloses()
    {
        var (f, ads) = Mission();
        using var _ = f;
        ads.ShowInterstitial();
        Assert.True(ads.IsShowingAd);
        f.Controller.OnReplay();
        f.Host.Step(2);
        // Read again because the replay loads the mission anew; the zero kill count belongs to the
        // new run.
        var fresh = f.Controller;
        Assert.Equal(0, fresh.totalEnemiesKilledCount);
        float before = Time.time;
        // Three seconds past the ad's countdown. The ad stays until it is clicked, so game time
        // must not move at all and no enemy may spawn.
        f.Host.RunFor(AdTimings.Fast.InterstitialCountdown + 3f);
        Assert.Empty(f.Spawned);
        Assert.Equal(before, Time.time);
        Assert.False(f.Get("Canvas/Message").activeSelf);

        Assert.True(f.Host.Click("AdOverlay/FullScreen/Close"));
        f.Host.RunFor(2.5f);
        Assert.NotEmpty(f.Spawned);
    }

    [Fact]
    public void WhileAnAdIsUpTheGameReadsNoInput()
    {
        var (f, ads) = Mission();
        using var _ = f;
        ads.ShowInterstitial();
        // Held down until the end of the test. After the ad closes the key is read again without a
        // new press, so the ad masks the input and does not discard it.
        f.Host.Press(KeyCode.W);
        f.Host.Step();
        Assert.False(Input.GetKey(KeyCode.W));
        Assert.Equal(0f, Input.GetAxis("Vertical"));
        CloseAd(f, ads);
        f.Host.Step();
        Assert.True(Input.GetKey(KeyCode.W));
        Assert.Equal(1f, Input.GetAxis("Vertical"));
    }

    [Fact]
    public void TheApplicationsPauseHoldsTheAdsCountdownAndPausesTheMission()
    {
        var (f, ads) = Mission();
        using var _ = f;
        ads.ShowInterstitial();
        // Taken before the pause and compared exactly afterwards: not one step of the second that
        // follows may reach the countdown.
        float left = ads.Network.Remaining;
        f.Host.World.Application.SetPaused(true);
        Assert.True(ads.Network.Paused);
        Assert.True(f.Get("Canvas/Paused").activeSelf);
        Assert.Equal(0f, Time.timeScale);
        f.Host.RunFor(1f);
        Assert.Equal(left, ads.Network.Remaining);

        f.Host.World.Application.SetPaused(false);
        Assert.False(ads.Network.Paused);
        Assert.True(f.Get("Canvas/Paused").activeSelf); // the player resumes when ready
        CloseAd(f, ads);
    }

    [Fact]
    public void AFinishedMissionIsNotPausedByLeavingTheWindow()
    {
        var (f, _) = Mission();
        using var __ = f;
        // The mission is over before the application pauses, so the pause screen must not open on
        // top of its end.
        f.Controller.OnGameFail();
        f.Host.World.Application.SetPaused(true);
        Assert.False(f.Get("Canvas/Paused").activeSelf);
        f.Host.World.Application.SetPaused(false);
    }
}
