using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Lays a page out again for a window taller than it is wide. A page is made for a wide window: its
/// parts side by side. In a tall one the parts come in blocks, one under another in reading order,
/// each grown to fill the width (up to <see cref="maxGrowth"/>), all grown less together when they
/// would not fit the height; a block may set its parts out in a grid of columns (a row of cards
/// becomes two columns). Blocks pinned to the top or the bottom stay there, the rest stand in the
/// middle. A block that fills (a scrolling list) takes the height the others leave. Parts hidden at
/// the moment take no room, and the page is laid out again when one comes or goes. Back in a wide
/// window every part is where the page put it.
/// </summary>
public sealed class TallLayout : Component
{
    public enum Pin { Middle, Top, Bottom }

    public sealed class Block
    {
        public RectTransform[] parts = Array.Empty<RectTransform>();
        /// <summary>0 keeps the parts where they are to each other; more sets them out in that many columns.</summary>
        public int columns;
        public Pin pin;
        /// <summary>The parts are stretched to the height the other blocks leave (at least <see cref="FillShare"/> of it).</summary>
        public bool fill;
        /// <summary>The most this block grows; 0 is the layout's <see cref="maxGrowth"/>.</summary>
        public float maxGrowth;
        /// <summary>
        /// Sets a part out anew for a tall window before it is measured (a wide strip made narrower and
        /// taller); the part and its children are put back as built in a wide one.
        /// </summary>
        public Action<RectTransform>? arrange;
    }

    /// <summary>The least share of the page's height a filling block is given, the others growing less to leave it.</summary>
    public const float FillShare = 0.4f;

    public Block[] blocks = Array.Empty<Block>();
    /// <summary>Canvas units kept free at the top (under the title bar), at the bottom, at the sides and between blocks.</summary>
    public float top = LobbyUi.TitleBarHeight + 16f, bottom = 24f, side = 24f, gap = 24f;
    public float maxGrowth = 2f;
    /// <summary>
    /// Sets the page out anew in a wide window after its parts are put back, with the window's pixels
    /// per canvas unit (a small window may need its parts larger and closer); every part's children are
    /// put back too.
    /// </summary>
    public Action<float>? arrangeWide;

    private struct Home
    {
        public Vector2 anchorMin, anchorMax, pivot, position, size;
        public Vector3 scale;
    }

    private readonly Dictionary<RectTransform, Home> _homes = new();
    private Vector2 _laidFor = new(-1f, -1f);
    private float _scaleFor = -1f;
    private ulong _shownFor = ulong.MaxValue;
    private bool _tall;

    /// <summary>True while the page is laid out for a tall window.</summary>
    public bool isTall => _tall;

    protected override void Awake()
    {
        foreach (var b in blocks)
            foreach (var p in b.parts)
            {
                Keep(p);
                if (b.arrange == null && arrangeWide == null) continue;
                for (int i = 0; i < p.transform.childCount; i++)
                    if (p.transform.GetChild(i) is RectTransform child) Keep(child);
            }
    }

    private void Keep(RectTransform p) => _homes[p] = new Home
    {
        anchorMin = p.anchorMin, anchorMax = p.anchorMax, pivot = p.pivot,
        position = p.anchoredPosition, size = p.sizeDelta, scale = p.localScale,
    };

    protected override void OnEnable() => Relayout();

    /// <summary>Lays the page out again at the end of the frame (its room changed: a title bar grew).</summary>
    public void Relayout()
    {
        _laidFor = new Vector2(-1f, -1f);
        _scaleFor = -1f;
    }

    protected override void LateUpdate()
    {
        var size = World.Current.CanvasSize;
        // Windows of one shape share a canvas; only a page that sets itself out for small ones minds their scale.
        float scale = arrangeWide != null ? RenderWorld.Of(World.Current).ScreenSize.X / MathF.Max(1f, size.X) : 0f;
        ulong shown = Shown();
        bool same = size == _laidFor && scale == _scaleFor;
        if (same && shown == _shownFor) return;
        // A wide window's layout is the page's own, whatever is shown: nothing to put back.
        if (same && !_tall) { _shownFor = shown; return; }
        _laidFor = size;
        _scaleFor = scale;
        _shownFor = shown;
        Restore();
        _tall = size.Y > size.X;
        if (_tall) Lay();
        else arrangeWide?.Invoke(scale);
    }

    /// <summary>Which parts are shown now, one bit each (the first 64).</summary>
    private ulong Shown()
    {
        ulong bits = 0;
        int i = 0;
        foreach (var b in blocks)
            foreach (var p in b.parts)
            {
                if (p.gameObject.activeSelf) bits |= 1UL << (i & 63);
                i++;
            }
        return bits;
    }

    private void Restore()
    {
        foreach (var (p, h) in _homes)
        {
            p.anchorMin = h.anchorMin;
            p.anchorMax = h.anchorMax;
            p.pivot = h.pivot;
            p.anchoredPosition = h.position;
            p.sizeDelta = h.size;
            p.localScale = h.scale;
        }
    }

