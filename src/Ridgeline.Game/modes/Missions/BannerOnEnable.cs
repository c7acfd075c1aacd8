using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Each time its object is switched on, shows <see cref="banner"/> after <see cref="delay"/> seconds for <see cref="seconds"/>.</summary>
public sealed class BannerOnEnable : Component
{
    public GameObject? banner;
    public float delay;
    public float seconds = 4f;
    /// <summary>Seconds already gone by (a resumed mission): a banner shown before is not shown again.</summary>
    public float alreadyWaited;

    private Action? _show, _hide;

    protected override void OnEnable()
    {
        if (banner == null || alreadyWaited > delay) return;
        _show ??= () => { banner.SetActive(true); Invoke(_hide!, seconds); };
        _hide ??= () => banner.SetActive(false);
        Invoke(_show, delay - alreadyWaited);
    }
}
