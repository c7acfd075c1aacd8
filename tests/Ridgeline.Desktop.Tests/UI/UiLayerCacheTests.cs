using Ridgeline.Desktop.Rendering;
using Ridgeline.Desktop.UI;
using Ridgeline.Engine;
using Image = Ridgeline.Engine.Image;

namespace Ridgeline.Desktop.Tests.UI;

/// <summary>
/// Which items of a page the still layer holds (those unchanged for a few frames, unless they overlap one drawn
/// before them that is not held), when it must be painted again, and where a see-through layer is copied.
/// </summary>
public class UiLayerCacheTests
{
    private static readonly CanvasViewport Viewport = new(1280f, 720f);
    private static readonly Vector2 Window = new(1280f, 720f);

    private static UIDrawItem Item(Graphic g, float x = 0f, float y = 0f, float w = 100f, float h = 50f) =>
        new(g, new Rect(new Vector2(x, y), new Vector2(w, h)), Color.white, default, false);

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

    private static string Held(UiLayerPlan plan, int count)
    {
        var s = new char[count];
        for (int i = 0; i < count; i++) s[i] = plan.Held[i] ? 'H' : '-';
        return new string(s);
    }

    private static void Frames(UiLayerPlan plan, UIDrawItem[] items, int frames, int start = 0, bool seeThrough = false)
    {
        for (int f = 0; f < frames; f++)
        {
            plan.Track(items, null);
            plan.Plan(items, start, Viewport, Window, seeThrough);
        }
    }

    [Fact]
    public void ItemsJoinOnceSteadyAndWhatOverlapsAChangeOrALiveViewIsDrawnOverTheLayer()
    {
        var (host, back, panel, label, view) = Page();
        using var _ = host;
        var plan = new UiLayerPlan();
        // The page's picture, a panel and a label beside a 3D view, a caption over the view's corner, one over the
        // caption only, and one far off.
        var caption = GameObject.CreateUI("Caption", back.transform.parent).AddComponent<Text>(t => t.text = "DRAG");
        var over = GameObject.CreateUI("Over", back.transform.parent).AddComponent<Image>();
        UIDrawItem[] items = [Item(back, 0, 0, 1280, 720), Item(panel, 0), Item(label, 0), Item(view, 400, 0, 300, 200),
            Item(caption, 650, 180), Item(over, 720, 215), Item(over, 900, 600)];
        Frames(plan, items, UiLayerPlan.SteadyFrames);
        Assert.Equal("-------", Held(plan, items.Length));
        Frames(plan, items, 1);
        // The view changes every frame: the caption over it and what lies over the caption are drawn after the layer;
        // moved off the caption, that one joins the layer.
        Assert.Equal("HHH---H", Held(plan, items.Length));
        items[5] = Item(over, 760, 400);
        Frames(plan, items, UiLayerPlan.SteadyFrames + 1);
        Assert.Equal("HHH--HH", Held(plan, items.Length));

        label.text = "RIFLE";
        Frames(plan, items, 1);
        // The changed label goes; the picture under it stays, and so does the far corner it does not touch.
        Assert.Equal("HH---HH", Held(plan, items.Length));
        Frames(plan, items, UiLayerPlan.SteadyFrames);
        Assert.Equal("HHH--HH", Held(plan, items.Length));
    }

    [Fact]
    public void ItemsBeforeTheCoveringOneAreNeverHeld()
    {
        var (host, back, panel, label, _) = Page();
        using var _ = host;
        var plan = new UiLayerPlan();
        UIDrawItem[] items = [Item(panel), Item(back, 0, 0, 1280, 720), Item(label)];
        Frames(plan, items, UiLayerPlan.SteadyFrames + 1, start: 1);
        Assert.Equal("-HH", Held(plan, items.Length));
        Assert.Equal(2, plan.HeldCount);
    }

    [Fact]
    public void TheLayerIsPaintedAgainOnlyWhenWhatItHoldsOrTheWindowChanges()
    {
        var (host, back, panel, label, _) = Page();
        using var _ = host;
        var plan = new UiLayerPlan();
        UIDrawItem[] items = [Item(back, 0, 0, 1280, 720), Item(panel, 300), Item(label, 600)];
        Frames(plan, items, UiLayerPlan.SteadyFrames + 1);
        int steady = plan.Signature;
        Frames(plan, items, 5);
        Assert.Equal(steady, plan.Signature);

        label.text = "RIFLE";
        Frames(plan, items, 1);
        int without = plan.Signature;
        Assert.NotEqual(steady, without);
        Frames(plan, items, UiLayerPlan.SteadyFrames);
        Assert.NotEqual(steady, plan.Signature);
        Assert.NotEqual(without, plan.Signature);
        int relabelled = plan.Signature;

        plan.Track(items, null);
        plan.Plan(items, 0, new CanvasViewport(1024f, 768f), new Vector2(1024f, 768f), false);
        Assert.NotEqual(relabelled, plan.Signature);
        plan.Track(items, null);
        plan.Plan(items, 0, Viewport, Window, seeThrough: true);
        Assert.NotEqual(relabelled, plan.Signature);
    }

    [Fact]
    public void ASeeThroughLayerIsCopiedOverTheTilesItsItemsTouchAndNowhereElse()
    {
        var (host, _, panel, label, view) = Page();
        using var _ = host;
        var plan = new UiLayerPlan();
        var canvas = panel.canvas!;
        canvas.steadyContent = true;
        // A bar along the top (canvas y runs up), a label in the lower left, and a live view that is not held.
        UIDrawItem[] items = [Item(panel, 0, 650, 1280, 70), Item(label, 40, 40, 200, 60), Item(view, 700, 200, 300, 300)];
        Frames(plan, items, UiLayerPlan.SteadyFrames + 1, seeThrough: true);
        Assert.Equal("HH-", Held(plan, items.Length));

        float covered = 0f;
        foreach (var p in plan.Parts)
        {
            covered += p.Width * p.Height;
            Assert.True(p.X >= 0f && p.Y >= 0f && p.X + p.Width <= Window.X && p.Y + p.Height <= Window.Y);
        }
        foreach (int i in new[] { 0, 1 })
        {
            var b = UiLayerPlan.Bounds(items[i], Viewport, Window);
            foreach (var (x, y) in new[] { (b.X, b.Y), (b.X + b.Width - 1f, b.Y), (b.X, b.Y + b.Height - 1f), (b.X + b.Width - 1f, b.Y + b.Height - 1f) })
                Assert.Contains(plan.Parts, p => x >= p.X && x < p.X + p.Width && y >= p.Y && y < p.Y + p.Height);
        }
        // The middle of the window, where only the view is, is left alone.
        Assert.DoesNotContain(plan.Parts, p => 850f >= p.X && 850f < p.X + p.Width && 360f >= p.Y && 360f < p.Y + p.Height);
        Assert.True(covered < Window.X * Window.Y * 0.25f, $"copied {covered} pixels");

        Frames(plan, items, 1, seeThrough: false);
        Assert.Empty(plan.Parts);
        // A canvas that changes often (a HUD) is drawn as usual over a 3D view.
        canvas.steadyContent = false;
        Frames(plan, items, 1, seeThrough: true);
        Assert.Equal(0, plan.HeldCount);
        Assert.Empty(plan.Parts);
    }
}
