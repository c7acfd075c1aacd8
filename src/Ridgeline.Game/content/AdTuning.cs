namespace Ridgeline.Game;

/// <summary>
/// How the local ad network paces interstitials: at most one per <see cref="InterstitialInterval"/>
/// seconds (counted from the end of the last full-screen ad), none in the session's first
/// <see cref="QuietStart"/> seconds, and none while a result screen brings in its figures
/// (<see cref="ResultReveal"/> seconds). Seconds of the session's own clock.
/// </summary>
public sealed class AdTuning
{
    public float InterstitialInterval { get; set; }
    public float QuietStart { get; set; }
    public float ResultReveal { get; set; }
}
