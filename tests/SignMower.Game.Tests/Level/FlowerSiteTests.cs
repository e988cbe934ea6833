using System.Numerics;

namespace SignMower.Game.Tests.Level;

/// <summary>Where the lawn's flowers stand: on the sites the level's record names, or without them on weeds.</summary>
public class FlowerSiteTests
{
    private static readonly (int Column, int Row)[] Figure = [(50, 25), (51, 25), (52, 25), (50, 26), (51, 26), (52, 26)];

    public static TheoryData<int[]?, bool> Records => new()
    {
        // Sites off the figure, on grass; the three flowers are drawn among them, never two on one while there are enough.
        { [20 + 100 * 10, 80 + 100 * 40, 20 + 100 * 40, 80 + 100 * 10], true },
        // Fewer sites than flowers: a site takes a second flower.
        { [20 + 100 * 10, 80 + 100 * 40], true },
        // A record without sites, as the older records stand: flowers on weeds.
        { null, false },
        { [], false },
        // Sites that are no cells of the lawn are left out; with none left, weeds again.
        { [-1, 5000], false },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void FlowersStandOnTheNamedSitesOrWithoutThemOnWeeds(int[]? sites, bool onSites)
    {
        var run = LevelPlay.Boot((_, engine) =>
        {
            var record = LawnPictures.Record(1);
            record.flowerSites = sites;
            engine.Assets.Register("Levels/level1", record);
            engine.Assets.Register("GrassData/Data1", LawnPictures.WithWeeds(Figure));
        });

        var flowers = LevelPlay.Flowers;
        Assert.Equal(3, flowers.Length);
        Assert.Equal(3, run.State.BadDestryed);
        var weeds = LevelPlay.Weeds.Select(w => w.Transform.Position).ToList();
        foreach (var flower in flowers)
        {
            var at = flower.Transform.Position;
            if (onSites)
            {
                Assert.Contains(sites!, s => MathF.Abs(at.Z - (-5f + 0.2f * (s / 100))) < 1e-3f && at.X - (-5f + 0.1f * (s % 100)) is >= 0.005f and <= 0.095f);
            }
            else
            {
                Assert.Contains(weeds, w => MathF.Abs(w.X - at.X) < 1e-4f && MathF.Abs(w.Z - at.Z) < 1e-4f);
            }
        }
        if (onSites && sites!.Length >= flowers.Length)
        {
            Assert.Equal(flowers.Length, flowers.Select(f => (f.Transform.Position.X, f.Transform.Position.Z)).Distinct().Count());
        }
        Assert.Equal(sites is [-1, 5000], run.Engine.Log.Errors.Any(e => e.Contains("flower sites off the lawn")));
    }
}
