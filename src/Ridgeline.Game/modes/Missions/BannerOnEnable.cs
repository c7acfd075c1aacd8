using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Each time its object is switched on, shows <see cref="banner"/> after <see cref="delay"/> seconds for <see cref="seconds"/>.</summary>
public sealed class BannerOnEnable : Component
{
    public GameObject? banner;
    public float delay;
    public float seconds = 4f;
    /// <summary>
    /// Seconds already gone by (a resumed mission): a banner shown before is not shown again, and one
    /// that was up stays up for the rest of its time.
    /// </summary>
    public float alreadyWaited;

    private Action? _show, _hide;
    private float _shownFor;

    protected override void OnEnable()
    {
        if (banner == null || alreadyWaited >= delay + seconds) return;
        _show ??= () => { banner.SetActive(true); Invoke(_hide!, _shownFor); };
        _hide ??= () => banner.SetActive(false);
        _shownFor = seconds - Math.Max(0f, alreadyWaited - delay);
        Invoke(_show, Math.Max(0f, delay - alreadyWaited));
    }
}
