/*
 * Checks the signed shortest turn between two angles and the conversion of a unit float to a byte.
 */
namespace SignMower.Platform.Tests.Maths;

public sealed class MathsTests
{
    /// <summary>
    /// From 350 to 10 the plain difference is -340, and adding 360 gives 20. A half turn comes out
    /// as +180.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(720f, 90f, 90f)]
    [InlineData(-170f, 170f, -20f)]
    public void DeltaAngleIsTheShortestSignedTurn(float from, float to, float delta) =>
        Assert.Equal(delta, SignMower.Platform.Numerics.Maths.ShortestAngle(from, to), 3);

    /// <summary>
    /// 0.5 * 255 is 127.5, which must round up to 128.
    /// </summary>
    [Theory]
    [InlineData(0f, (byte)0)]
    [InlineData(1f, (byte)255)]
    [InlineData(2f, (byte)255)]
    [InlineData(-1f, (byte)0)]
    [InlineData(0.5f, (byte)128)]
    public void ToByteClampsAndRounds(float unit, byte expected) => Assert.Equal(expected, SignMower.Platform.Numerics.Maths.ToByte(unit));
}