    private void Lay()
    {
        var page = gameObject.rectTransform.GetCanvasRect();
        float width = page.width - 2f * side;
        foreach (var b in blocks)
            if (b.arrange != null)
                foreach (var p in b.parts) b.arrange(p);
        // Each block's shown parts as the page placed them (in canvas space), set out in columns when asked.
        var shapes = new (Rect box, Rect[] parts, RectTransform[] shown)[blocks.Length];
        for (int i = 0; i < blocks.Length; i++) shapes[i] = Shape(blocks[i]);
        var k = new float[blocks.Length];
        var h = new float[blocks.Length];
        int laid = 0, fills = 0;
        float fixedHeight = 0f;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (shapes[i].shown.Length == 0) continue;
            laid++;
            float most = blocks[i].maxGrowth > 0f ? blocks[i].maxGrowth : maxGrowth;
            k[i] = MathF.Min(most, width / MathF.Max(shapes[i].box.width, 1f));
            if (blocks[i].fill) { fills++; continue; }
            h[i] = shapes[i].box.height * k[i];
            fixedHeight += h[i];
        }
        float room = page.height - top - bottom - gap * Math.Max(0, laid - 1);
        float fillRoom = fills > 0 ? MathF.Max(room - fixedHeight, FillShare * room) : 0f;
        if (fixedHeight > room - fillRoom)
        {
            float fit = MathF.Max(room - fillRoom, 0f) / MathF.Max(fixedHeight, 1f);
            for (int i = 0; i < k.Length; i++)
            {
                if (blocks[i].fill) continue;
                k[i] *= fit;
                h[i] *= fit;
            }
        }
        for (int i = 0; i < blocks.Length; i++)
            if (blocks[i].fill && shapes[i].shown.Length > 0) h[i] = fillRoom / fills;
        // Top blocks from the top down, bottom blocks from the bottom up, the middle ones centred between.
        float y = page.max.Y - top;
        float low = page.min.Y + bottom;
        float middle = 0f;
        for (int i = 0; i < blocks.Length; i++) if (blocks[i].pin == Pin.Middle && shapes[i].shown.Length > 0) middle += h[i] + gap;
        for (int i = 0; i < blocks.Length; i++)
            if (blocks[i].pin == Pin.Top && shapes[i].shown.Length > 0) y = Place(i, shapes[i], k[i], h[i], page, y) - gap;
        for (int i = blocks.Length - 1; i >= 0; i--)
            if (blocks[i].pin == Pin.Bottom && shapes[i].shown.Length > 0) low = Place(i, shapes[i], k[i], h[i], page, low + h[i]) + h[i] + gap;
        float mid = y - MathF.Max(0f, (y - low - (middle - gap)) * 0.5f);
        for (int i = 0; i < blocks.Length; i++)
            if (blocks[i].pin == Pin.Middle && shapes[i].shown.Length > 0) mid = Place(i, shapes[i], k[i], h[i], page, mid) - gap;
    }

    /// <summary>The block's bounding box, each shown part's box (in canvas space at the block's own size) and the shown parts.</summary>
    private (Rect box, Rect[] parts, RectTransform[] shown) Shape(Block b)
    {
        var shown = b.parts.Where(p => p.gameObject.activeSelf).ToArray();
        var rects = shown.Select(p => p.GetCanvasRect()).ToArray();
        if (b.columns > 0 && rects.Length > 0)
        {
            float cw = rects.Max(r => r.width), ch = rects.Max(r => r.height);
            for (int i = 0; i < rects.Length; i++)
            {
                int col = i % b.columns, row = i / b.columns;
                rects[i] = new Rect(new Vector2(col * (cw + gap), -row * (ch + gap) - ch), rects[i].size);
            }
        }
        if (rects.Length == 0) return (new Rect(Vector2.Zero, Vector2.Zero), rects, shown);
        var min = rects[0].min;
        var max = rects[0].max;
        foreach (var r in rects)
        {
            min = Vector2.Min(min, r.min);
            max = Vector2.Max(max, r.max);
        }
        return (new Rect(min, max - min), rects, shown);
    }

    /// <summary>Puts the block with its top at <paramref name="topY"/>, centred across, <paramref name="height"/> tall; the y under it.</summary>
    private float Place(int index, (Rect box, Rect[] parts, RectTransform[] shown) shape, float k, float height, Rect page, float topY)
    {
        var (box, rects, parts) = shape;
        bool fill = blocks[index].fill;
        float left = page.center.X - box.width * k * 0.5f;
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            var r = rects[i];
            var parent = (p.parent as RectTransform)?.GetCanvasRect() ?? page;
            // Top-left corner in the parent's space; the part keeps its own size and grows from that corner.
            var corner = new Vector2(left + (r.min.X - box.min.X) * k, topY - (box.max.Y - r.max.Y) * k);
            var home = _homes[p];
            var size = r.size / new Vector2(MathF.Max(home.scale.X, 1e-3f), MathF.Max(home.scale.Y, 1e-3f));
            if (fill) size.Y = height / MathF.Max(k * home.scale.Y, 1e-3f);
            p.anchorMin = p.anchorMax = Vector2.Zero;
            p.pivot = new Vector2(0f, 1f);
            p.sizeDelta = size;
            p.anchoredPosition = corner - parent.min;
            p.localScale = home.scale * k;
        }
        return topY - height;
    }
}
