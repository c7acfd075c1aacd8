namespace Ridgeline.Game;

/// <summary>The game's own command-line options: a development start (or none) and the ad network's mode.</summary>
public sealed record DevStartOptions(DevStartRequest? Play, AdNetworkMode Ads)
{
    /// <summary>Option writes asked for with <c>--set NAME=VALUE</c>, run after the first-run defaults.</summary>
    public IReadOnlyList<Action> OptionWrites { get; init; } = Array.Empty<Action>();
}
