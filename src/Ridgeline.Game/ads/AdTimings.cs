namespace Ridgeline.Game;

/// <summary>The waits of the local ad network, in seconds of unscaled time.</summary>
public sealed record AdTimings(
    float BannerLoad,
    float InterstitialLoad,
    float FirstRewardedReport,
    float RewardedReload,
    float InterstitialCountdown,
    float RewardedCountdown)
{
    public static readonly AdTimings Normal = new(1f, 2f, 3f, 20f, 5f, 15f);
    public static readonly AdTimings Fast = new(0.05f, 0.05f, 0.1f, 0.1f, 0.2f, 0.3f);

    public static AdTimings For(AdNetworkMode mode) => mode == AdNetworkMode.Fast ? Fast : Normal;
}
