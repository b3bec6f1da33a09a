/*
 * Lays children out in equal cells: CalculateAxis reports the sizes the grid wants, and
 * SetChildren turns each child's index into a column and row and writes its position and size. The
 * base class collects rectChildren in its horizontal calculation, so that step has to come before
 * the others. The vertical calculation reads the rectangle's current width when the constraint is
 * Flexible, so the width must be set by then. Cell counts are not stored; each SetChildren pass
 * works them out again from the rectangle and the constraint.
 */
namespace Engine.UI;

/// <summary>Children in cells of one size, filled row by row (or column by column) from a chosen corner.</summary>
public sealed class GridLayout : LayoutContainer
{
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Constraint
    {
        /// <summary>As many columns as fit the width.</summary>
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    public Vector2 cellSize = new(100f, 100f);

    public Vector2 spacing;

    public Corner startCorner;

    public Axis startAxis;

    public Constraint constraint;

    /// <summary>
    /// Read for the two fixed constraints; values below 1 count as 1, which keeps the divisions
    /// valid.
    /// </summary>
    public int constraintCount = 2;

    protected override void CalculateAxis(int axis)
    {
        var count = rectChildren.Count;
        if (axis == 0)
        {
            int minColumns,
                preferredColumns;
            switch (constraint)
            {
                case Constraint.FixedColumnCount:
                    minColumns = preferredColumns = Math.Max(1, constraintCount);
                    break;
                case Constraint.FixedRowCount:
                    minColumns = preferredColumns = Ceiling(count, Math.Max(1, constraintCount));
                    break;
                default:
                    minColumns = 1;
                    // A near-square grid is preferred, as no width is settled yet: 10 children ask
                    // for 4 columns.
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                    break;
            }
            SetTotals(0, padding.horizontal + Span(minColumns, 0), padding.horizontal + Span(preferredColumns, 0), 0f);
            return;
        }
        // Flexible rows follow from the columns that fit the width now: 7 children at 3 per row
        // need 3 rows.
        var rows = constraint switch
        {
            Constraint.FixedColumnCount => Ceiling(count, Math.Max(1, constraintCount)),
            Constraint.FixedRowCount => Math.Max(1, constraintCount),
            _ => Ceiling(count, FittingCount(0)),
        };
        var height = padding.vertical + Span(rows, 1);
        SetTotals(1, height, height, 0f);
    }

    protected override void SetChildren(int axis)
    {
        // Both axes are placed together once the width is known, in the vertical pass; the horizontal pass only
        // sizes the cells, so that a size fitter between the two sees the right width.
        var count = rectChildren.Count;
        var (columns, rows) = CellCounts(count);
        var primaryCount = startAxis == Axis.Horizontal ? columns : rows;
        var usedX = Span(columns, 0);
        var usedY = Span(rows, 1);
        var startX = StartOffset(0, usedX);
        var startY = StartOffset(1, usedY);
        var flipX = startCorner is Corner.UpperRight or Corner.LowerRight;
        var flipY = startCorner is Corner.LowerLeft or Corner.LowerRight;
        for (var i = 0; i < count; i++)
        {
            // The index along startAxis runs fastest: with 3 columns filled by rows, child 4 gets
            // column 1, row 1.
            var primary = i % primaryCount;
            var secondary = i / primaryCount;
            var column = startAxis == Axis.Horizontal ? primary : secondary;
            var row = startAxis == Axis.Horizontal ? secondary : primary;
            // Mirrors the index within the block, so with 3 columns the first child lands in
            // column 2.
            if (flipX)
                column = columns - 1 - column;
            if (flipY)
                row = rows - 1 - row;
            var child = rectChildren[i];
            if (axis == 0)
                SetChildAlongAxis(child, 0, startX + column * (cellSize.x + spacing.x), cellSize.x);
            else
                SetChildAlongAxis(child, 1, startY + row * (cellSize.y + spacing.y), cellSize.y);
        }
    }

    (int columns, int rows) CellCounts(int count)
    {
        if (count == 0)
            return (1, 1);
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
            {
                var columns = Math.Max(1, constraintCount);
                // Capped by the child count, so alignment goes by the columns in use: 2 children
                // under a limit of 3 give a block 2 wide.
                return (Math.Min(columns, count), Ceiling(count, columns));
            }
            case Constraint.FixedRowCount:
            {
                var rows = Math.Max(1, constraintCount);
                return (Ceiling(count, rows), Math.Min(rows, count));
            }
            default:
            {
                // Filling by columns starts from the height: 5 children with room for 4 rows give
                // 2 columns, then 3 rows.
                var columns =
                    startAxis == Axis.Horizontal ? Math.Min(FittingCount(0), count) : Ceiling(count, FittingCount(1));
                return (columns, Ceiling(count, columns));
            }
        }
    }

    /// <summary>How many cells fit across the padded rectangle along <paramref name="axis"/>, at least one.</summary>
    int FittingCount(int axis)
    {
        var size = rectTransform.rect.size[axis] - (axis == 0 ? padding.horizontal : padding.vertical);
        var step = cellSize[axis] + spacing[axis];
        // One spacing is added because n cells have n - 1 gaps: width 320, cells 100 and spacing
        // 10 give 330 / 110 = 3. The 0.001 keeps rounding from losing a cell that fits exactly.
        return step <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((size + spacing[axis] + 0.001f) / step));
    }

    float Span(int cells, int axis) => cells <= 0 ? 0f : cells * cellSize[axis] + (cells - 1) * spacing[axis];

    /// <summary>
    /// Integer division rounded up: 7 by 3 is 9 / 3 = 3.
    /// </summary>
    static int Ceiling(int count, int per) => per <= 0 ? 0 : (count + per - 1) / per;
}
