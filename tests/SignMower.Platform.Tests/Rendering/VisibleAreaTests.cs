namespace SignMower.Platform.Tests.Rendering;

/// <summary>The part of a picture that is not wholly clear, in texture coordinates (v up from the bottom row).</summary>
public sealed class VisibleAreaTests
{
    /// <summary>A 4 x 2 picture, clear but for the pixels given as (column, row from the bottom, alpha).</summary>
    private static Texture Picture(params (int X, int Y, float A)[] pixels)
    {
        var texture = new Texture(4, 2);
        foreach (var (x, y, a) in pixels) texture.SetPixel(x, y, new Color(1f, 1f, 1f, a));
        return texture;
    }

    public static TheoryData<string, Texture, Rect?> Cases => new()
    {
        { "wholly clear", Picture(), null },
        { "one pixel at the bottom left", Picture((0, 0, 1f)), new Rect(0f, 0f, 0.25f, 0.5f) },
        { "one pixel at the top right", Picture((3, 1, 1f)), new Rect(0.75f, 0.5f, 0.25f, 0.5f) },
        { "a faint pixel counts", Picture((1, 1, 0.01f)), new Rect(0.25f, 0.5f, 0.25f, 0.5f) },
        { "two pixels far apart", Picture((1, 0, 1f), (2, 1, 1f)), new Rect(0.25f, 0f, 0.5f, 1f) },
        { "every pixel", Picture((0, 0, 1f), (3, 1, 1f), (0, 1, 1f), (3, 0, 1f)), new Rect(0f, 0f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheAreaIsTheSmallestOneHoldingEveryPixelNotWhollyClear(string picture, Texture texture, Rect? expected)
    {
        Assert.True(expected == texture.VisibleArea(), picture);
    }

    [Fact]
    public void APictureWhosePixelsWereLetGoMakesThemAgainToTell()
    {
        var texture = new Texture(2, 1, () => [0, 0, 0, 0, 9, 9, 9, 255]);
        Assert.Equal(new Rect(0.5f, 0f, 0.5f, 1f), texture.VisibleArea());
        Assert.True(texture.ReleasePixels());
    }
}
