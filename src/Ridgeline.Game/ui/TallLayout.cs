using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Lays a page out again for a window taller than it is wide. A page is made for a wide window: its
/// parts side by side. In a tall one the parts come in blocks, one under another in reading order,
/// each grown to fill the width (up to <see cref="maxGrowth"/>), all grown less together when they
/// would not fit the height; a block may set its parts out in a grid of columns (a row of cards
/// becomes two columns). Blocks pinned to the top or the bottom stay there, the rest stand in the
/// middle. Back in a wide window every part is where the page put it.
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
    }

    public Block[] blocks = Array.Empty<Block>();
    /// <summary>Canvas units kept free at the top (under the title bar), at the bottom, at the sides and between blocks.</summary>
    public float top = LobbyUi.TitleBarHeight + 16f, bottom = 24f, side = 24f, gap = 24f;
    public float maxGrowth = 2f;

    private struct Home
    {
        public Vector2 anchorMin, anchorMax, pivot, position, size;
        public Vector3 scale;
    }

    private readonly Dictionary<RectTransform, Home> _homes = new();
    private Vector2 _laidFor = new(-1f, -1f);
    private bool _tall;

    /// <summary>True while the page is laid out for a tall window.</summary>
    public bool isTall => _tall;

    protected override void Awake()
    {
        foreach (var b in blocks)
            foreach (var p in b.parts)
                _homes[p] = new Home
                {
                    anchorMin = p.anchorMin, anchorMax = p.anchorMax, pivot = p.pivot,
                    position = p.anchoredPosition, size = p.sizeDelta, scale = p.localScale,
                };
    }

    protected override void OnEnable() => _laidFor = new Vector2(-1f, -1f);

    protected override void LateUpdate()
    {
        var size = World.Current.CanvasSize;
        if (size == _laidFor) return;
        _laidFor = size;
        Restore();
        _tall = size.Y > size.X;
        if (_tall) Lay();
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
        // Each block's parts as the page placed them (in canvas space), set out in columns when asked.
        var shapes = new List<(Rect box, Rect[] parts)>(blocks.Length);
        foreach (var b in blocks) shapes.Add(Shape(b));
        var k = new float[blocks.Length];
        float height = 0f;
        for (int i = 0; i < blocks.Length; i++)
        {
            k[i] = MathF.Min(maxGrowth, width / MathF.Max(shapes[i].box.width, 1f));
            height += shapes[i].box.height * k[i];
        }
        float room = page.height - top - bottom - gap * Math.Max(0, blocks.Length - 1);
        if (height > room)
        {
            float fit = room / height;
            for (int i = 0; i < k.Length; i++) k[i] *= fit;
            height = room;
        }
        // Top blocks from the top down, bottom blocks from the bottom up, the middle ones centred between.
        float y = page.max.Y - top;
        float low = page.min.Y + bottom;
        float middle = 0f;
        for (int i = 0; i < blocks.Length; i++) if (blocks[i].pin == Pin.Middle) middle += shapes[i].box.height * k[i] + gap;
        for (int i = 0; i < blocks.Length; i++)
            if (blocks[i].pin == Pin.Top) y = Place(i, shapes[i], k[i], page, y) - gap;
        for (int i = blocks.Length - 1; i >= 0; i--)
            if (blocks[i].pin == Pin.Bottom) low = Place(i, shapes[i], k[i], page, low + shapes[i].box.height * k[i]) + shapes[i].box.height * k[i] + gap;
        float mid = y - MathF.Max(0f, (y - low - (middle - gap)) * 0.5f);
        for (int i = 0; i < blocks.Length; i++)
            if (blocks[i].pin == Pin.Middle) mid = Place(i, shapes[i], k[i], page, mid) - gap;
    }

    /// <summary>The block's bounding box and each part's box, in canvas space at the block's own size.</summary>
    private (Rect box, Rect[] parts) Shape(Block b)
    {
        var rects = b.parts.Select(p => p.GetCanvasRect()).ToArray();
        if (b.columns > 0 && rects.Length > 0)
        {
            float cw = rects.Max(r => r.width), ch = rects.Max(r => r.height);
            for (int i = 0; i < rects.Length; i++)
            {
                int col = i % b.columns, row = i / b.columns;
                rects[i] = new Rect(new Vector2(col * (cw + gap), -row * (ch + gap) - ch), rects[i].size);
            }
        }
        if (rects.Length == 0) return (new Rect(Vector2.Zero, Vector2.Zero), rects);
        var min = rects[0].min;
        var max = rects[0].max;
        foreach (var r in rects)
        {
            min = Vector2.Min(min, r.min);
            max = Vector2.Max(max, r.max);
        }
        return (new Rect(min, max - min), rects);
    }

    /// <summary>Puts the block with its top at <paramref name="topY"/>, centred across; the y under it.</summary>
    private float Place(int index, (Rect box, Rect[] parts) shape, float k, Rect page, float topY)
    {
        var (box, rects) = shape;
        float left = page.center.X - box.width * k * 0.5f;
        var parts = blocks[index].parts;
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            var r = rects[i];
            var parent = (p.parent as RectTransform)?.GetCanvasRect() ?? page;
            // Top-left corner in the parent's space; the part keeps its own size and grows from that corner.
            var corner = new Vector2(left + (r.min.X - box.min.X) * k, topY - (box.max.Y - r.max.Y) * k);
            var home = _homes[p];
            var size = r.size / new Vector2(MathF.Max(home.scale.X, 1e-3f), MathF.Max(home.scale.Y, 1e-3f));
            p.anchorMin = p.anchorMax = Vector2.Zero;
            p.pivot = new Vector2(0f, 1f);
            p.sizeDelta = size;
            p.anchoredPosition = corner - parent.min;
            p.localScale = home.scale * k;
        }
        return topY - box.height * k;
    }
}
