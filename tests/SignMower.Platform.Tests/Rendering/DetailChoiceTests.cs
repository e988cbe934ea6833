using System.Numerics;

namespace SignMower.Platform.Tests.Rendering;

public sealed class DetailChoiceTests
{
    // A piece of lawn a metre square on the ground at x, z in 2..3, a little tall.
    private static readonly Vector3 Min = new(2f, 0f, 2f);
    private static readonly Vector3 Max = new(3f, 0.2f, 3f);

    // The camera of play stands some 20 units above and before the lawn; the lawn thins beyond 12.5.
    private static readonly Vector3 HighEye = new(0f, 18.8f, -9.5f);

    [Theory]
    // Close to the camera: whole, wherever the mower is.
    [InlineData(2.5f, 3f, -2f, 0f, 0f, DetailLevel.Whole)]
    [InlineData(2.5f, 3f, -2f, 40f, 40f, DetailLevel.Whole)]
    // Far from the camera, the mower on the piece or within reach across the ground: thinned once.
    [InlineData(0f, 18.8f, -9.5f, 2.5f, 2.5f, DetailLevel.Half)]
    [InlineData(0f, 18.8f, -9.5f, 5.4f, 2.5f, DetailLevel.Half)]
    // ... its height does not count, only the ground between.
    [InlineData(0f, 18.8f, -9.5f, 2.5f, 2.5f, DetailLevel.Half, 30f)]
    // Far from the camera and the mower just out of reach, beyond a corner or a side: thinned again.
    [InlineData(0f, 18.8f, -9.5f, 5.6f, 2.5f, DetailLevel.Sparse)]
    [InlineData(0f, 18.8f, -9.5f, 0f, 0f, DetailLevel.Sparse)]
    [InlineData(0f, 18.8f, -9.5f, -4f, -4f, DetailLevel.Sparse)]
    public void ThePieceThinsWithTheCamerasDistanceAndAgainAwayFromTheMower(float ex, float ey, float ez, float mx, float mz, DetailLevel expected, float my = 0f)
    {
        var eye = new Vector3(ex, ey, ez);
        Assert.Equal(expected, DetailChoice.For(Min, Max, eye, new Vector3(mx, my, mz), 12.5f));
    }

    [Fact]
    public void AMaterialThatDoesNotThinIsAlwaysWhole()
    {
        Assert.Equal(DetailLevel.Whole, DetailChoice.For(Min, Max, new Vector3(0f, 100f, -100f), new Vector3(-40f, 0f, -40f), 0f));
    }

    [Fact]
    public void WithoutAMowerFarPiecesAreThinnedOnlyOnce()
    {
        Assert.Equal(DetailLevel.Half, DetailChoice.For(Min, Max, HighEye, null, 12.5f));
    }
}
