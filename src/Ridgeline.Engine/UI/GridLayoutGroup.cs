/*
 * Derives a column count from the constraint, then rows, preferred size and cell positions from
 * that count. Measuring the height and placing the cells both call Columns with the current width,
 * so they agree on the number of rows. Property changes go through the base class's Set.
 */
namespace Ridgeline.Engine;

/// <summary>Places its children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100), _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 cellSize { get => _cellSize; set => Set(ref _cellSize, value); }
    public Vector2 spacing { get => _spacing; set => Set(ref _spacing, value); }
    public GridConstraint constraint { get => _constraint; set => Set(ref _constraint, value); }
    /// <summary>
    /// Kept at 1 or more because Columns divides by it.
    /// </summary>
    public int constraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    /// <summary>Columns used for <paramref name="count"/> children in a width of <paramref name="width"/>.</summary>
    private int Columns(int count, float width)
    {
        if (count == 0) return 1;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount: return _constraintCount;
            // Rounds up: 7 children in 3 rows need (7 + 2) / 3 = 3 columns.
            case GridConstraint.FixedRowCount: return Math.Max(1, (count + _constraintCount - 1) / _constraintCount);
            default:
                // One extra spacing is added since n cells have only n - 1 gaps: width 320 with
                // cells of 100 and spacing 10 gives 330 / 110 = 3. The small term keeps rounding
                // from losing a column that just fits.
                float inner = width - padding.horizontal + _spacing.X + 1e-3f;
                float step = _cellSize.X + _spacing.X;
                // A step of zero or less cannot be divided by, so all children go in one row.
                return Math.Clamp(step > 0 ? (int)MathF.Floor(inner / step) : count, 1, count);
        }
    }

    private protected override void CalculateSizes(out Vector2 min, out Vector2 preferred)
    {
        preferred = new Vector2(Preferred(0), Preferred(1));
        // Cells never shrink, so the minimum equals the preferred size.
        min = preferred;
    }

    private float Preferred(int axis)
    {
        CollectChildren();
        int n = _rectChildren.Count;
        int cells;
        // A flexible grid asks for a roughly square width, 4 columns for 10 children. The fixed
        // constraints ignore the width argument, hence the 0.
        if (n == 0) cells = 0;
        else if (axis == 0)
            cells = Math.Min(n, _constraint == GridConstraint.Flexible
                ? (int)MathF.Ceiling(MathF.Sqrt(n)) : Columns(n, 0f));
        else
        {
            // The height depends on the width the element has now, so the width must be settled
            // first.
            int cols = Columns(n, rectTransform.rect.width);
            cells = (n + cols - 1) / cols;
        }
        float cell = axis == 0 ? _cellSize.X : _cellSize.Y, gap = axis == 0 ? _spacing.X : _spacing.Y;
        return PaddingTotal(axis) + cells * cell + Math.Max(0, cells - 1) * gap;
    }

    private protected override void SetLayout()
    {
        CollectChildren();
        int n = _rectChildren.Count;
        if (n == 0) return;
        var size = rectTransform.rect.size;
        int cols = Columns(n, size.X);
        int rows = (n + cols - 1) / cols;
        // With 5 fixed columns and 3 children only 3 cells count, so alignment moves what is
        // really there.
        int usedCols = Math.Min(cols, n);
        var block = new Vector2(usedCols * _cellSize.X + (usedCols - 1) * _spacing.X, rows * _cellSize.Y + (rows - 1) * _spacing.Y);
        // A block wider than the room starts at the padding edge whatever the alignment.
        float x0 = padding.left + MathF.Max(0f, size.X - padding.horizontal - block.X) * AlignmentFraction(0);
        float y0 = padding.top + MathF.Max(0f, size.Y - padding.vertical - block.Y) * AlignmentFraction(1);
        for (int i = 0; i < n; i++)
        {
            int c = i % cols, r = i / cols;
            Place(_rectChildren[i], x0 + c * (_cellSize.X + _spacing.X), y0 + r * (_cellSize.Y + _spacing.Y), _cellSize.X, _cellSize.Y);
        }
    }
}
