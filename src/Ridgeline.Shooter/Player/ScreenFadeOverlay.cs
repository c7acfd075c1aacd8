namespace Ridgeline.Shooter;

/// <summary>The default fade template: a screen-wide overlay driven by a <see cref="ScreenFade"/>.</summary>
public static class ScreenFadeOverlay
{
    public static readonly Template Template = new("ScreenFade", Build);

    private static GameObject Build()
    {
        var go = new GameObject("ScreenFade");
        go.AddComponent<ScreenFade>();
        return go;
    }
}
