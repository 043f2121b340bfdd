/*
 * Lays out children in a grid of equal cells that ignores their own sizes. The layout engine calls
 * Measure when a parent group or fitter needs this group's size, and Arrange once the rectangle is
 * known. Both get the column count from Columns, derive the rows by rounding up, and keep no state
 * between calls. Each property setter marks the layout dirty, so a change shows at the next
 * layout.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Places children in cells of one size, row by row (or column by column with <see cref="FillColumnsFirst"/>).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    // Cells have one size: only which children there are counts.
    internal override bool Reads(LayoutChange change) => change == LayoutChange.Presence;

    private Vector2 cellSize = new(100, 100), spacing;
    private GridConstraint constraint;
    private int constraintCount = 2;
    private bool columnsFirst;

    public Vector2 CellSize { get => cellSize; set { cellSize = value; SetLayoutDirty(); } }
    public Vector2 Spacing { get => spacing; set { spacing = value; SetLayoutDirty(); } }
    public GridConstraint Constraint { get => constraint; set { constraint = value; SetLayoutDirty(); } }
    /// <summary>
    /// Clamped to at least 1 because Columns divides by it.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); SetLayoutDirty(); } }
    /// <summary>Fills each column top to bottom before the next one.</summary>
    public bool FillColumnsFirst { get => columnsFirst; set { columnsFirst = value; SetLayoutDirty(); } }

    /// <summary>
    /// The flexible case adds one spacing because the last column has no gap after it: width 320,
    /// cells 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding error from losing a
    /// column that fits exactly.
    /// </summary>
    private int Columns(float innerWidth, int count) => constraint switch
    {
        GridConstraint.FixedColumnCount => constraintCount,
        GridConstraint.FixedRowCount => Math.Max(1, (count + constraintCount - 1) / constraintCount),
        _ => Math.Max(1, (int)((innerWidth + spacing.X + 0.001f) / (cellSize.X + spacing.X))),
    };

    internal override LayoutSize Measure(int axis, float cross, List<RectTransform> children)
    {
        var n = children.Count;
        int cols;
        // Width is still unknown here, so a flexible grid assumes a near-square shape: 10 children
        // give 4 columns and 3 rows.
        if (axis == 0) cols = constraint == GridConstraint.Flexible ? (int)MathF.Ceiling(MathF.Sqrt(n)) : Columns(0, n);
        else cols = Columns(cross - Padding.Horizontal, n);
        // Without children the grid still measures as one cell.
        cols = Math.Max(1, Math.Min(cols, Math.Max(1, n)));
        var rows = Math.Max(1, (n + cols - 1) / cols);
        var size = axis == 0
            ? cols * cellSize.X + (cols - 1) * spacing.X + Padding.Horizontal
            : rows * cellSize.Y + (rows - 1) * spacing.Y + Padding.Vertical;
        return new LayoutSize(size, size, 0);
    }

    internal override void Arrange(Rect rect, List<RectTransform> children)
    {
        var inner = Padding.Inset(rect);
        var n = children.Count;
        var cols = Math.Max(1, Math.Min(Columns(inner.Width, n), Math.Max(1, n)));
        var rows = Math.Max(1, (n + cols - 1) / cols);
        if (constraint == GridConstraint.FixedRowCount) rows = Math.Min(rows, constraintCount);
        var used = new Vector2(cols * cellSize.X + (cols - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        // Cells never shrink; when they outgrow the inner area this offset turns negative or stays
        // zero, and they spill over.
        var start = inner.Min + (inner.Size - used) * ChildAlignment.Fraction();
        for (var i = 0; i < n; i++)
        {
            int col, row;
            if (columnsFirst) { row = i % rows; col = i / rows; }
            else { col = i % cols; row = i / cols; }
            var p = start + new Vector2(col * (cellSize.X + spacing.X), row * (cellSize.Y + spacing.Y));
            LayoutEngine.Arranged(children[i], p, cellSize);
        }
    }
}
