using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// Placement of a UI element inside its parent's rectangle. Canvas space is the reference
/// resolution (1280×720) with the origin at the bottom left and +Y up.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100, 100), _pivot = new(0.5f, 0.5f);

    /// <summary>The canvas size a layout is made for; a window of another shape widens or heightens the root space (<see cref="World.CanvasSize"/>).</summary>
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    /// <summary>Root canvas space for a window: scaled so 1280×720 fits, extended to the window's shape.</summary>
    public static Vector2 CanvasSizeFor(float windowWidth, float windowHeight)
    {
        float scale = MathF.Max(1e-3f, MathF.Min(windowWidth / ReferenceSize.X, windowHeight / ReferenceSize.Y));
        return new Vector2(MathF.Max(ReferenceSize.X, windowWidth / scale), MathF.Max(ReferenceSize.Y, windowHeight / scale));
    }

    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; MarkDirty(); } }
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; MarkDirty(); } }
    public Vector2 anchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; MarkDirty(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; MarkDirty(); } }
    public Vector2 pivot { get => _pivot; set { _pivot = value; MarkDirty(); } }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var max = offsetMax;
            _sizeDelta = max - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            MarkDirty();
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var min = offsetMin;
            _sizeDelta = value - min;
            _anchoredPosition = min + _sizeDelta * _pivot;
            MarkDirty();
        }
    }

    /// <summary>Stretches to fill the parent with the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        MarkDirty();
    }

    /// <summary>Anchors at one point of the parent (0..1 each way) with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivotPoint ?? anchor;
        _anchoredPosition = position;
        _sizeDelta = size;
        MarkDirty();
    }

    /// <summary>The rectangle in the parent's unscaled space.</summary>
    public Rect rect
    {
        get
        {
            var parentSize = (parent as RectTransform)?.rect.size ?? gameObject._world.CanvasSize;
            var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
            return new Rect(-size * _pivot, size);
        }
    }

    /// <summary>The rectangle in canvas space, with the scales of this element and its ancestors applied.</summary>
    public Rect GetCanvasRect()
    {
        Resolve();
        return new Rect(_origin + _scale * _layout.min, _scale * _layout.size);
    }

    /// <summary>Scale from this element's layout space to canvas space (its own and its ancestors' scales).</summary>
    public Vector2 CanvasScale { get { Resolve(); return _scale; } }

    // Each element lays out in its parent's unscaled space; its scale applies about its pivot.
    // Cached per layout stamp of the world, so a frame resolves each element once.
    private Rect _layout;
    private Vector2 _origin, _scale;
    private int _stamp = -1;

    private void Resolve()
    {
        var world = gameObject._world;
        if (_stamp == world.LayoutStamp) return;
        Rect parentLayout;
        Vector2 po, ps;
        if (parent is RectTransform p)
        {
            p.Resolve();
            parentLayout = p._layout;
            po = p._origin;
            ps = p._scale;
        }
        else
        {
            parentLayout = new Rect(Vector2.Zero, world.CanvasSize);
            po = Vector2.Zero;
            ps = Vector2.One;
        }
        _layout = LocalRectIn(parentLayout);
        var pivotPoint = _layout.min + _layout.size * _pivot;
        var s = new Vector2(localScale.X, localScale.Y);
        _origin = po + ps * (pivotPoint - s * pivotPoint);
        _scale = ps * s;
        _stamp = world.LayoutStamp;
    }

    private Rect LocalRectIn(Rect parentRect)
    {
        var aMin = parentRect.min + parentRect.size * _anchorMin;
        var aMax = parentRect.min + parentRect.size * _anchorMax;
        var size = (aMax - aMin) + _sizeDelta;
        var pivotPos = Vector2.Lerp(aMin, aMax, _pivot) + _anchoredPosition;
        return new Rect(pivotPos - size * _pivot, size);
    }

}
