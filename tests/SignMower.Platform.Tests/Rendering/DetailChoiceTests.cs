using System.Numerics;

namespace SignMower.Platform.Tests.Rendering;

public sealed class DetailChoiceTests
{
    // A piece of lawn a metre square on the ground at x, z in 2..3, a little tall.
    private static readonly Vector3 Min = new(2f, 0f, 2f);
    private static readonly Vector3 Max = new(3f, 0.2f, 3f);

    // The camera of play stands some 20 units above and before the lawn; the lawn thins beyond 12.5.
    private static readonly Vector3 HighEye = new(0f, 18.8f, -9.5f);
    private static readonly Vector3 NearEye = new(2.5f, 3f, -2f);

    [Theory]
    // Close to the camera: whole, wherever the mower is.
    [InlineData(false, 0f, 0f, DetailLevel.Whole)]
    [InlineData(false, 40f, 40f, DetailLevel.Whole)]
    // Far from the camera, the mower on the piece or within reach across the ground: thinned, near shapes.
    [InlineData(true, 2.5f, 2.5f, DetailLevel.Half)]
    [InlineData(true, 4.4f, 2.5f, DetailLevel.Half)]
    // ... its height does not count, only the ground between.
    [InlineData(true, 2.5f, 2.5f, DetailLevel.Half, 30f)]
    // Far from the camera and the mower just out of reach, beyond a corner or a side: far shapes too.
    [InlineData(true, 4.6f, 2.5f, DetailLevel.Sparse)]
    [InlineData(true, 0f, 0f, DetailLevel.Sparse)]
    [InlineData(true, -4f, -4f, DetailLevel.Sparse)]
    public void AThinningPieceThinsWithTheCamerasDistanceAndTakesItsFarShapeAwayFromTheMower(bool far, float mx, float mz, DetailLevel expected, float my = 0f)
    {
        var eye = far ? HighEye : NearEye;
        Assert.Equal(expected, DetailChoice.For(Min, Max, eye, new Vector3(mx, my, mz), 12.5f, 12.5f));
    }

    [Theory]
    // A material that only simplifies (the weeds, which must all show) takes its far shape by the camera's
    // distance alone, the mower beside it or not.
    [InlineData(0f, 12.5f, true, DetailLevel.Simple)]
    [InlineData(0f, 12.5f, false, DetailLevel.Whole)]
    // One that only thins keeps its near shapes.
    [InlineData(12.5f, 0f, true, DetailLevel.Half)]
    // One that does neither is always whole.
    [InlineData(0f, 0f, true, DetailLevel.Whole)]
    // Simplifying nearer than it thins: between the two, every renderer in its far shape.
    [InlineData(30f, 12.5f, true, DetailLevel.Simple)]
    public void EachMaterialGetsOnlyTheLevelsItAsksFor(float thin, float simplify, bool far, DetailLevel expected)
    {
        var mowerOnThePiece = new Vector3(2.5f, 0f, 2.5f);
        var level = DetailChoice.For(Min, Max, far ? HighEye : NearEye, mowerOnThePiece, thin, simplify);
        Assert.Equal(expected, level);
        Assert.True(DetailChoice.CanChoose(level, thin, simplify));
    }

    [Fact]
    public void WithoutAMowerFarThinnedPiecesKeepTheirNearShapes()
    {
        Assert.Equal(DetailLevel.Half, DetailChoice.For(Min, Max, HighEye, null, 12.5f, 12.5f));
        Assert.Equal(DetailLevel.Simple, DetailChoice.For(Min, Max, HighEye, null, 0f, 12.5f));
    }

    [Theory]
    [InlineData(12.5f, 12.5f, new[] { DetailLevel.Whole, DetailLevel.Half, DetailLevel.Sparse })]
    [InlineData(0f, 12.5f, new[] { DetailLevel.Whole, DetailLevel.Simple })]
    [InlineData(12.5f, 0f, new[] { DetailLevel.Whole, DetailLevel.Half })]
    [InlineData(0f, 0f, new[] { DetailLevel.Whole })]
    [InlineData(30f, 12.5f, new[] { DetailLevel.Whole, DetailLevel.Half, DetailLevel.Simple, DetailLevel.Sparse })]
    public void TheLevelsAMaterialCanUseAreThoseTheChoiceGivesSomewhere(float thin, float simplify, DetailLevel[] expected)
    {
        Assert.Equal(expected, Enum.GetValues<DetailLevel>().Where(l => DetailChoice.CanChoose(l, thin, simplify)));

        // Every level the choice gives over a sweep of cameras and mowers is among them.
        var seen = new HashSet<DetailLevel>();
        for (float d = 0f; d <= 60f; d += 0.5f)
            foreach (var mower in new Vector3?[] { null, new Vector3(2.5f, 0f, 2.5f), new Vector3(-20f, 0f, -20f) })
                seen.Add(DetailChoice.For(Min, Max, new Vector3(2.5f, d, -d), mower, thin, simplify));
        Assert.Subset(expected.ToHashSet(), seen);
    }
}
