/*
 * Checks MipmapChain.Make, which packs a picture and its halved levels into one byte array,
 * against sizes and means worked out here. One test walks the chain with a running offset and
 * recomputes the last texel of each smaller level. The other uses a picture of one value, which
 * averaging must not change.
 */
namespace SignMower.Desktop.Tests;

public class MipmapChainTests
{
    /// <summary>Sizes GL halves unevenly: odd sides, a side of one, a long thin strip, the font atlas's own.</summary>
    [Theory]
    [InlineData(2048, 893, 1, 12)]
    [InlineData(5, 3, 2, 3)]
    [InlineData(1, 7, 1, 3)]
    [InlineData(16, 1, 2, 5)]
    [InlineData(1, 1, 1, 1)]
    public void EveryLevelIsAsLargeAsGLExpectsAndEachTexelIsTheMeanBelowIt(int width, int height, int channels, int levels)
    {
        var picture = new byte[width * height * channels];
        for (int i = 0; i < picture.Length; i++) picture[i] = (byte)(i * 7919 % 251);

        var chain = MipmapChain.Make(picture, width, height, channels);

        Assert.Equal(levels, MipmapChain.Levels(width, height));
        Assert.Equal(picture, chain[..picture.Length]);
        int from = 0, w = width, h = height;
        long size = 0;
        for (int k = 0; k < levels; k++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) size += (long)w * h * channels;
        Assert.Equal(size, chain.Length);
        w = width;
        h = height;
        for (int k = 1; k < levels; k++)
        {
            // For 5 x 3 with 2 channels the levels are 5 x 3, 2 x 1 and 1 x 1, starting at bytes
            // 0, 30 and 34.
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2), to = from + w * h * channels;
            // The last texel of each level, whose square may run off a side of one texel.
            int x = nw - 1, y = nh - 1, c = channels - 1;
            int Below(int bx, int by) => chain[from + (Math.Min(by, h - 1) * w + Math.Min(bx, w - 1)) * channels + c];
            // Adding 2 before dividing rounds to the nearest value, halves upwards: a sum of 10
            // gives 12 / 4 = 3.
            int mean = (Below(2 * x, 2 * y) + Below(2 * x + 1, 2 * y) + Below(2 * x, 2 * y + 1) + Below(2 * x + 1, 2 * y + 1) + 2) / 4;
            Assert.Equal(mean, chain[to + (y * nw + x) * channels + c]);
            (from, w, h) = (to, nw, nh);
        }
    }

    [Fact]
    public void AFlatPictureStaysFlatToItsLastTexel()
    {
        var picture = Enumerable.Repeat((byte)200, 64 * 48).ToArray();
        Assert.All(MipmapChain.Make(picture, 64, 48, 1), texel => Assert.Equal(200, texel));
    }
}
