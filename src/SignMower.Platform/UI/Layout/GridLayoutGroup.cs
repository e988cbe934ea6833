/*
 * Lays out the active children of a group as a grid whose cell size comes from the group, not from
 * the children. Grid turns the child count and the constraint into columns and rows; PreferredSize
 * converts those into a size with padding, and Arrange into positions. Only the flexible
 * constraint makes the counts depend on the group's width.
 */
using System.Numerics;

namespace SignMower.Platform;

/// <summary>Children in equal cells, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;

    /// <summary>How the number of columns is chosen; by default <see cref="constraintCount"/> columns.</summary>
    public GridConstraint constraint = GridConstraint.FixedColumnCount;

    public int constraintCount = 2;

    public override Vector2 PreferredSize(Vector2 groupSize)
    {
        var (cols, rows) = Grid(Children().Count, groupSize);
        return new Vector2(
            padding.horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X,
            padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
    }

    internal override void Arrange(Vector2 groupSize)
    {
        var kids = Children();
        if (kids.Count == 0) return;
        var (cols, rows) = Grid(kids.Count, groupSize);
        var block = new Vector2(cols * cellSize.X + (cols - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        var free = new Vector2(groupSize.X - padding.horizontal - block.X, groupSize.Y - padding.vertical - block.Y);
        var align = AlignmentFactor();
        // Free space is negative when the block is too big; clamping it pins the block to the
        // top-left padding instead of shifting it out past that corner.
        float x0 = padding.left + MathF.Max(0, free.X) * align.X;
        float y0 = padding.top + MathF.Max(0, free.Y) * align.Y;
        for (int i = 0; i < kids.Count; i++)
        {
            // Children run along a row before starting the next, under a fixed row count too. Grid
            // returns at least one column, so the division cannot fail.
            int col = i % cols, row = i / cols;
            Place(kids[i], x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize);
        }
    }

    private (int Cols, int Rows) Grid(int count, Vector2 groupSize)
    {
        int n = Math.Max(1, constraintCount);
        int cols = constraint switch
        {
            GridConstraint.FixedColumnCount => n,
            GridConstraint.FixedRowCount => Math.Max(1, (count + n - 1) / n),
            _ => Math.Max(1, (int)MathF.Floor((groupSize.X - padding.horizontal + spacing.X + 1e-3f) / MathF.Max(1e-3f, cellSize.X + spacing.X))),
        };
        // Rounds up so a part-filled last row counts. A fixed row count is an upper limit: 4
        // children with n = 3 take 2 columns, hence 2 rows.
        int rows = count == 0 ? 0 : (count + cols - 1) / cols;
        if (constraint == GridConstraint.FixedRowCount) rows = Math.Min(rows, n);
        return (cols, rows);
    }
}
