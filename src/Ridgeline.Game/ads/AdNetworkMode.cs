namespace Ridgeline.Game;

/// <summary>How the local ad network behaves: normal, with countdowns cut to a fraction of a second, or switched off.</summary>
public enum AdNetworkMode
{
    Normal,
    /// <summary>Every wait and countdown takes a fraction of a second (tests, quick runs).</summary>
    Fast,
    /// <summary>Nothing is ever available and nothing is shown.</summary>
    Off,
}
