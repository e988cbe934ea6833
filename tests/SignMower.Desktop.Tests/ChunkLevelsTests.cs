
namespace SignMower.Desktop.Tests;

public class ChunkLevelsTests
{
    /// <summary>
    /// A row of tufts along x, 0.2 apart: four vertices each, two near triangles and one far one, every
    /// second tuft marked as the second renderer; <paramref name="hidden"/> tufts are left out, as a
    /// chunk leaves out hidden renderers.
    /// </summary>
    private static (ushort[] Shown, BatchTriangle[] Kinds, int Count, float[] Positions) Row(int tufts, params int[] hidden)
    {
        var positions = new float[tufts * 4 * 3];
        var shown = new List<ushort>();
        var kinds = new List<BatchTriangle>();
        for (int t = 0; t < tufts; t++)
        {
            for (int k = 0; k < 4; k++)
            {
                int v = (t * 4 + k) * 3;
                positions[v] = t * 0.2f + k * 0.01f;
                positions[v + 1] = k * 0.05f;
            }
            if (hidden.Contains(t)) continue;
            var second = t % 2 == 1 ? BatchTriangle.SecondRenderer : BatchTriangle.None;
            int f = t * 4;
            shown.AddRange([(ushort)f, (ushort)(f + 1), (ushort)(f + 2), (ushort)(f + 1), (ushort)(f + 3), (ushort)(f + 2), (ushort)f, (ushort)(f + 3), (ushort)(f + 2)]);
            kinds.AddRange([BatchTriangle.Near | second, BatchTriangle.Near | second, BatchTriangle.Far | second]);
        }
        return (shown.ToArray(), kinds.ToArray(), shown.Count, positions);
    }

    private static ChunkLevels AllLevels(ushort[] shown, BatchTriangle[] kinds, int count, float[] positions)
    {
        var levels = new ChunkLevels();
        levels.Build(shown, kinds, count, positions, [true, true, true, true]);
        return levels;
    }

    public static TheoryData<string, int, int[]> Rows => new()
    {
        { "a few tufts", 5, [] },
        { "one segment's worth and more", 200, [] },
        { "a mown row", 200, [0, 1, 2, 7, 50, 51, 52, 53, 54, 55, 199] },
        // Wider than a segment may grow across the ground: cut by its span as well as its size.
        { "a long row", 120, [3] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachLevelHoldsItsTrianglesOnVerticesOfItsOwnNumberedInTheOrderOfFirstUse(string row, int tufts, int[] hidden)
    {
        var (shown, kinds, count, positions) = Row(tufts, hidden);
        var levels = AllLevels(shown, kinds, count, positions);

        for (int k = 0; k < ChunkLevels.LevelCount; k++)
        {
            var level = levels.Levels[k];
            var indices = level.Indices.AsSpan(0, level.IndexCount).ToArray();
            // Mapped back to the chunk's vertices, the copy is the shown triangles this level takes, in order.
            var expected = Enumerable.Range(0, count / 3).Where(t => ChunkLevels.Takes((DetailLevel)k, kinds[t])).SelectMany(t => shown.Skip(t * 3).Take(3));
            Assert.Equal(expected, indices.Select(i => level.Vertices[i]));
            // Numbered in order of first use: each new vertex is the next number, and none goes unused.
            int next = 0;
            foreach (var i in indices)
            {
                Assert.True(i <= next, $"{row}, {(DetailLevel)k}: vertex {i} used before {next}");
                if (i == next) next++;
            }
            Assert.Equal(level.VertexCount, next);
        }
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void EverySegmentDrawsOnlyTheVerticesItUsesAndBoxesItsTriangles(string row, int tufts, int[] hidden)
    {
        var (shown, kinds, count, positions) = Row(tufts, hidden);
        var levels = AllLevels(shown, kinds, count, positions);

        foreach (DetailLevel l in Enum.GetValues<DetailLevel>())
        {
            var level = levels.Levels[(int)l];
            int at = 0;
            foreach (var g in levels.Segments)
            {
                var range = g.At(l);
                Assert.Equal(at, range.Start);
                at += range.Count;
                if (range.Count == 0) continue;
                // The lowest to the highest index a draw of the segment names covers no vertex it does not use.
                var used = level.Indices.Skip(range.Start).Take(range.Count).ToArray();
                Assert.Equal(used.Max() - used.Min() + 1, used.Distinct().Count());
                foreach (var v in used.Select(i => level.Vertices[i]))
                {
                    float x = positions[v * 3], y = positions[v * 3 + 1];
                    Assert.InRange(x, g.Min.X, g.Max.X);
                    Assert.InRange(y, g.Min.Y, g.Max.Y);
                }
            }
            Assert.Equal(level.IndexCount, at);
        }
        foreach (var g in levels.Segments)
        {
            Assert.True(g.Whole.Count <= ChunkLevels.SegmentTriangles * 3, $"{row}: a segment of {g.Whole.Count / 3} triangles");
            Assert.True(g.Max.X - g.Min.X <= ChunkLevels.SegmentSpan, $"{row}: a segment {g.Max.X - g.Min.X} wide");
        }
    }

    [Fact]
    public void ALevelNotAskedForStaysEmptyAndTheOthersAreAsIfAlone()
    {
        var (shown, kinds, count, positions) = Row(40, 5);
        var all = AllLevels(shown, kinds, count, positions);
        var some = new ChunkLevels();
        // A chunk reused for a material that only simplifies after one that thins: nothing of the old copies stays.
        some.Build(shown, kinds, count, positions, [true, true, true, true]);
        some.Build(shown, kinds, count, positions, [true, false, true, false]);

        Assert.Equal(0, some.Levels[(int)DetailLevel.Half].IndexCount);
        Assert.Equal(0, some.Levels[(int)DetailLevel.Sparse].IndexCount);
        foreach (var l in new[] { DetailLevel.Whole, DetailLevel.Simple })
        {
            Assert.Equal(all.Levels[(int)l].Indices.Take(all.Levels[(int)l].IndexCount), some.Levels[(int)l].Indices.Take(some.Levels[(int)l].IndexCount));
            Assert.Equal(all.Levels[(int)l].VertexCount, some.Levels[(int)l].VertexCount);
        }
        Assert.All(some.Segments, g => Assert.Equal(0, g.Half.Count + g.Sparse.Count));
    }
}
