/*
 * Reads the committed level records, grass pictures, sign pictures and sign texts from the assets
 * folder beside the test binary and checks them for all 120 levels. Load decodes a picture to four
 * bytes a pixel, WeedCells turns a grass picture into the set of its weed cells, and SignAlphaAt
 * finds how solid the sign is over a lawn position. The picture and flower tests build on
 * WeedCells, so a change to its sampling moves their results together. The tests share only
 * constants and can run in any order.
 */
using System.Text.Json;
using SignMower.ContentGen.Layout;
using StbImageSharp;

namespace SignMower.Game.Tests.Content;

/// <summary>
/// Checks the committed level records, grass pictures, sign pictures and sign texts the way the
/// game reads them: grass pixel column 5c, row 10r counted from the bottom of the picture, for the
/// lawn cell standing at x = −5 + 0.1c, z = −5 + 0.2r; the sign picture spans x, z from −5 to 5
/// with its top row at +z.
/// </summary>
public class GeneratedContentTests
{
    private const int Levels = 120;
    /// <summary>
    /// 100 columns of 5 pixels and 50 rows of 10 pixels span the 500-pixel picture, so these two
    /// must change together with the strides in WeedCells.
    /// </summary>
    private const int Columns = 100;
    private const int Rows = 50;

    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    [Fact]
    public void EveryLevelRecordHasTheDeclaredFieldsAndNamesItsOwnSign()
    {
        // Compared as a sequence in file order, so a missing, extra or moved field fails; the
        // spelling is the one the records use.
        string[] fields = ["levelIndex", "maptype", "grasstype", "signIndex", "targerScore", "oilNum", "flowerSites"];
        var snowLevels = 0;
        for (var n = 1; n <= Levels; n++)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "Levels", $"level{n}.json")));
            var root = doc.RootElement;
            Assert.Equal(fields, root.EnumerateObject().Select(p => p.Name).ToArray());
            Assert.Equal(n, root.GetProperty("levelIndex").GetInt32());
            Assert.Equal(n, root.GetProperty("signIndex").GetInt32());
            var maptype = root.GetProperty("maptype").GetInt32();
            Assert.InRange(maptype, 0, 3);
            Assert.InRange(root.GetProperty("grasstype").GetInt32(), 0, 1);
            Assert.True(root.GetProperty("oilNum").GetInt32() > 0, $"level {n} has no fuel");
            Assert.True(root.GetProperty("targerScore").GetInt32() > 0, $"level {n} has no target");
            // The remainder is 1 for map types 1 and 3 and 0 for 0 and 2, so the sum counts the
            // levels with an odd map type.
            snowLevels += maptype % 2;
        }
        // Both kinds must occur: at least one level with an odd map type and at least one with an
        // even one.
        Assert.InRange(snowLevels, 1, Levels - 1);
    }

    [Fact]
    public void EveryGrassPictureIsFiveHundredSquareWithWeedsAtTheSampledPixels()
    {
        var weedCounts = new List<int>();
        for (var n = 1; n <= Levels; n++)
        {
            var grass = Load(Path.Combine("GrassData", $"Data{n}.png"));
            // The size is checked before sampling because WeedCells steps by fixed strides and
            // would index outside a smaller picture.
            Assert.Equal((500, 500), (grass.Width, grass.Height));
            var weeds = WeedCells(grass).Count;
            Assert.True(weeds >= 1, $"grass picture {n} has no weed sample");
            weedCounts.Add(weeds);
        }
        // Later levels ask for more mowing.
        Assert.True(weedCounts.Take(10).Average() < weedCounts.TakeLast(10).Average());
    }

    [Fact]
    public void WeedsLieUnderTheSignFigureAndPlainGrassMostlyDoesNot()
    {
        for (var n = 1; n <= Levels; n++)
        {
            var sign = Load(Path.Combine("Signs", $"level{n}.png"));
            // SignAlphaAt stretches both axes over the same ten lawn units, so a sign that was not
            // square would be sampled distorted.
            Assert.Equal(sign.Width, sign.Height);
            var weeds = WeedCells(Load(Path.Combine("GrassData", $"Data{n}.png")));
            int weedsOnFigure = 0, grassOnFigure = 0;
            for (var r = 0; r < Rows; r++)
            {
                for (var c = 0; c < Columns; c++)
                {
                    // The extra 0.05 samples the middle of the 0.1 wide column, so column 0 reads
                    // x = −4.95, while the row is sampled at its own z. Alpha below 200 of 255
                    // counts as outside the figure.
                    var onFigure = SignAlphaAt(sign, -5 + 0.1 * c + 0.05, -5 + 0.2 * r) >= 200;
                    if (weeds.Contains((c, r)))
                    {
                        weedsOnFigure += onFigure ? 1 : 0;
                    }
                    else
                    {
                        grassOnFigure += onFigure ? 1 : 0;
                    }
                }
            }
            // Both limits scale with the level's weeds: with 200 weeds, at least 194 must lie on
            // the figure and at most 160 plain cells may.
            Assert.True(weedsOnFigure >= 0.97 * weeds.Count, $"sign {n}: {weedsOnFigure} of {weeds.Count} weeds under its figure");
            Assert.True(grassOnFigure <= 0.8 * weeds.Count, $"sign {n}: {grassOnFigure} grass cells under its figure");
        }
    }

    [Fact]
    public void EveryLevelNamesFlowerSitesThatTeachBeforeTheyTest()
    {
        // The flower rules hold their own copy of the mower's start; if only one of the two moves,
        // this fails before a level is judged by the wrong point.
        Assert.Equal((FlowerRules.StartX, FlowerRules.StartZ), ((double)SignMower.Content.LandBuilder.Start.X, Math.Round(SignMower.Content.LandBuilder.Start.Z, 4)));
        var problems = new List<string>();
        for (var n = 1; n <= Levels; n++)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "Levels", $"level{n}.json")));
            var weeds = new WeedMask();
            var cells = WeedCells(Load(Path.Combine("GrassData", $"Data{n}.png")));
            foreach (var (c, r) in cells)
            {
                weeds[c, r] = true;
            }
            // Where the game may stand the flowers: the named sites, or without them any weed.
            var sites = doc.RootElement.TryGetProperty("flowerSites", out var named)
                ? named.EnumerateArray().Select(e => e.GetInt32()).ToList()
                : cells.Select(cell => cell.C + Columns * cell.R).ToList();
            // A site is a single number, column + 100 × row, so cell (7, 3) is 307. Problems are
            // gathered over all levels, so one run shows more than the first bad level.
            problems.AddRange(FlowerRules.Problems(n, weeds, sites).Select(p => $"level {n}: {p}"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void SignTextsHaveOneNumberedEntryPerSignPlusThePlaceholder()
    {
        var text = File.ReadAllText(Path.Combine(Assets, "Texts", "SignInfo.txt"));
        // The split below is on line feeds alone, so a carriage return would stay at the end of an
        // entry.
        Assert.DoesNotContain('\r', text);
        var entries = text.Split('\n');
        // Entry 0 is the placeholder, which makes the index equal the sign number. A line feed at
        // the end of the text would add an empty 122nd entry and fail here.
        Assert.Equal(Levels + 1, entries.Length);
        for (var i = 0; i <= Levels; i++)
        {
            Assert.StartsWith($"{i}.", entries[i]);
            Assert.True(entries[i].Length > $"{i}.".Length, $"sign {i} has no description");
        }
    }

    private static ImageResult Load(string relativePath) =>
        ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(Assets, relativePath)), ColorComponents.RedGreenBlueAlpha);

    /// <summary>The cells whose sampled pixel has red: row 10r from the bottom is stored row 499 − 10r.</summary>
    private static HashSet<(int C, int R)> WeedCells(ImageResult grass)
    {
        var cells = new HashSet<(int, int)>();
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                // Stored rows run from the top, so r = 0 reads row 499 and r = 49 reads row 9.
                var storedRow = grass.Height - 1 - 10 * r;
                // Red is the first of a pixel's four bytes and the only one tested. Cell (2, 1)
                // reads stored row 489, pixel column 10.
                if (grass.Data[(storedRow * grass.Width + 5 * c) * 4] != 0)
                {
                    cells.Add((c, r));
                }
            }
        }
        return cells;
    }

    private static int SignAlphaAt(ImageResult sign, double x, double z)
    {
        var i = Math.Clamp((int)((x + 5) / 10 * sign.Width), 0, sign.Width - 1);
        // z = −5, which row 0 samples, comes out as exactly sign.Height, one past the end; the
        // clamp brings it back to the last row.
        var j = Math.Clamp((int)((5 - z) / 10 * sign.Height), 0, sign.Height - 1);
        return sign.Data[(j * sign.Width + i) * 4 + 3];
    }
}
