using Raylib_cs;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;
using Image = Ridgeline.Engine.Image;

namespace Ridgeline.Desktop.UI;

/// <summary>
/// Draws the world's canvases over the 3D view from the event system's draw list (hierarchy order,
/// group alphas and clips already applied), scaled from the 1280×720 canvas into the letterboxed
/// viewport; clipped items are cut with the scissor, which changes only when the clip does.
/// What lies under an item that covers the whole window opaquely is not drawn at all (the 3D view
/// included, see <see cref="CoversWindow"/>), and the still items come from a <see cref="UiLayerCache"/>,
/// over such an item or over the 3D view.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly UiPrograms _programs = new();
    private readonly ImageDrawer _images;
    private readonly TextDrawer _texts;
    private readonly SpriteLooks _looks;
    private readonly UiLayerCache _cache = new();
    private readonly UiLayerPlan _plan = new();
    private UIDrawItem[] _items = Array.Empty<UIDrawItem>();
    private int _count, _first;
    private InputField? _focused;

    public UiRenderer(SpriteTextures sprites, FontSet fonts, RenderTargets targets)
    {
        _looks = new SpriteLooks();
        _images = new ImageDrawer(sprites, targets, _programs, _looks);
        _texts = new TextDrawer(fonts, _programs);
    }

    /// <summary>The last frame's first item covers the whole window without letting anything through: the 3D view under it need not be drawn.</summary>
    public bool CoversWindow { get; private set; }

    /// <summary>Times the still layer was painted again (for tests and the bench).</summary>
    public int CacheRepaints => _cache.Repaints;

    /// <summary>Takes this frame's draw list and finds the last item that hides everything under it.</summary>
    public void Prepare(World world, CanvasViewport vp, Vector2 window)
    {
        _count = 0;
        _first = 0;
        CoversWindow = false;
        var events = world.FindSystem<EventSystem>();
        if (events == null) return;
        var items = events.BuildDrawList();
        if (_items.Length < items.Length) _items = new UIDrawItem[Math.Max(items.Length, _items.Length * 2)];
        items.CopyTo(_items);
        _count = items.Length;
        _focused = events.focusedField;
        for (int i = _count - 1; i >= 0; i--)
            if (Covers(_items[i], vp, window)) { _first = i; CoversWindow = true; break; }
    }

    /// <summary>Draws the items over the window; <paramref name="behind"/> is a kept 3D view not yet copied there, which this copies.</summary>
    public void Draw(CanvasViewport vp, Vector2 window, StillPicture? behind = null)
    {
        var items = new ReadOnlySpan<UIDrawItem>(_items, 0, _count);
        _plan.Track(items, _focused);
        bool seeThrough = !CoversWindow && behind == null;
        if (_plan.Plan(items, _first, vp, window, seeThrough) == 0)
        {
            if (behind is { } alone) _cache.Copy(alone.Texture, window);
            DrawRange(items, _first, items.Length, vp, default, false);
            return;
        }
        int signature = behind is { } picture ? HashCode.Combine(_plan.Signature, picture.Version) : _plan.Signature;
        if (_cache.NeedsPaint(signature, window))
        {
            _cache.BeginPaint(seeThrough);
            if (behind is { } under) _cache.Copy(under.Texture, window);
            DrawRange(items, _first, items.Length, vp, _plan.Held, true);
            _cache.EndPaint(seeThrough);
        }
        if (seeThrough) _cache.Present(_plan.Parts);
        else _cache.Present();
        DrawRange(items, _first, items.Length, vp, _plan.Held, false);
    }

    /// <summary>Items from <paramref name="from"/> to <paramref name="to"/>; with a <paramref name="held"/> table only those it marks as <paramref name="want"/>.</summary>
    private void DrawRange(ReadOnlySpan<UIDrawItem> items, int from, int to, CanvasViewport vp, ReadOnlySpan<bool> held, bool want)
    {
        bool scissor = false;
        Ridgeline.Engine.Rect current = default;
        for (int i = from; i < to; i++)
        {
            if (!held.IsEmpty && held[i] != want) continue;
            ref readonly var item = ref items[i];
            if (item.clipped != scissor || (item.clipped && item.clip != current))
            {
                if (scissor) Raylib.EndScissorMode();
                scissor = item.clipped;
                current = item.clip;
                if (scissor)
                {
                    var r = ImageDrawer.Window(vp, item.clip);
                    Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
                }
            }
            var effect = item.graphic.GetComponent<Shadow>();
            if (effect != null && effect.enabled)
            {
                var c = effect.effectColor;
                c = c.WithAlpha(c.a * item.color.a);
                var d = effect.effectDistance;
                if (effect is Outline)
                {
                    DrawGraphic(item.graphic, Offset(item.rect, d), c, vp, null);
                    DrawGraphic(item.graphic, Offset(item.rect, new Vector2(-d.X, d.Y)), c, vp, null);
                    DrawGraphic(item.graphic, Offset(item.rect, new Vector2(d.X, -d.Y)), c, vp, null);
                    DrawGraphic(item.graphic, Offset(item.rect, -d), c, vp, null);
                }
                else DrawGraphic(item.graphic, Offset(item.rect, d), c, vp, null);
            }
            var caret = _focused != null && _focused.textComponent == item.graphic && _focused.caretVisible ? _focused : null;
            DrawGraphic(item.graphic, item.rect, item.color, vp, caret);
        }
        if (scissor) Raylib.EndScissorMode();
        _programs.Textured();
    }

    /// <summary>An image over the whole window through which nothing shows: opaque, stretched, uncut, with no effect.</summary>
    private bool Covers(in UIDrawItem item, CanvasViewport vp, Vector2 window)
    {
        if (item.graphic is not Image img || img.type != ImageType.Simple || img.preserveAspect || item.color.a < 1f) return false;
        if (item.graphic.GetComponent<Shadow>() is { enabled: true }) return false;
        if (img.sprite != null && !_looks.Get(img.sprite).Opaque) return false;
        var r = ImageDrawer.Window(vp, item.rect);
        if (r.X > 0.5f || r.Y > 0.5f || r.X + r.Width < window.X - 0.5f || r.Y + r.Height < window.Y - 0.5f) return false;
        if (!item.clipped) return true;
        var c = ImageDrawer.Window(vp, item.clip);
        return c.X <= 0.5f && c.Y <= 0.5f && c.X + c.Width >= window.X - 0.5f && c.Y + c.Height >= window.Y - 0.5f;
    }

    private static Ridgeline.Engine.Rect Offset(Ridgeline.Engine.Rect r, Vector2 d) => new(r.min + d, r.size);

    private void DrawGraphic(Graphic g, Ridgeline.Engine.Rect rect, Ridgeline.Engine.Color color, CanvasViewport vp, InputField? caret)
    {
        // A graphic of another type draws nothing, and only Text uses the caret.
        switch (g)
        {
            case Image img: _images.Draw(img, rect, color, vp); break;
            case RawImage raw: _images.Draw(raw, rect, color, vp); break;
            case Text text: _texts.Draw(text, rect, color, vp, caret); break;
        }
    }

    public void Dispose()
    {
        _cache.Dispose();
        _programs.Dispose();
    }
}
