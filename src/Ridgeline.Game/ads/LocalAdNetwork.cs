namespace Ridgeline.Game;

/// <summary>
/// The game's own ad network. It serves a banner, interstitials and rewarded videos from the game
/// itself: loads take a moment, rewarded-video availability is reported a few seconds after
/// <see cref="Init"/> and again a while after each shown video, and a full-screen ad runs a countdown
/// that the overlay shows. A rewarded video grants its reward only when its countdown completes;
/// closing it earlier grants nothing. Time comes only from <see cref="Tick"/> (unscaled game time),
/// which holds while the application is paused. In <see cref="AdNetworkMode.Off"/> nothing is ever
/// available and nothing is shown.
/// </summary>
public sealed partial class LocalAdNetwork
{
    public const string DefaultPlacement = "DefaultRewardedVideo";
    private const float None = -1f;

    private float _bannerLoadIn = None, _interstitialLoadIn = None, _rewardedReportIn = None;
    private bool _bannerLoaded, _bannerShown, _interstitialReady, _rewardedAvailable, _paused;
    private AdKind? _showing;
    private string _placement = DefaultPlacement;

    public AdNetworkMode Mode { get; }
    public AdTimings Timings { get; }
    public bool IsInitialized { get; private set; }
    public string AppKey { get; private set; } = "";
    public BannerPosition BannerPosition { get; private set; } = BannerPosition.Bottom;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public AdKind? Showing => _showing;
    /// <summary>Length of the shown ad's countdown.</summary>
    public float Duration { get; private set; }
    /// <summary>Seconds left on the shown ad's countdown.</summary>
    public float Remaining { get; private set; }
    /// <summary>The shown ad's countdown has run out (a rewarded video has granted its reward).</summary>
    public bool CountdownComplete { get; private set; }
    /// <summary>An interstitial can be closed once its countdown ran out; a rewarded video at any time, forfeiting its reward.</summary>
    public bool CanClose => _showing == AdKind.RewardedVideo || (_showing == AdKind.Interstitial && CountdownComplete);
    public bool BannerVisible => _bannerLoaded && _bannerShown;
    public bool Paused => _paused;

    public LocalAdNetwork(AdNetworkMode mode = AdNetworkMode.Normal)
    {
        Mode = mode;
        Timings = AdTimings.For(mode);
    }

    public static AdNetworkMode ParseMode(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "off" => AdNetworkMode.Off,
        "fast" => AdNetworkMode.Fast,
        "on" or "normal" or null or "" => AdNetworkMode.Normal,
        _ => throw new ArgumentException($"Unknown ads mode '{text}': use on, fast or off.", nameof(text)),
    };

    public void Init(string appKey)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        AppKey = appKey ?? "";
        if (Mode != AdNetworkMode.Off) _rewardedReportIn = Timings.FirstRewardedReport;
    }

    public void LoadBanner(BannerPosition position)
    {
        BannerPosition = position;
        if (Mode == AdNetworkMode.Off) { BannerAdLoadFailedEvent?.Invoke(AdError.NoFill); return; }
        if (!_bannerLoaded && _bannerLoadIn < 0f) _bannerLoadIn = Timings.BannerLoad;
    }

    /// <summary>Shows the banner once loaded (at once if it already is).</summary>
    public void DisplayBanner() => _bannerShown = Mode != AdNetworkMode.Off;

    public void LoadInterstitial()
    {
        if (Mode == AdNetworkMode.Off) { InterstitialAdLoadFailedEvent?.Invoke(AdError.NoFill); return; }
        if (!_interstitialReady && _interstitialLoadIn < 0f) _interstitialLoadIn = Timings.InterstitialLoad;
    }

    public bool IsInterstitialReady() => _interstitialReady;

    public void ShowInterstitial()
    {
        if (!_interstitialReady) { InterstitialAdShowFailedEvent?.Invoke(AdError.NotReady); return; }
        if (_showing != null) { InterstitialAdShowFailedEvent?.Invoke(AdError.Busy); return; }
        _interstitialReady = false;
        InterstitialsShown++;
        Begin(AdKind.Interstitial, Timings.InterstitialCountdown);
        InterstitialAdOpenedEvent?.Invoke();
        InterstitialAdShowSucceededEvent?.Invoke();
    }

    public void ShowRewardedVideo(string placement = DefaultPlacement)
    {
        if (!_rewardedAvailable) { RewardedVideoAdShowFailedEvent?.Invoke(AdError.NoFill); return; }
        if (_showing != null) { RewardedVideoAdShowFailedEvent?.Invoke(AdError.Busy); return; }
        _placement = string.IsNullOrEmpty(placement) ? DefaultPlacement : placement;
        SetAvailable(false);
        Begin(AdKind.RewardedVideo, Timings.RewardedCountdown);
        RewardedVideoAdOpenedEvent?.Invoke();
        RewardedVideoAdStartedEvent?.Invoke();
    }

    /// <summary>The close button: ends the shown ad if it may be closed now.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        var kind = _showing;
        _showing = null;
        Remaining = 0f;
        _sinceFullScreen = 0;
        if (kind == AdKind.Interstitial) InterstitialAdClosedEvent?.Invoke();
        else
        {
            _rewardedReportIn = Timings.RewardedReload;
            RewardedVideoAdClosedEvent?.Invoke();
        }
        return true;
    }

    public void OnApplicationPause(bool isPaused) => _paused = isPaused;

    /// <summary>Advances the network by <paramref name="dt"/> seconds of unscaled time.</summary>
    public void Tick(float dt)
    {
        if (_paused || dt <= 0f) return;
        TickPacing(dt);
        if (Due(ref _bannerLoadIn, dt)) { _bannerLoaded = true; BannerAdLoadedEvent?.Invoke(); }
        if (Due(ref _interstitialLoadIn, dt)) { _interstitialReady = true; InterstitialAdReadyEvent?.Invoke(); }
        // A video is offered again only when none is on screen.
        if (_showing == null && Due(ref _rewardedReportIn, dt)) SetAvailable(true);
        if (_showing == null || CountdownComplete) return;
        Remaining = MathF.Max(0f, Remaining - dt);
        if (Remaining > 0f) return;
        CountdownComplete = true;
        if (_showing == AdKind.RewardedVideo)
        {
            RewardedVideoAdEndedEvent?.Invoke();
            RewardedVideoAdRewardedEvent?.Invoke(new AdPlacement(_placement, "Reward", 1));
        }
    }

    private void Begin(AdKind kind, float countdown)
    {
        _showing = kind;
        Duration = countdown;
        Remaining = countdown;
        CountdownComplete = false;
    }

    private void SetAvailable(bool available)
    {
        // Every report is delivered, as a mediation layer would, even when the value did not change.
        _rewardedAvailable = available;
        RewardedVideoAvailabilityChangedEvent?.Invoke(available);
    }

    private static bool Due(ref float timer, float dt)
    {
        if (timer < 0f) return false;
        timer -= dt;
        if (timer > 0f) return false;
        timer = None;
        return true;
    }
}
