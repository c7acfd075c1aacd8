namespace Ridgeline.Game;

/// <summary>The game's own command-line options: a development start (or none) and the ad network's mode.</summary>
public sealed record DevStartOptions(DevStartRequest? Play, AdNetworkMode Ads)
{
    /// <summary><c>--autoplay campaign:N</c>: the number of missions the campaign bot plays, or null.</summary>
    public int? Campaign { get; init; }
}
