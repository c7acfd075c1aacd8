using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

/// <summary>
/// Places its active children (those not ignoring layout) inside its rectangle minus the padding.
/// Children are anchored at the top left while laid out. A group lays out again only when its own
/// size, its settings, or a child's size, anchors, activation, order or content (text, sprite,
/// layout element, nested group) changed; moving a child by its position alone (a row sliding
/// in) leaves the layout be.
/// </summary>
public abstract class LayoutGroup : Component
{
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private protected readonly List<RectTransform> _rectChildren = new();
    private bool _dirty = true, _sizesValid;
    private long _laidOut, _sizesFor;
    private Vector2 _min, _preferred;

    /// <summary>Rises each time the group laid out again, so a parent sees its content changed.</summary>
    internal int Version;

    public RectOffset padding { get => _padding; set => Set(ref _padding, value); }
    public TextAnchor childAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    public RectTransform rectTransform => gameObject.rectTransform;

    public float GetMinSize(int axis) { EnsureSizes(); return axis == 0 ? _min.X : _min.Y; }
    public float GetPreferredSize(int axis) { EnsureSizes(); return axis == 0 ? _preferred.X : _preferred.Y; }

    private protected abstract void CalculateSizes(out Vector2 min, out Vector2 preferred);
    private protected abstract void SetLayout();

    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkDirty();
    }

    private void MarkDirty()
    {
        _dirty = true;
        _sizesValid = false;
        Version++;
        World.CurrentOrNull?.BumpLayout();
    }

    private void EnsureSizes()
    {
        long sig = Signature();
        if (_sizesValid && sig == _sizesFor) return;
        CalculateSizes(out _min, out _preferred);
        _sizesFor = sig;
        _sizesValid = true;
    }

    /// <summary>Lays out if anything it depends on changed since it last did.</summary>
    internal void Refresh()
    {
        long sig = Signature();
        if (!_dirty && sig == _laidOut) return;
        _dirty = false;
        SetLayout();
        _laidOut = Signature();
        Version++;
    }

    /// <summary>A hash of everything the layout reads (cheap: it runs for every group whenever any rect moved).</summary>
    private long Signature()
    {
        var h = new LayoutHash();
        h.Add(rectTransform.rect.size);
        var children = transform.Children;
        h.Add(children.Count);
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform rt) continue;
            var go = rt.gameObject;
            h.Add(go.activeSelf);
            h.Add(rt.sizeDelta);
            h.Add(rt.anchorMin);
            h.Add(rt.anchorMax);
            h.Add(rt.pivot);
            var comps = go._components;
            for (int c = 1; c < comps.Count; c++)
            {
                switch (comps[c])
                {
                    case LayoutElement le: h.Add(le.enabled); h.Add(le.Version); break;
                    case LayoutGroup g: h.Add(g.enabled); h.Add(g.Version); break;
                    case Text t: h.Add(t.enabled); h.Add(RuntimeHelpers.GetHashCode(t.text)); h.Add(t.fontSize); break;
                    case Image img: h.Add(img.enabled); h.Add(img.sprite == null ? 0 : RuntimeHelpers.GetHashCode(img.sprite)); break;
                }
            }
        }
        return h.Value;
    }

    private protected void CollectChildren()
    {
        _rectChildren.Clear();
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform rt || !rt.gameObject.activeSelf) continue;
            if (LayoutUtility.IgnoresLayout(rt)) continue;
            _rectChildren.Add(rt);
        }
    }

    private protected float PaddingStart(int axis) => axis == 0 ? _padding.left : _padding.top;
    private protected float PaddingTotal(int axis) => axis == 0 ? _padding.horizontal : _padding.vertical;

    /// <summary>0 for left or top, 0.5 for centre, 1 for right or bottom.</summary>
    private protected float AlignmentFraction(int axis) =>
        (axis == 0 ? (int)_childAlignment % 3 : (int)_childAlignment / 3) * 0.5f;

    private protected static float SizeOf(RectTransform rt, int axis) => axis == 0 ? rt.rect.width : rt.rect.height;

    /// <summary>Puts a child's top-left corner at (x, y) below and right of the group's top left.</summary>
    private protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.anchorMin != topLeft) child.anchorMin = topLeft;
        if (child.anchorMax != topLeft) child.anchorMax = topLeft;
        var size = new Vector2(width, height);
        if (!Near(child.sizeDelta, size)) child.sizeDelta = size;
        var pivot = child.pivot;
        var pos = new Vector2(x + width * pivot.X, -(y + height * (1f - pivot.Y)));
        if (!Near(child.anchoredPosition, pos)) child.anchoredPosition = pos;
    }

    private static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-3f && MathF.Abs(a.Y - b.Y) < 1e-3f;

    protected override void OnEnable()
    {
        MarkDirty();
        EventSystem.For(gameObject._world).Layout.Add(this);
    }

    protected override void OnDisable()
    {
        Version++;
        EventSystem.For(gameObject._world).Layout.Remove(this);
    }
}
