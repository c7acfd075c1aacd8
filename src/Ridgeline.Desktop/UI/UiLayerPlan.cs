using Raylib_cs;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;
using Image = Ridgeline.Engine.Image;

namespace Ridgeline.Desktop.UI;

/// <summary>
/// Which items of a frame's draw list the still layer holds. An item is held once it has stayed the same for
/// <see cref="SteadyFrames"/> frames, unless it overlaps an item drawn before it that is not held (a 3D view
/// behind a render texture, a blinking caret, something that just moved): painting the held items first and
/// the rest over them then shows exactly what drawing them in order would. The signature says when the
/// held items are no longer what the texture shows. Over a 3D view (no picture covers the window) only the
/// items of canvases marked <see cref="Canvas.steadyContent"/> are held.
/// </summary>
internal sealed class UiLayerPlan
{
    public const int SteadyFrames = 8;
    /// <summary>Window pixels an item may spill past its rectangle (glyph edges, bold strokes, rounding).</summary>
    private const float Spill = 3f;
    /// <summary>Side of the squares a see-through layer is copied in: only those with a held item in them.</summary>
    public const int Tile = 32;

    private Graphic?[] _lastGraphic = new Graphic?[64];
    private int[] _lastHash = new int[64];
    private int[] _steady = new int[64];
    private bool[] _held = new bool[64];
    private Rectangle[] _bounds = new Rectangle[64];
    private int[] _late = new int[64];
    private bool[] _marks = Array.Empty<bool>();
    private readonly List<Rectangle> _parts = new();

    /// <summary>Per item of the last plan: true when the texture holds it.</summary>
    public ReadOnlySpan<bool> Held => _held;

    /// <summary>Items the last plan holds.</summary>
    public int HeldCount { get; private set; }

    /// <summary>What the held items look like, with the window's size and the first item: a change means painting again.</summary>
    public int Signature { get; private set; }

    /// <summary>The window rectangles a see-through layer is copied over (rows of tiles with a held item in them).</summary>
    public IReadOnlyList<Rectangle> Parts => _parts;

    /// <summary>Notes which items changed since the last frame.</summary>
    public void Track(ReadOnlySpan<UIDrawItem> items, InputField? focused)
    {
        Grow(items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            int hash = Hash(item);
            bool live = item.graphic is RawImage { renderTexture: not null } || (focused != null && focused.textComponent == item.graphic);
            bool same = !live && ReferenceEquals(_lastGraphic[i], item.graphic) && _lastHash[i] == hash;
            _steady[i] = same ? Math.Min(_steady[i] + 1, SteadyFrames) : 0;
            _lastGraphic[i] = item.graphic;
            _lastHash[i] = hash;
        }
    }

    /// <summary>
    /// Chooses the held items from <paramref name="start"/> on (those before it are hidden and not drawn);
    /// with <paramref name="seeThrough"/> also the tiles they touch. Returns how many are held.
    /// </summary>
    public int Plan(ReadOnlySpan<UIDrawItem> items, int start, CanvasViewport vp, Vector2 window, bool seeThrough)
    {
        Grow(items.Length);
        Array.Clear(_held);
        int late = 0, held = 0;
        var hash = new HashCode();
        for (int i = start; i < items.Length; i++)
        {
            var b = Bounds(items[i], vp, window);
            // Over a 3D view only a canvas that says it stays still pays for the blended copy (a HUD changes too often).
            bool isLate = _steady[i] < SteadyFrames || (seeThrough && items[i].graphic.canvas is not { steadyContent: true });
            for (int k = 0; k < late && !isLate; k++) isLate = Overlap(b, _bounds[_late[k]]);
            _bounds[i] = b;
            if (isLate) { _late[late++] = i; continue; }
            _held[i] = true;
            held++;
            hash.Add(i);
            hash.Add(_lastHash[i]);
        }
        HeldCount = held;
        Signature = HashCode.Combine(hash.ToHashCode(), start, (int)window.X, (int)window.Y, seeThrough);
        _parts.Clear();
        if (seeThrough && held > 0) MarkTiles(items.Length, window);
        return held;
    }

