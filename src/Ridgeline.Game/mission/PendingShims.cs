// Stand-ins until the ad network and the navigation grid land; removed on merge.
namespace Ridgeline.Game
{
    public sealed class AdsManager : Ridgeline.Engine.Component
    {
        public static AdsManager? Instance { get; private set; }
        public bool rewardedAvailable;
        private Action? _success;
        protected override void Awake() { Instance = this; DontDestroyOnLoad(gameObject); }
        public void ShowInterstitial() { }
        public bool HasRewardedVideo() => rewardedAvailable;
        public void ShowRewardedVideo(Action action) => _success = action;
        public void RewardedVideoAdRewardedEvent() => _success?.Invoke();
    }
}
