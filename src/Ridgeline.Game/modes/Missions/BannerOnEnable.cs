using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Each time its object is switched on, shows <see cref="banner"/> after <see cref="delay"/> seconds for <see cref="seconds"/>.</summary>
public sealed class BannerOnEnable : Component
{
    public GameObject? banner;
    public float delay;
    public float seconds = 4f;

    private Action? _show, _hide;

    protected override void OnEnable()
    {
        if (banner == null) return;
        _show ??= () => { banner.SetActive(true); Invoke(_hide!, seconds); };
        _hide ??= () => banner.SetActive(false);
        Invoke(_show, delay);
    }
}
