// Stand-ins until the ad network lands; removed on merge.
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

    // The mission samples its own map grid; this name hides the engine's navigation inside the game.
    internal static class NavMesh
    {
        public static bool SamplePosition(Vector3 source, out Ridgeline.Engine.NavMeshHit hit, float maxDistance, int areaMask)
        {
            bool ok = MissionNavigation.Of(Ridgeline.Engine.World.Current).Sample(source, maxDistance, out var p);
            hit = new Ridgeline.Engine.NavMeshHit { position = p };
            return ok;
        }
    }
}
