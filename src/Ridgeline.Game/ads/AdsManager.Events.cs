/*
 * Receives the network's events and turns the few that matter into manager state: the hold on
 * play, the availability flag and the reward action. The handlers are subscribed by the manager's
 * Load methods and run synchronously inside the network's calls and Tick.
 */
namespace Ridgeline.Game;

/// <summary>The network's events as the manager receives them. Failures are ignored: callers check availability first.</summary>
public sealed partial class AdsManager
{
    private void BannerAdLoadedEvent() { }
    private void BannerAdLoadFailedEvent(AdError error) { }
    private void BannerAdClickedEvent() { }
    private void BannerAdScreenPresentedEvent() { }
    private void BannerAdScreenDismissedEvent() { }
    private void BannerAdLeftApplicationEvent() { }

    private void InterstitialAdReadyEvent() { }
    private void InterstitialAdLoadFailedEvent(AdError error) { }
    private void InterstitialAdShowSucceededEvent() { }
    private void InterstitialAdShowFailedEvent(AdError error) { }
    private void InterstitialAdClickedEvent() { }
    /// <summary>
    /// Opening and closing share HoldPlay because the network updates Showing before raising either
    /// event.
    /// </summary>
    private void InterstitialAdOpenedEvent() => HoldPlay();
    private void InterstitialAdClosedEvent() => HoldPlay();

    private void RewardedVideoAdOpenedEvent() => HoldPlay();
    private void RewardedVideoAdClosedEvent() => HoldPlay();
    private void RewardedVideoAvailabilityChangedEvent(bool available) => rewardedAvailable = available;
    private void RewardedVideoAdStartedEvent()
    {
        // The pending action is set only while ShowRewardedVideo runs, and this event fires inside
        // that call, so a refused request leaves the earlier action alone.
        if (_requested != null) success = _requested;
    }
    private void RewardedVideoAdEndedEvent() { }

    private void RewardedVideoAdRewardedEvent(AdPlacement placement) => success?.Invoke();

    private void RewardedVideoAdShowFailedEvent(AdError error) { }
}
