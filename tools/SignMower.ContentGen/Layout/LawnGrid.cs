namespace SignMower.ContentGen.Layout;

/// <summary>
/// Where the lawn's 100 x 50 cells stand in the world and where the game samples the grass picture.
/// Cell (c, r) stands at x = −5 + 0.1c (plus a jitter of about 0.05), z = −5 + 0.2r, and reads
/// picture column 5c, row 10r counted from the bottom. The sign plane spans −5..5 on both axes.
/// </summary>
public static class LawnGrid
{
    public const int Columns = 100;
    public const int Rows = 50;
    public const int PictureSize = 500;
    public const int ColumnStep = 5;
    public const int RowStep = 10;
    public const double HalfSize = 5.0;

    /// <summary>World x of a cell's tuft, taking the jitter's mean.</summary>
    public static double CellX(int c) => -HalfSize + 0.1 * c + 0.05;

    public static double CellZ(int r) => -HalfSize + RowSpacing * r;

    public const double RowSpacing = 0.2;

    /// <summary>A cell by its number in the order the game lays the lawn: column + 100 × row.</summary>
    public static (double X, double Z) SiteAt(int site) => (CellX(site % Columns), CellZ(site / Columns));
}
