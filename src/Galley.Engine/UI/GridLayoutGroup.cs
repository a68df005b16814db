/*
 * Computes a column and row count for the laid-out children, then uses it both to report the
 * group's size and to position the cells. Shape is the shared step: GetPreferredSize and Arrange
 * pass it the current rectangle, so measuring and placing agree as long as the rectangle and
 * children stay the same. Cells take cellSize whatever the children's own sizes are.
 */
namespace Galley.Engine.UI;

/// <summary>Places the children in cells of one size, row by row or column by column.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>The corner the first child sits in.</summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    /// <summary>Which way the cells fill first.</summary>
    public enum Axis { Horizontal, Vertical }

    /// <summary>How the number of columns or rows is chosen.</summary>
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    /// <summary>The size of every cell.</summary>
    public Vector2 cellSize = new(100, 100);

    /// <summary>Room between cells (x between columns, y between rows).</summary>
    public Vector2 spacing;

    public Corner startCorner = Corner.UpperLeft;
    public Axis startAxis = Axis.Horizontal;
    public Constraint constraint = Constraint.Flexible;

    /// <summary>The column or row count of a fixed constraint.</summary>
    public int constraintCount = 2;

    (int columns, int rows) Shape(int count, float width, float height)
    {
        if (count == 0) return (0, 0);
        // A constraintCount of zero or less counts as 1, which keeps the divisions below valid.
        int n = Math.Max(1, constraintCount);
        switch (constraint)
        {
            // The other count is rounded up: 5 children in 2 columns need (5 + 2 - 1) / 2 = 3
            // rows.
            case Constraint.FixedColumnCount: return (Math.Min(n, count), (count + n - 1) / n);
            case Constraint.FixedRowCount: return ((count + n - 1) / n, Math.Min(n, count));
        }
        if (startAxis == Axis.Horizontal)
        {
            // One spacing is added because n cells have only n - 1 gaps: width 320 without
            // padding, cells 100 and spacing 10 give 330 / 110 = 3 columns. The 0.001 keeps an
            // exact fit from rounding down.
            int columns = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
            columns = Math.Min(columns, count);
            return (columns, (count + columns - 1) / columns);
        }
        int rows = Math.Max(1, (int)MathF.Floor((height - padding.vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
        rows = Math.Min(rows, count);
        return ((count + rows - 1) / rows, rows);
    }

    public override float GetMinSize(int axis) => GetPreferredSize(axis);

    public override float GetPreferredSize(int axis)
    {
        var r = rectTransform.rect;
        var (columns, rows) = Shape(LayoutChildren.Count, r.width, r.height);
        // With no children both counts are 0, so only the padding remains.
        return axis == 0
            ? padding.horizontal + columns * cellSize.X + Math.Max(0, columns - 1) * spacing.X
            : padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    public override void Arrange()
    {
        var children = LayoutChildren;
        if (children.Count == 0) return;
        var r = rectTransform.rect;
        var (columns, rows) = Shape(children.Count, r.width, r.height);
        float blockW = columns * cellSize.X + (columns - 1) * spacing.X;
        float blockH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        // The whole block is aligned, so a partly filled last row or column is not centred by
        // itself.
        float x0 = padding.left + (r.width - padding.horizontal - blockW) * AlignmentOnAxis(0);
        float y0 = padding.top + (r.height - padding.vertical - blockH) * AlignmentOnAxis(1);
        bool fromRight = startCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = startCorner is Corner.LowerLeft or Corner.LowerRight;
        for (int i = 0; i < children.Count; i++)
        {
            int col, row;
            if (startAxis == Axis.Horizontal) { col = i % columns; row = i / columns; }
            else { row = i % rows; col = i / rows; }
            // Mirroring the index keeps the fill order but starts at the opposite side: with 3
            // columns, column 0 becomes 2.
            if (fromRight) col = columns - 1 - col;
            if (fromBottom) row = rows - 1 - row;
            SetChild(children[i], x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }
}
