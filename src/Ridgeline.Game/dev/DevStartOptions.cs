namespace Ridgeline.Game;

/// <summary>The game's own command-line options: a development start (or none) and the ad network's mode.</summary>
public sealed record DevStartOptions(DevStartRequest? Play, AdNetworkMode Ads);
