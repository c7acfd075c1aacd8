namespace Ridgeline.Game;

/// <summary>The full-screen ads.</summary>
public enum AdKind
{
    Interstitial,
    RewardedVideo,
}
