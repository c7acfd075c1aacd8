namespace Ridgeline.Game;

/// <summary>What the network tells its subscribers; all raised on the main thread from calls and <c>Tick</c>.</summary>
public sealed partial class LocalAdNetwork
{
    public event Action? BannerAdLoadedEvent;
    public event Action<AdError>? BannerAdLoadFailedEvent;
    public event Action? BannerAdClickedEvent;
    public event Action? BannerAdScreenPresentedEvent;
    public event Action? BannerAdScreenDismissedEvent;
#pragma warning disable CS0067 // Never raised: the local network never sends the player out of the game.
    public event Action? BannerAdLeftApplicationEvent;
#pragma warning restore CS0067

    public event Action? InterstitialAdReadyEvent;
    public event Action<AdError>? InterstitialAdLoadFailedEvent;
    public event Action? InterstitialAdShowSucceededEvent;
    public event Action<AdError>? InterstitialAdShowFailedEvent;
    public event Action? InterstitialAdClickedEvent;
    public event Action? InterstitialAdOpenedEvent;
    public event Action? InterstitialAdClosedEvent;

    public event Action? RewardedVideoAdOpenedEvent;
    public event Action? RewardedVideoAdClosedEvent;
    public event Action<bool>? RewardedVideoAvailabilityChangedEvent;
    public event Action? RewardedVideoAdStartedEvent;
    public event Action? RewardedVideoAdEndedEvent;
    public event Action<AdPlacement>? RewardedVideoAdRewardedEvent;
    public event Action<AdError>? RewardedVideoAdShowFailedEvent;

    /// <summary>The player clicked the ad itself (the overlay's picture).</summary>
    public void Click()
    {
        if (_showing == AdKind.Interstitial) InterstitialAdClickedEvent?.Invoke();
    }

    /// <summary>The player clicked the banner; its promotion opens and closes in place.</summary>
    public void ClickBanner()
    {
        if (!BannerVisible) return;
        BannerAdClickedEvent?.Invoke();
        BannerAdScreenPresentedEvent?.Invoke();
        BannerAdScreenDismissedEvent?.Invoke();
    }
}
