namespace Ridgeline.Game;

/// <summary>
/// Interstitial pacing, as ad networks do it for their publishers: the game asks at its moments and
/// the network decides. A request is shown only when the pacing allows (not in the session's first
/// seconds, not within an interval of the last full-screen ad); one made while the game holds
/// interstitials off (a banner, a replay, a result coming in, a question on screen) waits until the
/// last hold is released. Rewarded videos are the player's own request and are never paced. In
/// <see cref="AdNetworkMode.Fast"/> the pacing's waits are cut to nothing, as every other wait is.
/// </summary>
public sealed partial class LocalAdNetwork
{
    private readonly List<object> _holds = new(8);
    private double _session, _sinceFullScreen = double.PositiveInfinity;
    private bool _waiting;

    /// <summary>The pacing interstitials follow (the content's); with none, every request may show.</summary>
    public AdTuning? Pacing { get; set; }

    /// <summary>Seconds the network has run (its clock holds while the application is paused).</summary>
    public double SessionSeconds => _session;
    /// <summary>A request is waiting for the game's holds to be released.</summary>
    public bool InterstitialWaiting => _waiting;
    public int InterstitialsShown { get; private set; }
    /// <summary>True while anything holds interstitials off.</summary>
    public bool Held => _holds.Count > 0;

    /// <summary>True when the pacing lets an interstitial be shown now.</summary>
    public bool PacingAllows
    {
        get
        {
            var p = Pacing;
            if (p == null || Mode == AdNetworkMode.Fast) return true;
            return _session >= p.QuietStart && _sinceFullScreen >= p.InterstitialInterval;
        }
    }

    /// <summary>
    /// The game's moment for an interstitial: with none loaded, one is requested for next time;
    /// with one loaded it is shown now, or once the holds are released, if the pacing allows.
    /// </summary>
    public void RequestInterstitial()
    {
        if (!_interstitialReady) { LoadInterstitial(); return; }
        if (!PacingAllows) return;
        if (Held || _showing != null) { _waiting = true; return; }
        ShowInterstitial();
    }

    /// <summary>Keeps interstitials off until <see cref="Release"/> with the same holder.</summary>
    public void Hold(object holder)
    {
        if (!_holds.Contains(holder)) _holds.Add(holder);
    }

    public void Release(object holder) => _holds.Remove(holder);

    /// <summary>Forgets a waiting request (the moment it was made for has passed, as when play resumes).</summary>
    public void DropWaitingInterstitial() => _waiting = false;

    private void TickPacing(float dt)
    {
        _session += dt;
        if (_showing != null) return;
        _sinceFullScreen += dt;
        if (!_waiting || Held) return;
        _waiting = false;
        if (_interstitialReady && PacingAllows) ShowInterstitial();
    }
}
