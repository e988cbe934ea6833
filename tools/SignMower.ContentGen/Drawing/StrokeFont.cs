using SignMower.ContentGen.Geometry;

namespace SignMower.ContentGen.Drawing;

/// <summary>
/// A tiny stroke font for the digits and letters that road signs use. Glyphs live on a
/// 4 x 6 grid (y up); a stroke of one point is a dot.
/// </summary>
public static class StrokeFont
{
    public const double GlyphWidth = 4;
    public const double GlyphHeight = 6;
    public const double Gap = 2.0;

    private static readonly Dictionary<char, double[][]> Glyphs = new()
    {
        ['0'] = [[1, 0, 3, 0, 4, 1.2, 4, 4.8, 3, 6, 1, 6, 0, 4.8, 0, 1.2, 1, 0]],
        ['1'] = [[0.6, 4.6, 2.2, 6, 2.2, 0]],
        ['2'] = [[0, 4.8, 1, 6, 3, 6, 4, 4.9, 4, 3.9, 0, 0, 4, 0]],
        ['3'] = [[0, 5.2, 1, 6, 3, 6, 4, 5, 4, 4.1, 3, 3.2, 1.6, 3.2], [3, 3.2, 4, 2.2, 4, 1, 3, 0, 1, 0, 0, 0.8]],
        ['4'] = [[3, 0, 3, 6, 0, 2, 4, 2]],
        ['5'] = [[4, 6, 0.3, 6, 0, 3.4, 3, 3.6, 4, 2.5, 4, 1, 3, 0, 1, 0, 0, 0.8]],
        ['6'] = [[3.7, 5.6, 3, 6, 1, 6, 0, 4.8, 0, 1, 1, 0, 3, 0, 4, 1, 4, 2.6, 3, 3.6, 1, 3.6, 0, 2.6]],
        ['7'] = [[0, 6, 4, 6, 1.4, 0]],
        ['8'] = [[2, 3.3, 0.6, 4, 0.6, 5.2, 1.4, 6, 2.6, 6, 3.4, 5.2, 3.4, 4, 2, 3.3, 0, 2.3, 0, 1, 1, 0, 3, 0, 4, 1, 4, 2.3, 2, 3.3]],
        ['9'] = [[0.3, 0.4, 1, 0, 3, 0, 4, 1.2, 4, 5, 3, 6, 1, 6, 0, 5, 0, 3.4, 1, 2.4, 3, 2.4, 4, 3.4]],
        ['C'] = [[4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0, 3, 0, 4, 1]],
        ['H'] = [[0, 0, 0, 6], [4, 0, 4, 6], [0, 3, 4, 3]],
        ['O'] = [[1, 0, 3, 0, 4, 1.2, 4, 4.8, 3, 6, 1, 6, 0, 4.8, 0, 1.2, 1, 0]],
        ['P'] = [[0, 0, 0, 6, 3, 6, 4, 5, 4, 4, 3, 3, 0, 3]],
        ['S'] = [[4, 5, 3, 6, 1, 6, 0, 5, 0, 4, 1, 3.1, 3, 2.9, 4, 2, 4, 1, 3, 0, 1, 0, 0, 1]],
        ['T'] = [[0, 6, 4, 6], [2, 6, 2, 0]],
        ['W'] = [[0, 6, 1, 0, 2, 4, 3, 0, 4, 6]],
        ['i'] = [[2, 0, 2, 3.6], [2, 5.5]],
        ['m'] = [[0, 0, 0, 3.6], [0, 2.8, 0.6, 3.6, 1.4, 3.6, 2, 2.8, 2, 0], [2, 2.8, 2.6, 3.6, 3.4, 3.6, 4, 2.8, 4, 0]],
        ['!'] = [[2, 6, 2, 2.2], [2, 0.2]],
    };

    /// <summary>The strokes of a glyph in grid units; unknown characters have none.</summary>
    public static IReadOnlyList<Vec2[]> Strokes(char glyph)
    {
        if (!Glyphs.TryGetValue(glyph, out var strokes))
        {
            return [];
        }
        return strokes.Select(s => Enumerable.Range(0, s.Length / 2).Select(i => new Vec2(s[2 * i], s[2 * i + 1])).ToArray()).ToList();
    }

    /// <summary>Width of a line of text in grid units.</summary>
    public static double LineWidth(int glyphCount) => glyphCount * GlyphWidth + Math.Max(0, glyphCount - 1) * Gap;
}
