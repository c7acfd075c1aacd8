namespace Ridgeline.Engine;

/// <summary>
/// Places its active children (those not ignoring layout) inside its rectangle minus the padding.
/// Children are anchored at the top left while laid out. Layout reruns only after something
/// changed a rectangle, an activation or the order of children.
/// </summary>
public abstract class LayoutGroup : Component
{
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private protected readonly List<RectTransform> _rectChildren = new();

    public RectOffset padding { get => _padding; set => Set(ref _padding, value); }
    public TextAnchor childAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    public RectTransform rectTransform => gameObject.rectTransform;

    public abstract float GetMinSize(int axis);
    public abstract float GetPreferredSize(int axis);
    internal abstract void SetLayout();

    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        World.CurrentOrNull?.BumpLayout();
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
        EventSystem.For(gameObject._world).Layout.Add(this);
    }

    protected override void OnDisable()
    {
        EventSystem.For(gameObject._world).Layout.Remove(this);
    }
}
