/*
 * One flag per lawn cell, stored row after row in a flat array.
 */
namespace SignMower.ContentGen.Layout;

/// <summary>Which lawn cells are weeds.</summary>
public sealed class WeedMask
{
    private readonly bool[] cells = new bool[LawnGrid.Columns * LawnGrid.Rows];

    /// <summary>
    /// Keep c within 0..99: (100, 0) would land on (0, 1).
    /// </summary>
    public bool this[int c, int r]
    {
        get => cells[r * LawnGrid.Columns + c];
        set => cells[r * LawnGrid.Columns + c] = value;
    }

    public int Count => cells.Count(x => x);
}
