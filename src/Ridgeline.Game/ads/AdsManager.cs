using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The one advertising component: it lives on an object of the start scene that survives every
/// load, and drives the local ad network. Screens ask it for interstitials and rewarded videos; a
/// reward action runs only when the network grants the reward of a watched video. The same class
/// carries the advertising consent gate of the start scene.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>The manager, set when it is created.</summary>
    public static AdsManager? Instance
    {
        get => GameSession.Current.adsManager;
        private set => GameSession.Current.adsManager = value;
    }

    public string appKey = "";
    public bool useBanner;
    public BannerPosition bannerPosition = BannerPosition.Bottom;
    /// <summary>Chosen from the command line by the start scene's builder.</summary>
    public AdNetworkMode networkMode = AdNetworkMode.Normal;
    /// <summary>The reward action of the latest rewarded-video request.</summary>
    public Action? success;
    /// <summary>The availability the network reported last.</summary>
    public bool rewardedAvailable;

    private LocalAdNetwork? _network;
    private AdOverlay? _overlay;

    public LocalAdNetwork Network => _network ??= new LocalAdNetwork(networkMode) { Pacing = ContentCatalog.Shared.Tuning.Ads };

    /// <summary>The overlay that draws the ads.</summary>
    public AdOverlay? Overlay => _overlay;

    /// <summary>True while a full-screen ad covers the game.</summary>
    public bool IsShowingAd => _network?.Showing != null;

    private Action<bool>? _onPause;

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(gameObject);
        _overlay = AdOverlay.Create(Network);
        OnApplicationPause(false);
        _onPause = OnApplicationPause;
        Application.pauseChanged += _onPause;
    }

    // The network starts only once consent is given (a manager without a consent panel has nothing to ask).
    protected override void Start() => ConsentGate();

    protected override void Update() => _network?.Tick(Time.unscaledDeltaTime);

    protected override void OnDestroy()
    {
        if (_onPause != null) Application.pauseChanged -= _onPause;
        if (Instance == this)
        {
            Instance = null;
            var w = World.Current;
            w.Time.held = false;
            w.Input.gameInputHeld = false;
        }
        if (_overlay.IsAlive()) Destroy(_overlay!.gameObject);
    }

    private bool _started;

    /// <summary>True once the network was initialised and its first ads requested.</summary>
    public bool networkStarted => _started;

    private void InitNetwork()
    {
        if (_started) return;
        _started = true;
        Network.Init(appKey);
        LoadBanner();
        LoadInterstitials();
        LoadRewarded();
        if (useBanner) Invoke(ShowBanner, 6f);
    }

    private void LoadBanner()
    {
        var n = Network;
        n.LoadBanner(bannerPosition);
        n.BannerAdLoadedEvent += Ignore;
        n.BannerAdLoadFailedEvent += Ignore;
        n.BannerAdClickedEvent += Ignore;
        n.BannerAdScreenPresentedEvent += Ignore;
        n.BannerAdScreenDismissedEvent += Ignore;
        n.BannerAdLeftApplicationEvent += Ignore;
    }

    private void LoadInterstitials()
    {
        var n = Network;
        n.LoadInterstitial();
        n.InterstitialAdReadyEvent += Ignore;
        n.InterstitialAdLoadFailedEvent += Ignore;
        n.InterstitialAdShowSucceededEvent += Ignore;
        n.InterstitialAdShowFailedEvent += Ignore;
        n.InterstitialAdClickedEvent += Ignore;
        n.InterstitialAdOpenedEvent += InterstitialAdOpenedEvent;
        n.InterstitialAdClosedEvent += InterstitialAdClosedEvent;
    }

    // Rewarded videos are not requested: the network announces availability on its own.
    private void LoadRewarded()
    {
        var n = Network;
        n.RewardedVideoAdOpenedEvent += RewardedVideoAdOpenedEvent;
        n.RewardedVideoAdClosedEvent += RewardedVideoAdClosedEvent;
        n.RewardedVideoAvailabilityChangedEvent += RewardedVideoAvailabilityChangedEvent;
        n.RewardedVideoAdStartedEvent += RewardedVideoAdStartedEvent;
        n.RewardedVideoAdEndedEvent += Ignore;
        n.RewardedVideoAdRewardedEvent += RewardedVideoAdRewardedEvent;
        n.RewardedVideoAdShowFailedEvent += Ignore;
    }

    public void ShowBanner() => Network.DisplayBanner();

    /// <summary>Interstitials asked for so far (shown or requested).</summary>
    public int interstitialRequests { get; private set; }

    /// <summary>
    /// A screen's moment for an interstitial: one that is ready is shown when the network's pacing
    /// allows (now, or once nothing holds interstitials off); otherwise one is requested for next time.
    /// </summary>
    public void ShowInterstitial()
    {
        interstitialRequests++;
        Network.RequestInterstitial();
    }

    /// <summary>Keeps interstitials off while <paramref name="holder"/> is on screen (a banner, a replay, a question).</summary>
    public void HoldInterstitials(object holder) => Network.Hold(holder);

    public void ReleaseInterstitials(object holder) => Network.Release(holder);

    /// <summary>Play goes on: an interstitial still waiting for its moment is not shown after all.</summary>
    public void DropWaitingInterstitial() => Network.DropWaitingInterstitial();

    public bool HasRewardedVideo() => rewardedAvailable;

    /// <summary>
    /// Shows a rewarded video; <paramref name="action"/> runs when its reward is granted. It replaces the
    /// earlier action only once this video has started: a request refused (none loaded, another ad on
    /// screen) keeps nothing for a later video.
    /// </summary>
    public void ShowRewardedVideo(Action action)
    {
        _requested = action;
        try { Network.ShowRewardedVideo(); }
        finally { _requested = null; }
    }

    private Action? _requested;

    /// <summary>
    /// A full-screen ad holds the whole game while it is up: scaled time stands still and the game
    /// reads no input, so nothing plays on under it, Esc cannot resume a match beneath it and a scene
    /// loaded under it starts when it closes. Only the overlay's own buttons work.
    /// </summary>
    private void HoldPlay()
    {
        bool showing = IsShowingAd;
        var w = World.Current;
        w.Time.held = showing;
        w.Input.gameInputHeld = showing;
    }

    /// <summary>The application was paused or resumed (the desktop: focus lost or the window minimised).</summary>
    public void OnApplicationPause(bool isPaused) => Network.OnApplicationPause(isPaused);
}
