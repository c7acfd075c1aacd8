/*
 * Plays the pause, the last kill, the player's death and the lobby's exit question, and watches
 * when an interstitial appears. Mission starts a seeded host with the game's scenes and runs it
 * past the quiet start, so an ad is ready before a test begins. The tests then act through the
 * gameplay controller and compare the ads manager's state with the screens that are active. The
 * exit question runs in a lobby fixture instead.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Lobby;

namespace Ridgeline.Game.Tests.Ads;

/// <summary>
/// The game's moments for interstitials, in the real scenes with the ad network on: the moments still
/// ask, and the network shows nothing over the pause screen, a banner, a replay or a result coming in,
/// and nothing before the exit question is answered.
/// </summary>
public class AdMomentsTests
{
    /// <summary>
    /// Waits are worked out from the content's own numbers, so a change of tuning moves the tests
    /// along with it.
    /// </summary>
    private static readonly AdTuning Pacing = ContentCatalog.Shared.Tuning.Ads!;

    /// <summary>
    /// Returns a running host that the caller must dispose. The player is left invulnerable, which
    /// a test about dying has to undo.
    /// </summary>
    private static HeadlessHost Mission()
    {
        var host = new HeadlessHost(new HostOptions
        {
            Store = new KeyValueStore(),
            Seed = 3,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, new DevStartOptions(new DevStartRequest(0, 1, 0), AdNetworkMode.Normal)),
        });
        host.RunFor(1f);
        // Past the session's quiet first minute, with the player out of harm's way.
        var c = host.Get<GamePlayController>("GamePlayController");
        c.fps!.invulnerable = true;
        host.RunFor(Pacing.QuietStart + 1f);
        // With an ad ready, a later "not showing" is down to the game's timing and not to an empty
        // network.
        Assert.True(Ads(host).Network.IsInterstitialReady());
        return host;
    }

    private static AdsManager Ads(HeadlessHost host) => host.Get<AdsManager>("AdsManager");

    [Fact]
    public void PausingAsksButThePauseScreenOpensAtOnceAndNoAdCoversItOrFollowsTheResume()
    {
        using var host = Mission();
        var c = host.Get<GamePlayController>("GamePlayController");
        var ads = Ads(host);
        // Counted from here because earlier moments may already have asked; the pause must add
        // exactly one.
        int asked = ads.interstitialRequests;
        c.OnPause();
        host.Step();
        Assert.Equal(asked + 1, ads.interstitialRequests);
        Assert.True(host.Get("Screens/Paused").activeInHierarchy);
        Assert.False(ads.IsShowingAd);
        host.RunFor(10f);
        Assert.False(ads.IsShowingAd);
        c.OnResume();
        host.RunFor(5f);
        Assert.False(ads.IsShowingAd);
        // The checks above look at single instants. The total also catches an ad that opened and
        // closed between them.
        Assert.Equal(0, ads.Network.InterstitialsShown);
    }

    [Fact]
    public void AtTheLastKillTheAdWaitsForTheVictoryBannerAndTheResultsFiguresThenShows()
    {
        using var host = Mission();
        var c = host.Get<GamePlayController>("GamePlayController");
        var ads = Ads(host);
        // Starts from the kills already counted, so the loop stops exactly at the level's total
        // and the last call is the one that wins.
        for (int i = c.totalEnemiesKilledCount; i < c.totalLevelEnemies; i++) c.SetEnemiesKilledCount();
        var victory = host.Get("Screens/Victory");
        var result = host.Get("Screens/MissionComplete");
        Assert.True(host.RunUntil(() => victory.activeSelf, 3f));
        // The request was made at the kill and is held, not lost; the ad shown later comes from
        // this one.
        Assert.True(ads.Network.InterstitialWaiting);
        bool shownOverTheBanner = false;
        Assert.True(host.RunUntil(() =>
        {
            // Evaluated again and again while the host runs, and kept with |= so that one
            // overlapping step is remembered after the banner has gone.
            shownOverTheBanner |= ads.IsShowingAd && victory.activeSelf;
            return result.activeSelf;
        }, 10f));
        Assert.False(shownOverTheBanner);
        // The two runs bracket the reveal time: no ad 0.2 s before it, an ad by 0.2 s after it.
        host.RunFor(Pacing.ResultReveal - 0.2f);
        Assert.False(ads.IsShowingAd);
        host.RunFor(0.4f);
        Assert.True(ads.IsShowingAd);
        Assert.True(result.activeSelf);
    }

    [Fact]
    public void ADeathsReplayAndTheFailureBannerComeFirstTheAdAfterTheResultsFigures()
    {
        using var host = Mission();
        var c = host.Get<GamePlayController>("GamePlayController");
        var ads = Ads(host);
        c.fps!.invulnerable = false;
        // The damage needs an enemy as its source, so companions are passed over.
        var soldier = Shooter.ShooterSystem.Current.LivingSoldiers.First(s => !s.isCompanion);
        var info = Shooter.DamageInfo.FromSoldier(10000f, soldier.transform.position, c.fps.transform.position, soldier);
        c.fps.ApplyDamage(in info);
        var result = host.Get("Screens/MissionComplete");
        string[] calm = ["KillerView/Overlay", "Screens/GameOver"];
        string? covered = null;
        Assert.True(host.RunUntil(() =>
        {
            // Keeps the first screen found under an ad, so a failure names it; null means that no
            // ad covered either of them.
            if (ads.IsShowingAd) covered ??= calm.FirstOrDefault(p => host.Get(p).activeInHierarchy);
            return result.activeSelf;
        }, 20f));
        Assert.Null(covered);
        Assert.False(ads.IsShowingAd);
        host.RunFor(Pacing.ResultReveal + 0.2f);
        Assert.True(ads.IsShowingAd);
    }

    /// <summary>
    /// Button1 quits and Button2 stays. Staying lets the waiting ad through within two steps, while
    /// quitting shows none and leaves the quit request standing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheExitQuestionIsAnsweredBeforeAnyAdAndAPlayerWhoQuitsIsNeverHeld(bool quit)
    {
        using var f = new LobbyFixture(ads: AdNetworkMode.Normal);
        f.Host.RunFor(Pacing.QuietStart + 1f);
        Assert.True(f.Ads.Network.IsInterstitialReady());
        f.Host.TapKey(KeyCode.Escape);
        f.Host.RunFor(1f);
        Assert.True(f.Popup.isOpen);
        Assert.Equal("Do you want to exit from game?", f.Host.TextOf("UIRoot/Popup/Description"));
        Assert.False(f.Ads.IsShowingAd);
        // The question is left open for a good while, so an ad that was merely delayed would show
        // up here.
        f.Host.RunFor(10f);
        Assert.False(f.Ads.IsShowingAd);

        Assert.True(f.Host.Click(quit ? "UIRoot/Popup/Buttons/Button1" : "UIRoot/Popup/Buttons/Button2"));
        f.Host.Step(2);
        Assert.Equal(quit, f.Host.QuitRequested);
        Assert.Equal(!quit, f.Ads.IsShowingAd);
    }
}
