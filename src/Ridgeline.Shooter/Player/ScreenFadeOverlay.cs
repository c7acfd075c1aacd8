namespace Ridgeline.Shooter;

/// <summary>The default fade template: a canvas on top of everything with one screen-wide image.</summary>
public static class ScreenFadeOverlay
{
    public static readonly Template Template = new("ScreenFade", Build);

    private static GameObject Build()
    {
        var go = GameObject.CreateUI("ScreenFade");
        go.AddComponent<Canvas>(c => c.sortingOrder = 1000);
        var imageGo = GameObject.CreateUI("Overlay", go.transform);
        imageGo.rectTransform.Stretch();
        var image = imageGo.AddComponent<Image>(i => { i.color = Color.clear; i.raycastTarget = false; });
        go.AddComponent<ScreenFade>(f => f.overlay = image);
        return go;
    }
}
