/*
 * Lays children out in equal cells, giving each one CellSize in place of its own size. Grid turns
 * the child count, the constraint and the group's width into columns and rows. PreferredSize and
 * Arrange both use it, so the measured size and the placement agree for the same group size.
 */
using System.Numerics;

namespace SignMower.Platform.UI.Layout;

/// <summary>Children in equal cells, row by row from the top-left.</summary>
public sealed class GridLayout : UiLayout
{
    public Vector2 CellSize = new(100, 100);
    public Vector2 Spacing;

    /// <summary>How the number of columns is chosen; by default <see cref="ConstraintCount"/> columns.</summary>
    public GridConstraint Constraint = GridConstraint.Columns;

    /// <summary>
    /// Values below 1 count as 1; Flexible ignores it.
    /// </summary>
    public int ConstraintCount = 2;

    public override Vector2 PreferredSize(Vector2 groupSize)
    {
        var (cols, rows) = Grid(Children().Count, groupSize);
        return new Vector2(
            Padding.Horizontal + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X,
            Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }

    internal override void Arrange(Vector2 groupSize)
    {
        var kids = Children();
        if (kids.Count == 0) return;
        var (cols, rows) = Grid(kids.Count, groupSize);
        var block = new Vector2(cols * CellSize.X + (cols - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var free = new Vector2(groupSize.X - Padding.Horizontal - block.X, groupSize.Y - Padding.Vertical - block.Y);
        var align = AlignmentFactor();
        // Without the clamp, a block larger than the group would start before the padding when
        // centred or right-aligned.
        float x0 = Padding.Left + MathF.Max(0, free.X) * align.X;
        float y0 = Padding.Top + MathF.Max(0, free.Y) * align.Y;
        for (int i = 0; i < kids.Count; i++)
        {
            int col = i % cols, row = i / cols;
            Place(kids[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }

    private (int Cols, int Rows) Grid(int count, Vector2 groupSize)
    {
        int n = Math.Max(1, ConstraintCount);
        // Rows rounds up: 7 children in 3 rows give (7 + 2) / 3 = 3 columns. Flexible adds one
        // Spacing.X because n columns have only n - 1 gaps: 320 wide, cells 100, gap 10 gives 330
        // / 110 = 3.
        int cols = Constraint switch
        {
            GridConstraint.Columns => n,
            GridConstraint.Rows => Math.Max(1, (count + n - 1) / n),
            _ => Math.Max(1, (int)MathF.Floor((groupSize.X - Padding.Horizontal + Spacing.X + 1e-3f) / MathF.Max(1e-3f, CellSize.X + Spacing.X))),
        };
        int rows = count == 0 ? 0 : (count + cols - 1) / cols;
        if (Constraint == GridConstraint.Rows) rows = Math.Min(rows, n);
        return (cols, rows);
    }
}
