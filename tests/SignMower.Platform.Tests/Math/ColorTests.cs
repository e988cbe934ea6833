/*
 * Checks hex colour parsing and clamped blending of Color values.
 */
namespace SignMower.Platform.Tests.Maths;

public sealed class ColorTests
{
    /// <summary>
    /// Six digits imply alpha 255 and the # is optional. When parsing fails the out value is still
    /// defined, as opaque white.
    /// </summary>
    [Theory]
    [InlineData("FF0000", true, 255, 0, 0, 255)]
    [InlineData("#00FF0080", true, 0, 255, 0, 128)]
    [InlineData("#1a2B3c", true, 0x1A, 0x2B, 0x3C, 255)]
    [InlineData("FFF", false, 255, 255, 255, 255)]
    [InlineData("GG0000", false, 255, 255, 255, 255)]
    [InlineData("", false, 255, 255, 255, 255)]
    public void TryParseHexReadsSixOrEightHexDigits(string text, bool ok, int r, int g, int b, int a)
    {
        Assert.Equal(ok, Color.TryParseHex(text, out var c));
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), c);
    }

    [Fact]
    public void LerpClampsT()
    {
        // These channel values and their halves are exact in binary, so exact equality works
        // without a tolerance.
        var from = new Color(0, 0, 0, 0);
        var to = new Color(1, 0.5f, 0.25f, 1);
        Assert.Equal(to, Color.Lerp(from, to, 3f));
        Assert.Equal(from, Color.Lerp(from, to, -1f));
        Assert.Equal(new Color(0.5f, 0.25f, 0.125f, 0.5f), Color.Lerp(from, to, 0.5f));
    }
}
