using Ridgeline.Desktop.UI;
using Ridgeline.Engine;
using Image = Ridgeline.Engine.Image;

namespace Ridgeline.Desktop.Tests.UI;

/// <summary>Which items of a page over a full-window picture the still layer holds: those unchanged for a few frames, up to the first that is not.</summary>
public class UiLayerCacheTests
{
    private static UIDrawItem Item(Graphic g, float x = 0f) => new(g, new Rect(new Vector2(x, 0f), new Vector2(100f, 50f)), Color.white, default, false);

    private static (HeadlessHost host, Image back, Image panel, Text label, RawImage view) Page()
    {
        var host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        Image Img(string name) => GameObject.CreateUI(name, canvas.transform).AddComponent<Image>();
        var back = Img("Back");
        var panel = Img("Panel");
        var label = GameObject.CreateUI("Label", canvas.transform).AddComponent<Text>(t => t.text = "PISTOL");
        var view = GameObject.CreateUI("View", canvas.transform).AddComponent<RawImage>(r => r.renderTexture = new RenderTexture("view", 64, 64));
        return (host, back, panel, label, view);
    }

    [Fact]
    public void ItemsJoinTheLayerOnceSteadyAndAChangeCutsItThere()
    {
        var (host, back, panel, label, view) = Page();
        using var _ = host;
        var cache = new UiLayerCache();
        UIDrawItem[] items = [Item(back), Item(panel), Item(label), Item(view)];
        int held = 0;
        for (int f = 0; f <= UiLayerCache.SteadyFrames; f++) held = cache.Steady(items, 0, opaqueStart: true, focused: null);
        // The 3D view behind a render texture changes every frame: it and what follows are drawn as usual.
        Assert.Equal(3, held);
        label.text = "RIFLE";
        Assert.Equal(2, cache.Steady(items, 0, true, null));
        items[1] = Item(panel, x: 10f);
        Assert.Equal(1, cache.Steady(items, 0, true, null));
        for (int f = 0; f <= UiLayerCache.SteadyFrames; f++) held = cache.Steady(items, 0, true, null);
        Assert.Equal(3, held);
    }

    [Fact]
    public void NothingIsHeldOverAWindowThatShowsThroughOrAfterTheCoveringItem()
    {
        var (host, back, panel, label, _) = Page();
        using var _ = host;
        var cache = new UiLayerCache();
        UIDrawItem[] items = [Item(panel), Item(back), Item(label)];
        int held = 0, through = 0;
        for (int f = 0; f <= UiLayerCache.SteadyFrames; f++)
        {
            held = cache.Steady(items, 1, opaqueStart: true, focused: null);
            through = cache.Steady(items, 0, opaqueStart: false, focused: null);
        }
        // From the covering item on (the panel under it is not drawn at all).
        Assert.Equal(2, held);
        Assert.Equal(0, through);
    }
}
