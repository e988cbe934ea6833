using System.Numerics;

namespace SignMower.Game.Tests.Level;

public class LawnCoverTests
{
    // The bed under the lawn has the light colour of cut grass, and the standing tufts' turfs hide it, so
    // the mower leaves a light stripe behind it. Far off the batches draw the far shapes of every second
    // tuft of a chunk only: those must still cover the whole lawn seen from above, chunk seams and the
    // jitter of the grid included, or the standing lawn shows light specks that read as cuts.
    [Fact]
    public void FarOffTheThinnedStandingLawnStillCoversTheBedSeenFromAbove()
    {
        var run = LevelPlay.Boot();
        var batcher = new StaticBatcher();
        batcher.Sync(run.Engine.System<RenderScene>());
        var lawn = batcher.Chunks.Where(c => c.Material.Name.Contains("Grass", StringComparison.Ordinal) || c.Material.Name == "Weed").ToList();
        Assert.NotEmpty(lawn);

        // Every far triangle a thinned far view draws, projected on the ground, over a grid of 0.01 cells.
        const float Cell = 0.01f, Inner = 4.8f;
        int n = (int)(2 * Inner / Cell);
        var covered = new bool[n, n];
        foreach (var chunk in lawn)
        {
            var indices = new ushort[chunk.IndexCount];
            var kinds = new BatchTriangle[chunk.IndexCount / 3];
            int count = chunk.CopyShownIndices(indices, kinds);
            bool thins = chunk.Material.ThinBeyond > 0f;
            for (int i = 0; i < count; i += 3)
            {
                var kind = kinds[i / 3];
                if ((kind & BatchTriangle.Far) == 0 || (thins && (kind & BatchTriangle.SecondRenderer) != 0)) continue;
                Fill(covered, Ground(chunk, indices[i]), Ground(chunk, indices[i + 1]), Ground(chunk, indices[i + 2]), Inner, Cell);
            }
        }

        int bare = 0;
        foreach (bool c in covered) if (!c) bare++;
        Assert.True(bare < n * n / 1000, $"{bare} of {n * n} cells of the standing lawn show the bed");
    }

    private static Vector2 Ground(BatchChunk chunk, int v) => new(chunk.Positions[v * 3], chunk.Positions[v * 3 + 2]);

    private static void Fill(bool[,] covered, Vector2 a, Vector2 b, Vector2 c, float inner, float cell)
    {
        int n = covered.GetLength(0);
        var min = Vector2.Min(a, Vector2.Min(b, c));
        var max = Vector2.Max(a, Vector2.Max(b, c));
        int x0 = Math.Max(0, (int)((min.X + inner) / cell)), x1 = Math.Min(n - 1, (int)((max.X + inner) / cell));
        int z0 = Math.Max(0, (int)((min.Y + inner) / cell)), z1 = Math.Min(n - 1, (int)((max.Y + inner) / cell));
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var p = new Vector2(-inner + (x + 0.5f) * cell, -inner + (z + 0.5f) * cell);
                if (Inside(p, a, b, c)) covered[x, z] = true;
            }
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        float d1 = Side(a, b, p), d2 = Side(b, c, p), d3 = Side(c, a, p);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }
}
