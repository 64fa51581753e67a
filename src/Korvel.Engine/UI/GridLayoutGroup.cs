/*
 * Sizes and places the children of a grid whose cells share one size. ComputeInput reports the
 * minimum and preferred size for one axis, and SetLayout then positions the children on that axis,
 * both from the inherited children list. Under the Flexible constraint the column count comes from
 * the rectangle's current width, so the width must be settled before the vertical pass. Setters
 * mark the group dirty.
 */
using System.Numerics;

namespace Korvel.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Children in cells of one size, filled row by row (or column by column) from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private Axis startAxis = Axis.Horizontal;
    private GridConstraint constraint;
    /// <summary>
    /// Kept at 1 or more by the setter, because the row and column counts are divided by it.
    /// </summary>
    private int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set { cellSize = value; SetDirty(); } }

    public Vector2 Spacing { get => spacing; set { spacing = value; SetDirty(); } }

    /// <summary>Horizontal fills rows first, vertical fills columns first.</summary>
    public Axis StartAxis { get => startAxis; set { startAxis = value; SetDirty(); } }

    public GridConstraint Constraint { get => constraint; set { constraint = value; SetDirty(); } }

    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); SetDirty(); } }

    protected override Vector3 ComputeInput(Axis axis)
    {
        int n = children.Count;
        if (axis == Axis.Horizontal)
        {
            // Fixed rows round the column count up: 7 children in 2 rows give (7 + 1) / 2 = 4
            // columns. Flexible prefers a roughly square grid, so 7 children ask for 3 columns,
            // but its minimum is a single column.
            int cols = constraint switch
            {
                GridConstraint.FixedColumnCount => constraintCount,
                GridConstraint.FixedRowCount => (n + constraintCount - 1) / constraintCount,
                _ => Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))),
            };
            int minCols = constraint == GridConstraint.Flexible ? 1 : cols;
            return new Vector3(Span(minCols, cellSize.X, spacing.X) + Padding.Horizontal, Span(cols, cellSize.X, spacing.X) + Padding.Horizontal, 0f);
        }
        int rows = constraint switch
        {
            GridConstraint.FixedColumnCount => (n + constraintCount - 1) / constraintCount,
            GridConstraint.FixedRowCount => constraintCount,
            _ => (n + ColumnsThatFit() - 1) / ColumnsThatFit(),
        };
        float h = Span(rows, cellSize.Y, spacing.Y) + Padding.Vertical;
        return new Vector3(h, h, 0f);
    }

    /// <summary>
    /// Gaps lie only between cells: 3 cells of 100 with a gap of 10 span 320. A count of zero must
    /// return early, or the result would be minus one gap.
    /// </summary>
    private static float Span(int count, float cell, float gap) => count <= 0 ? 0f : count * cell + (count - 1) * gap;

    private int ColumnsThatFit()
    {
        float width = RectTransform.Rect.Width - Padding.Horizontal;
        // One gap is added to the width because the last column has none after it: 320 wide with
        // cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps float rounding from
        // losing a column that fits exactly.
        return Math.Max(1, (int)MathF.Floor((width + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
    }

    private (int cols, int rows) Grid()
    {
        // Counting an empty grid as one child keeps both results at 1 or more, so SetLayout can
        // divide by them.
        int n = Math.Max(1, children.Count);
        int cols, rows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = constraintCount;
                rows = (n + cols - 1) / cols;
                break;
            case GridConstraint.FixedRowCount:
                rows = constraintCount;
                cols = (n + rows - 1) / rows;
                break;
            default:
                cols = ColumnsThatFit();
                rows = (n + cols - 1) / cols;
                break;
        }
        return (cols, rows);
    }

    internal override void SetLayout(Axis axis)
    {
        CollectChildren();
        var (cols, rows) = Grid();
        var inner = new Vector2(RectTransform.Rect.Width - Padding.Horizontal, RectTransform.Rect.Height - Padding.Vertical);
        // Rows fill first along the start axis; a column-first grid swaps the counts it walks.
        int perLine = startAxis == Axis.Horizontal ? cols : rows;
        // The block covers the columns in use, not all those available: 2 children in a 5-column
        // grid are aligned as a block 2 columns wide.
        float blockW = Span(Math.Min(cols, Math.Max(1, children.Count)), cellSize.X, spacing.X);
        float blockH = Span(Math.Min(rows, (children.Count + cols - 1) / Math.Max(1, cols)), cellSize.Y, spacing.Y);
        float startX = Padding.Left + (inner.X - blockW) * AlignmentOnAxis(Axis.Horizontal);
        float startY = Padding.Top + (inner.Y - blockH) * AlignmentOnAxis(Axis.Vertical);
        for (int i = 0; i < children.Count; i++)
        {
            // With 3 per line, child 5 lands in column 2, row 1 when rows fill first, and in
            // column 1, row 2 when columns fill first.
            int col = startAxis == Axis.Horizontal ? i % perLine : i / perLine;
            int row = startAxis == Axis.Horizontal ? i / perLine : i % perLine;
            if (axis == Axis.Horizontal) SetChild(children[i], axis, startX + col * (cellSize.X + spacing.X), cellSize.X);
            else SetChild(children[i], axis, startY + row * (cellSize.Y + spacing.Y), cellSize.Y);
        }
    }
}
