namespace Ridgeline.Engine;

/// <summary>
/// A row or a column. With child size control a child gets its preferred size, plus a share of the
/// spare room by its flexible size (force expand counts as flexible 1), shrinking towards its minimum
/// when room is short; without it a child keeps its size and force expand spreads the slots.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth, _controlHeight, _expandWidth = true, _expandHeight = true;

    public float spacing { get => _spacing; set => Set(ref _spacing, value); }
    public bool childControlWidth { get => _controlWidth; set => Set(ref _controlWidth, value); }
    public bool childControlHeight { get => _controlHeight; set => Set(ref _controlHeight, value); }
    public bool childForceExpandWidth { get => _expandWidth; set => Set(ref _expandWidth, value); }
    public bool childForceExpandHeight { get => _expandHeight; set => Set(ref _expandHeight, value); }

    private protected abstract int MainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? _controlWidth : _controlHeight;
    private bool Expands(int axis) => axis == 0 ? _expandWidth : _expandHeight;

    private void Sizes(RectTransform child, int axis, out float min, out float pref, out float flex)
    {
        if (Controls(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            pref = MathF.Max(min, LayoutUtility.GetPreferredSize(child, axis));
            flex = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = pref = SizeOf(child, axis);
            flex = 0f;
        }
        if (Expands(axis)) flex = MathF.Max(flex, 1f);
    }

    public override float GetMinSize(int axis) => Total(axis, preferred: false);
    public override float GetPreferredSize(int axis) => Total(axis, preferred: true);

    private float Total(int axis, bool preferred)
    {
        CollectChildren();
        bool main = axis == MainAxis;
        float total = 0f;
        for (int i = 0; i < _rectChildren.Count; i++)
        {
            Sizes(_rectChildren[i], axis, out float min, out float pref, out _);
            float v = preferred ? pref : min;
            total = main ? total + v : MathF.Max(total, v);
        }
        if (main && _rectChildren.Count > 1) total += _spacing * (_rectChildren.Count - 1);
        return total + PaddingTotal(axis);
    }

    internal override void SetLayout()
    {
        CollectChildren();
        int n = _rectChildren.Count;
        if (n == 0) return;
        var size = rectTransform.rect.size;
        Span<float> pos = n <= 64 ? stackalloc float[n * 4] : new float[n * 4];
        // pos[4i..4i+3] = x, y, width, height of child i
        LayoutMain(MainAxis, size, pos);
        LayoutCross(1 - MainAxis, size, pos);
        for (int i = 0; i < n; i++)
            Place(_rectChildren[i], pos[4 * i], pos[4 * i + 1], pos[4 * i + 2], pos[4 * i + 3]);
    }

    private void LayoutMain(int axis, Vector2 size, Span<float> pos)
    {
        int n = _rectChildren.Count;
        float inner = (axis == 0 ? size.X : size.Y) - PaddingTotal(axis);
        float totalMin = 0, totalPref = 0, totalFlex = 0;
        for (int i = 0; i < n; i++)
        {
            Sizes(_rectChildren[i], axis, out float min, out float pref, out float flex);
            totalMin += min; totalPref += pref; totalFlex += flex;
        }
        float gaps = _spacing * (n - 1);
        float spare = inner - gaps - totalPref;
        float shrink = 1f;
        if (spare < 0f && Controls(axis))
        {
            float range = totalPref - totalMin;
            shrink = range > 0f ? Mathf.Clamp01((inner - gaps - totalMin) / range) : 0f;
        }
        float used = gaps;
        for (int i = 0; i < n; i++)
        {
            Sizes(_rectChildren[i], axis, out float min, out float pref, out float flex);
            float extra = spare > 0f && totalFlex > 0f ? spare * flex / totalFlex : 0f;
            float s = Controls(axis) ? (spare > 0f ? pref + extra : Mathf.LerpUnclamped(min, pref, shrink)) : pref;
            float slot = Controls(axis) ? s : s + extra;
            pos[4 * i + 2 + axis] = s;
            pos[4 * i + axis] = slot; // slot size for now, made a position below
            used += slot;
        }
        float at = PaddingStart(axis) + MathF.Max(0f, inner - used) * AlignmentFraction(axis);
        for (int i = 0; i < n; i++)
        {
            float slot = pos[4 * i + axis], s = pos[4 * i + 2 + axis];
            pos[4 * i + axis] = at + (slot - s) * AlignmentFraction(axis);
            at += slot + _spacing;
        }
    }

    private void LayoutCross(int axis, Vector2 size, Span<float> pos)
    {
        float inner = (axis == 0 ? size.X : size.Y) - PaddingTotal(axis);
        for (int i = 0; i < _rectChildren.Count; i++)
        {
            Sizes(_rectChildren[i], axis, out float min, out float pref, out float flex);
            float s = Controls(axis) ? (flex > 0f ? MathF.Max(min, inner) : Mathf.Clamp(inner, min, pref)) : pref;
            pos[4 * i + 2 + axis] = s;
            pos[4 * i + axis] = PaddingStart(axis) + (inner - s) * AlignmentFraction(axis);
        }
    }
}
