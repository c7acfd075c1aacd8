using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Keeps interstitials off while its object is on screen: for good, or for the first
/// <see cref="seconds"/> of each showing (a result screen bringing in its figures). A request made
/// meanwhile waits for the calm moment after.
/// </summary>
public sealed class InterstitialHold : Component
{
    /// <summary>0 holds for as long as the object is up; more holds only that long after it comes up.</summary>
    public float seconds;

    private float _left;
    private bool _holding;

    protected override void OnEnable()
    {
        _left = seconds;
        Hold(true);
    }

    protected override void OnDisable() => Hold(false);

    protected override void Update()
    {
        if (!_holding || seconds <= 0f) return;
        // Unscaled: the reveal runs in real time, whatever the match's clock does.
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0f) Hold(false);
    }

    private void Hold(bool on)
    {
        var ads = AdsManager.Instance;
        _holding = on && ads != null;
        if (ads == null) return;
        if (on) ads.HoldInterstitials(this);
        else ads.ReleaseInterstitials(this);
    }
}
