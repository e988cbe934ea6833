/*
 * Checks when a Texture holds its pixel bytes and when it drops them. A texture given a making
 * function makes its bytes on the first read, and ReleasePixels lets them go as long as nothing
 * could have changed them; the next read then runs the function again. Maker counts its runs, so
 * the tests can tell a fresh making from bytes still held, which the colours alone would not show.
 */
namespace SignMower.Platform.Tests.Rendering;

/// <summary>Pictures that can make their pixels again let them go after an upload and make them on the next read.</summary>
public sealed class TextureReleaseTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>A 2 x 1 picture, red at the left and blue at the right, counting how often it was made.</summary>
    private sealed class Maker
    {
        public int Made { get; private set; }

        public byte[] Make()
        {
            Made++;
            return [255, 0, 0, 255, 0, 0, 255, 255];
        }
    }

    [Fact]
    public void AMadePictureIsMadeWhenFirstReadAndAgainAfterItWasLetGo()
    {
        var maker = new Maker();
        var texture = new Texture(2, 1, maker.Make);
        Assert.False(texture.HoldsPixels);
        Assert.Equal(0, maker.Made);

        Assert.Equal(Blue, texture.GetPixel(1, 0));
        Assert.Equal(1, maker.Made);
        Assert.True(texture.ReleasePixels());
        Assert.False(texture.HoldsPixels);

        Assert.Equal(Red, texture.GetPixel(0, 0));
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 255, 255 }, texture.Pixels.ToArray());
        Assert.Equal(2, maker.Made);
    }

    /// <summary>
    /// Both changes leave bytes that running Maker again would not give back, so a release must be
    /// refused.
    /// </summary>
    public static TheoryData<string, Action<Texture>> Writes => new()
    {
        { "a pixel set", t => t.SetPixel(0, 0, Blue) },
        { "the bytes handed out", t => t.Rgba[0] = 7 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void PixelsWrittenOrHandedOutToWriteAreKept(string write, Action<Texture> change)
    {
        var texture = new Texture(2, 1, new Maker().Make);
        change(texture);
        // ToArray takes a copy before the release, so the last check compares with the bytes as
        // written.
        var written = texture.Pixels.ToArray();

        Assert.False(texture.ReleasePixels(), write);
        Assert.True(texture.HoldsPixels);
        Assert.Equal(written, texture.Pixels.ToArray());
    }

    [Fact]
    public void PixelsGivenWithoutAWayToMakeThemAreNeverLetGo()
    {
        var texture = new Texture(2, 1, [1, 2, 3, 4, 5, 6, 7, 8]);
        _ = texture.Pixels;
        Assert.False(texture.ReleasePixels());
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, texture.Pixels.ToArray());
    }

    [Fact]
    public void AFirstMakingHandedInIsUsedUntilItIsLetGo()
    {
        var maker = new Maker();
        // The array equals what Make returns, so it is Made staying at 0 that shows it was used.
        var texture = new Texture(2, 1, maker.Make, [255, 0, 0, 255, 0, 0, 255, 255]);
        Assert.True(texture.HoldsPixels);
        Assert.Equal(Red, texture.GetPixel(0, 0));
        Assert.Equal(0, maker.Made);
        Assert.True(texture.ReleasePixels());
        Assert.Equal(Blue, texture.GetPixel(1, 0));
        Assert.Equal(1, maker.Made);
    }

    [Fact]
    public void AMakingOfTheWrongSizeIsRefusedWhenRead()
    {
        // A 2 x 2 picture needs 2 * 2 * 4 = 16 bytes and gets 4; the constructor accepts this, and
        // the read throws with the picture's name.
        var texture = new Texture(2, 2, () => new byte[4]) { Name = "odd" };
        var refused = Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0));
        Assert.Contains("odd", refused.Message);
    }
}
