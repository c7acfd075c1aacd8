using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A few sibling pieces that lay out together (the pause menu and its options side by side) grown as
/// one in a small window, as <see cref="ReadableSize"/> grows one piece: each keeps its place relative
/// to the others, spread out from <see cref="centre"/> as much as they grow, and never so far that
/// the group leaves its parent's rectangle.
/// </summary>
public sealed class ReadableGroup : Component
{
    public RectTransform[] members = Array.Empty<RectTransform>();
    /// <summary>The point, in the members' parent space from its middle, they grow away from.</summary>
    public Vector2 centre;

    private Vector2[] _home = Array.Empty<Vector2>();
    private Vector3[] _scale = Array.Empty<Vector3>();
    private float _smallest = -1f, _grown = 1f;

    public float growth => _grown;

    protected override void Start()
    {
        _home = members.Select(m => m.anchoredPosition).ToArray();
        _scale = members.Select(m => m.localScale).ToArray();
        _smallest = float.MaxValue;
        foreach (var m in members)
        {
            float f = ReadableSize.SmallestFont(m.transform);
            if (f > 0f) _smallest = MathF.Min(_smallest, f);
        }
        if (_smallest == float.MaxValue) _smallest = -1f;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (_smallest <= 0f || members.Length == 0) return;
        var parent = members[0].parent as RectTransform;
        float above = parent != null ? parent.CanvasScale.Y : 1f;
        float k = Math.Clamp(ReadableSize.MinPixels / (_smallest * above * ReadableSize.WindowScale), 1f, ReadableSize.MaxGrowth);
        if (parent != null) k = Math.Max(1f, MathF.Min(k, Fits(parent.rect.size * 0.5f)));
        if (MathF.Abs(k - _grown) < 1e-3f) return;
        _grown = k;
        for (int i = 0; i < members.Length; i++)
        {
            members[i].localScale = _scale[i] * k;
            members[i].anchoredPosition = centre + (_home[i] - centre) * k;
        }
    }

    /// <summary>The most the group may grow and still lie within <paramref name="half"/> of the middle.</summary>
    private float Fits(Vector2 half)
    {
        float most = float.MaxValue;
        for (int i = 0; i < members.Length; i++)
        {
            var size = members[i].sizeDelta * new Vector2(_scale[i].X, _scale[i].Y);
            var pivot = members[i].pivot;
            var lo = _home[i] - centre - size * pivot;
            var hi = lo + size;
            float x = MathF.Max(MathF.Abs(lo.X), MathF.Abs(hi.X)), y = MathF.Max(MathF.Abs(lo.Y), MathF.Abs(hi.Y));
            if (x > 1e-3f) most = MathF.Min(most, (half.X - MathF.Abs(centre.X)) / x);
            if (y > 1e-3f) most = MathF.Min(most, (half.Y - MathF.Abs(centre.Y)) / y);
        }
        return most;
    }
}
