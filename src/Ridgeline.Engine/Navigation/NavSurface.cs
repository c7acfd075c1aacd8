namespace Ridgeline.Engine;

/// <summary>Scene data of a map's walkable grid: its bake settings, used when the grid is next baked.</summary>
public sealed class NavSurface : Component
{
    public NavBakeSettings settings = new();
    /// <summary>When true the grid is baked as soon as the surface wakes, instead of on first use.</summary>
    public bool bakeOnAwake;

    protected override void Awake()
    {
        var nav = NavigationSystem.Of(gameObject._world);
        nav.Settings = settings;
        nav.Invalidate();
        if (bakeOnAwake) nav.Bake();
    }

    protected override void OnDestroy()
    {
        var nav = NavigationSystem.Of(gameObject._world);
        if (ReferenceEquals(nav.Settings, settings)) nav.Settings = new NavBakeSettings();
    }
}