    /// <summary>Where an item can paint, in window pixels: its rectangle with its effect, spill and clip; text that overflows runs to the window's edges.</summary>
    public static Rectangle Bounds(in UIDrawItem item, CanvasViewport vp, Vector2 window)
    {
        var r = item.rect;
        var effect = item.graphic.GetComponent<Shadow>();
        if (effect != null && effect.enabled)
        {
            var d = new Vector2(MathF.Abs(effect.effectDistance.X), MathF.Abs(effect.effectDistance.Y));
            r = new Ridgeline.Engine.Rect(r.min - d, r.size + d * 2f);
        }
        var w = ImageDrawer.Window(vp, r);
        float x0 = w.X - Spill, y0 = w.Y - Spill, x1 = w.X + w.Width + Spill, y1 = w.Y + w.Height + Spill;
        if (item.graphic is Text t)
        {
            if (t.horizontalOverflow == HorizontalWrapMode.Overflow) { x0 = 0f; x1 = window.X; }
            if (t.verticalOverflow == VerticalWrapMode.Overflow) { y0 = 0f; y1 = window.Y; }
        }
        if (item.clipped)
        {
            var c = ImageDrawer.Window(vp, item.clip);
            x0 = MathF.Max(x0, c.X); y0 = MathF.Max(y0, c.Y);
            x1 = MathF.Min(x1, c.X + c.Width); y1 = MathF.Min(y1, c.Y + c.Height);
        }
        x0 = MathF.Max(0f, x0); y0 = MathF.Max(0f, y0);
        x1 = MathF.Min(window.X, x1); y1 = MathF.Min(window.Y, y1);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.Width > 0f && a.Height > 0f && b.Width > 0f && b.Height > 0f &&
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    // Tiles touched by a held item, merged into runs along each row of tiles.
    private void MarkTiles(int count, Vector2 window)
    {
        int cols = ((int)window.X + Tile - 1) / Tile, rows = ((int)window.Y + Tile - 1) / Tile;
        if (_marks.Length < cols * rows) _marks = new bool[cols * rows];
        else Array.Clear(_marks, 0, cols * rows);
        for (int i = 0; i < count; i++)
        {
            if (!_held[i]) continue;
            var b = _bounds[i];
            if (b.Width <= 0f || b.Height <= 0f) continue;
            int c0 = (int)(b.X / Tile), c1 = Math.Min(cols - 1, (int)((b.X + b.Width - 0.001f) / Tile));
            int r0 = (int)(b.Y / Tile), r1 = Math.Min(rows - 1, (int)((b.Y + b.Height - 0.001f) / Tile));
            for (int r = r0; r <= r1; r++)
                for (int c = c0; c <= c1; c++) _marks[r * cols + c] = true;
        }
        for (int r = 0; r < rows; r++)
        {
            int c = 0;
            while (c < cols)
            {
                if (!_marks[r * cols + c]) { c++; continue; }
                int end = c;
                while (end < cols && _marks[r * cols + end]) end++;
                float x = c * Tile, y = r * Tile;
                _parts.Add(new Rectangle(x, y, MathF.Min(window.X, end * Tile) - x, MathF.Min(window.Y, y + Tile) - y));
                c = end;
            }
        }
    }

    private void Grow(int n)
    {
        if (_lastHash.Length >= n) return;
        int size = Math.Max(n, _lastHash.Length * 2);
        Array.Resize(ref _lastGraphic, size);
        Array.Resize(ref _lastHash, size);
        Array.Resize(ref _steady, size);
        Array.Resize(ref _held, size);
        Array.Resize(ref _bounds, size);
        Array.Resize(ref _late, size);
    }

    /// <summary>Everything about an item that shows.</summary>
    private static int Hash(in UIDrawItem item)
    {
        var h = new HashCode();
        h.Add(item.rect);
        h.Add(item.color);
        h.Add(item.clipped);
        if (item.clipped) h.Add(item.clip);
        switch (item.graphic)
        {
            case Image img:
                h.Add(img.sprite);
                h.Add(img.sprite?.Version ?? 0);
                h.Add(img.type);
                h.Add(img.fillAmount);
                h.Add(img.fillMethod);
                h.Add(img.fillOrigin);
                h.Add(img.fillClockwise);
                h.Add(img.preserveAspect);
                break;
            case Text t:
                h.Add(t.text);
                h.Add(t.fontSize);
                h.Add(t.fontStyle);
                h.Add(t.alignment);
                h.Add(t.horizontalOverflow);
                h.Add(t.verticalOverflow);
                h.Add(t.lineSpacing);
                h.Add(t.resizeTextForBestFit);
                h.Add(t.CanvasScale);
                break;
            case RawImage raw:
                h.Add(raw.texture);
                h.Add(raw.texture?.Version ?? 0);
                h.Add(raw.uvRect);
                break;
        }
        var effect = item.graphic.GetComponent<Shadow>();
        if (effect != null && effect.enabled)
        {
            h.Add(effect is Outline);
            h.Add(effect.effectColor);
            h.Add(effect.effectDistance);
        }
        return h.ToHashCode();
    }
}
