namespace SignMower.Desktop;

/// <summary>
/// Where each glyph goes in the font's atlas: rows left to right in a picture of a fixed width, each row as
/// tall as its tallest glyph, the picture as tall as its rows (GL 3.3 takes any size, so no power of two:
/// raylib's own packing would round 1.2 times the glyphs' area up to one and leave much of it empty).
/// </summary>
internal static class GlyphAtlas
{
    /// <summary>The atlas's width in texels.</summary>
    public const int Width = 2048;

    /// <summary>The top-left corners of glyphs of the given sizes, <paramref name="padding"/> clear all round each, and the height needed.</summary>
    public static ((int X, int Y)[] Places, int Height) Place(IReadOnlyList<(int Width, int Height)> glyphs, int padding)
    {
        var places = new (int, int)[glyphs.Count];
        int x = 0, top = 0, rowHeight = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            int w = glyphs[i].Width + 2 * padding, h = glyphs[i].Height + 2 * padding;
            if (w > Width) throw new ArgumentException($"a glyph {glyphs[i].Width} texels wide does not fit an atlas {Width} wide", nameof(glyphs));
            if (x + w > Width)
            {
                top += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            places[i] = (x + padding, top + padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        return (places, Math.Max(1, top + rowHeight));
    }
}
