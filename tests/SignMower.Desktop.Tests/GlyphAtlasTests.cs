/*
 * Checks how glyph rectangles are laid out in an atlas of fixed width whose height grows with its
 * rows. Place returns each glyph's corner without its padding, so the tests add the padding back
 * before checking bounds and overlaps.
 */
namespace SignMower.Desktop.Tests;

public class GlyphAtlasTests
{
    private const int Padding = 4;

    /// <summary>
    /// In the set "exactly a row wide" each of the first two glyphs takes half the width once
    /// padded, so together they fill a row to its last pixel.
    /// </summary>
    public static TheoryData<string, (int, int)[]> Sets => new()
    {
        { "one glyph", [(40, 64)] },
        { "a blank among them", [(30, 60), (0, 0), (50, 64)] },
        { "rows of mixed heights", Enumerable.Range(0, 600).Select(i => (20 + i * 37 % 45, 30 + i * 13 % 40)).ToArray() },
        { "exactly a row wide", [(GlyphAtlas.Width / 2 - 2 * Padding, 10), (GlyphAtlas.Width / 2 - 2 * Padding, 12), (8, 8)] },
        { "as wide as the atlas", [(GlyphAtlas.Width - 2 * Padding, 20), (5, 5)] },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void EveryGlyphLiesInsideWithItsPaddingClearOfTheOthers(string set, (int, int)[] glyphs)
    {
        var (places, height) = GlyphAtlas.Place(glyphs, Padding);

        var boxes = new List<(int X0, int Y0, int X1, int Y1)>();
        for (int i = 0; i < glyphs.Length; i++)
        {
            var (x, y) = places[i];
            var box = (x - Padding, y - Padding, x + glyphs[i].Item1 + Padding, y + glyphs[i].Item2 + Padding);
            Assert.True(box.Item1 >= 0 && box.Item2 >= 0 && box.Item3 <= GlyphAtlas.Width && box.Item4 <= height, $"{set}: glyph {i} at {box} leaves a {GlyphAtlas.Width} x {height} atlas");
            // The comparisons are strict, so padded boxes may share an edge but not a pixel.
            foreach (var other in boxes)
                Assert.False(box.Item1 < other.X1 && other.X0 < box.Item3 && box.Item2 < other.Y1 && other.Y0 < box.Item4, $"{set}: glyph {i} at {box} overlaps {other}");
            boxes.Add(box);
        }
    }

    [Fact]
    public void RowsFillBeforeANewOneStartsAndTheAtlasIsNoTallerThanItsRows()
    {
        var glyphs = Enumerable.Repeat((56, 64), 100).ToArray();
        var (places, height) = GlyphAtlas.Place(glyphs, Padding);

        int perRow = GlyphAtlas.Width / (56 + 2 * Padding);
        // The first glyph of the second row sits below one padded row of 64 + 8 = 72, plus its own
        // padding of 4, at 76.
        Assert.Equal((Padding, 64 + 3 * Padding), places[perRow]);
        // Rounds up so a part-filled last row counts: if 30 fitted a row, 100 glyphs would need
        // 129 / 30 = 4 rows.
        int rows = (glyphs.Length + perRow - 1) / perRow;
        Assert.Equal(rows * (64 + 2 * Padding), height);
    }

    [Fact]
    public void AGlyphWiderThanTheAtlasIsRefused()
    {
        // The glyph alone would just fit; its padding on both sides makes it too wide.
        Assert.Throws<ArgumentException>(() => GlyphAtlas.Place([(GlyphAtlas.Width, 10)], Padding));
    }
}
