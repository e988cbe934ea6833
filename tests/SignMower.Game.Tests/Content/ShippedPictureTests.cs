/*
 * Loads every picture of a folder through the asset store and compares its size and bytes with
 * what StbImageSharp decodes from the same file.
 */
using SignMower.Content;
using StbImageSharp;

namespace SignMower.Game.Tests.Content;

public class ShippedPictureTests
{
    [Theory]
    [InlineData("GrassData")]
    [InlineData("Signs")]
    public void EveryShippedPictureLoadsPixelForPixelAsTheGeneralDecoderReadsIt(string folder)
    {
        var store = new AssetStore(GameBoot.AssetsRoot);
        var files = Directory.GetFiles(Path.Combine(GameBoot.AssetsRoot, folder), "*.png");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var texture = store.Load<Texture>($"{folder}/{Path.GetFileNameWithoutExtension(file)}");
            var expected = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
            Assert.NotNull(texture);
            // The size is compared on its own because equal bytes do not prove equal shape: 100 by
            // 50 and 50 by 100 hold the same number.
            Assert.Equal((expected.Width, expected.Height), (texture.Width, texture.Height));
            Assert.True(expected.Data.AsSpan().SequenceEqual(texture.Rgba), $"{file} reads otherwise");
        }
    }
}
