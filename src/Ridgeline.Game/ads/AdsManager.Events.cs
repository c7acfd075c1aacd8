namespace Ridgeline.Game;

/// <summary>
/// The network's events as the manager receives them. Each event has a handler; those that have nothing
/// to do share <see cref="Ignore()"/>: failures are ignored (callers check availability first), and
/// nothing reloads after a show.
/// </summary>
public sealed partial class AdsManager
{
    private static void Ignore() { }
    private static void Ignore(AdError error) { }

    private void InterstitialAdOpenedEvent() => HoldPlay();
    private void InterstitialAdClosedEvent() => HoldPlay();

    private void RewardedVideoAdOpenedEvent() => HoldPlay();
    private void RewardedVideoAdClosedEvent() => HoldPlay();
    private void RewardedVideoAvailabilityChangedEvent(bool available) => rewardedAvailable = available;
    private void RewardedVideoAdStartedEvent()
    {
        if (_requested != null) success = _requested;
    }

    private void RewardedVideoAdRewardedEvent(AdPlacement placement) => success?.Invoke();
}
