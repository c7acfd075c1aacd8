/*
 * Lays children out through one flat table of floats. Measure fills in each child's minimum,
 * preferred and flexible sizes and must run before anything reads the table; CalculateSizes totals
 * them, while SetLayout has LayoutMain and LayoutCross add positions and sizes, then places the
 * children. Axis 0 is width and axis 1 is height, and the subclass says which is the main one.
 * Along the main axis children compete for the length; across it each is fitted alone.
 */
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
    // Per child and axis: min, preferred, flexible, then the computed position and size.
    private float[] _scratch = new float[64 * 10];

    public float spacing { get => _spacing; set => Set(ref _spacing, value); }
    public bool childControlWidth { get => _controlWidth; set => Set(ref _controlWidth, value); }
    public bool childControlHeight { get => _controlHeight; set => Set(ref _controlHeight, value); }
    public bool childForceExpandWidth { get => _expandWidth; set => Set(ref _expandWidth, value); }
    public bool childForceExpandHeight { get => _expandHeight; set => Set(ref _expandHeight, value); }

    private protected abstract int MainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? _controlWidth : _controlHeight;
    private bool Expands(int axis) => axis == 0 ? _expandWidth : _expandHeight;

    private const int Stride = 10;
    /// <summary>
    /// Each child takes ten floats, five per axis: child 2 on axis 1 starts at 2 * 10 + 5 = 25, and
    /// its size sits at 29.
    /// </summary>
    private static int Min(int i, int axis) => i * Stride + axis * 5;
    private static int Pref(int i, int axis) => Min(i, axis) + 1;
    private static int Flex(int i, int axis) => Min(i, axis) + 2;
    private static int Pos(int i, int axis) => Min(i, axis) + 3;
    private static int Size(int i, int axis) => Min(i, axis) + 4;

    /// <summary>Collects the children and reads their sizes once into the scratch table.</summary>
    private int Measure()
    {
        CollectChildren();
        int n = _rectChildren.Count;
        // Old contents need no copying, since the loop below rewrites each entry in use. Doubling
        // the need spares a new array for every added child.
        if (_scratch.Length < n * Stride) _scratch = new float[n * Stride * 2];
        var s = _scratch;
        for (int i = 0; i < n; i++)
        {
            var child = _rectChildren[i];
            for (int axis = 0; axis < 2; axis++)
            {
                float min, pref, flex;
                if (Controls(axis))
                {
                    min = LayoutUtility.GetMinSize(child, axis);
                    // Preferred is never below minimum, which the shrinking and clamping later
                    // rely on.
                    pref = MathF.Max(min, LayoutUtility.GetPreferredSize(child, axis));
                    flex = LayoutUtility.GetFlexibleSize(child, axis);
                }
                else
                {
                    // An uncontrolled child has equal minimum and preferred size, so it has
                    // nothing to give up when room is short.
                    min = pref = SizeOf(child, axis);
                    flex = 0f;
                }
                // Force expand only raises the share to 1; a child asking for 3 keeps 3.
                if (Expands(axis)) flex = MathF.Max(flex, 1f);
                s[Min(i, axis)] = min; s[Pref(i, axis)] = pref; s[Flex(i, axis)] = flex;
            }
        }
        return n;
    }

    private protected override void CalculateSizes(out Vector2 min, out Vector2 preferred)
    {
        int n = Measure();
        min = preferred = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            bool main = axis == MainAxis;
            float tMin = 0f, tPref = 0f;
            for (int i = 0; i < n; i++)
            {
                float a = _scratch[Min(i, axis)], b = _scratch[Pref(i, axis)];
                // Sizes add up along the main axis, while across it the largest child decides.
                if (main) { tMin += a; tPref += b; }
                else { tMin = MathF.Max(tMin, a); tPref = MathF.Max(tPref, b); }
            }
            // Spacing lies only between children: three with spacing 10 add 20.
            float extra = PaddingTotal(axis) + (main && n > 1 ? _spacing * (n - 1) : 0f);
            if (axis == 0) { min.X = tMin + extra; preferred.X = tPref + extra; }
            else { min.Y = tMin + extra; preferred.Y = tPref + extra; }
        }
    }

    private protected override void SetLayout()
    {
        int n = Measure();
        if (n == 0) return;
        var size = rectTransform.rect.size;
        LayoutMain(MainAxis, MainAxis == 0 ? size.X : size.Y, n);
        LayoutCross(1 - MainAxis, MainAxis == 0 ? size.Y : size.X, n);
        var s = _scratch;
        // Placing waits until both passes are done, because each fills in position and size for
        // its own axis only.
        for (int i = 0; i < n; i++)
            Place(_rectChildren[i], s[Pos(i, 0)], s[Pos(i, 1)], s[Size(i, 0)], s[Size(i, 1)]);
    }

    private void LayoutMain(int axis, float length, int n)
    {
        var s = _scratch;
        float inner = length - PaddingTotal(axis);
        float totalMin = 0, totalPref = 0, totalFlex = 0;
        for (int i = 0; i < n; i++)
        {
            totalMin += s[Min(i, axis)]; totalPref += s[Pref(i, axis)]; totalFlex += s[Flex(i, axis)];
        }
        bool controls = Controls(axis);
        float gaps = _spacing * (n - 1);
        // Negative when the preferred sizes do not fit.
        float spare = inner - gaps - totalPref;
        float shrink = 1f;
        if (spare < 0f && controls)
        {
            float range = totalPref - totalMin;
            // Shows how far between minimum and preferred the sizes may be: two children of
            // minimum 50 and preferred 100 in 150 with no spacing give (150 - 100) / 100 = 0.5, so
            // 75 each. At 0 all sit at their minimum and may overflow.
            shrink = range > 0f ? Mathf.Clamp01((inner - gaps - totalMin) / range) : 0f;
        }
        float used = gaps;
        for (int i = 0; i < n; i++)
        {
            float min = s[Min(i, axis)], pref = s[Pref(i, axis)];
            // Spare room is split by flexible size: 60 over shares 1 and 2 gives 20 and 40. With
            // no flexible child it stays unused and alignment distributes it below.
            float extra = spare > 0f && totalFlex > 0f ? spare * s[Flex(i, axis)] / totalFlex : 0f;
            float size = controls ? (spare > 0f ? pref + extra : Mathf.LerpUnclamped(min, pref, shrink)) : pref;
            // A controlled child grows to fill its slot; an uncontrolled one keeps its size and
            // only the slot widens.
            float slot = controls ? size : size + extra;
            s[Size(i, axis)] = size;
            s[Pos(i, axis)] = slot; // the slot for now; made a position below
            used += slot;
        }
        float align = AlignmentFraction(axis);
        // Children that overflow start at the padding edge, whatever the alignment.
        float at = PaddingStart(axis) + MathF.Max(0f, inner - used) * align;
        for (int i = 0; i < n; i++)
        {
            float slot = s[Pos(i, axis)];
            // Aligns the child within its slot: size 60 in a slot of 100 at fraction 0.5 moves 20
            // in. The slot was read beforehand because this write replaces it.
            s[Pos(i, axis)] = at + (slot - s[Size(i, axis)]) * align;
            at += slot + _spacing;
        }
    }

    private void LayoutCross(int axis, float length, int n)
    {
        var s = _scratch;
        float inner = length - PaddingTotal(axis);
        bool controls = Controls(axis);
        float align = AlignmentFraction(axis);
        for (int i = 0; i < n; i++)
        {
            float min = s[Min(i, axis)], pref = s[Pref(i, axis)];
            // A flexible child fills the room but keeps its minimum; others take the room limited
            // to between minimum and preferred: 150 of room with limits 50 and 100 gives 100.
            float size = controls ? (s[Flex(i, axis)] > 0f ? MathF.Max(min, inner) : Mathf.Clamp(inner, min, pref)) : pref;
            s[Size(i, axis)] = size;
            // Not held at zero as on the main axis: size 140 in 100 at fraction 0.5 gives -20, so
            // the child overhangs both sides equally.
            s[Pos(i, axis)] = PaddingStart(axis) + (inner - size) * align;
        }
    }
}
