/*
 * Checks PlainPng.TryRead against StbImageSharp on pictures encoded in memory by
 * StbImageWriteSharp. TryRead handles the RGB and RGBA files here and returns null for grey or cut
 * ones, and the last test shows that a grey file still loads through AssetStore. Png makes the
 * input files, and SplitData rewrites one so that its pixel data spans several chunks.
 */
using StbImageSharp;
using StbImageWriteSharp;

namespace SignMower.Platform.Tests.Assets;

public sealed class PlainPngTests
{
    [Theory]
    [InlineData(StbImageWriteSharp.ColorComponents.RedGreenBlue, 37, 23)]
    [InlineData(StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, 64, 9)]
    [InlineData(StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, 1, 1)]
    public void ThePlainKindReadsAsTheGeneralDecoderReadsIt(StbImageWriteSharp.ColorComponents kind, int width, int height)
    {
        // Smooth runs and noise, so the writer picks every row filter somewhere.
        var random = new System.Random(width * 31 + height);
        int channels = kind == StbImageWriteSharp.ColorComponents.RedGreenBlue ? 3 : 4;
        var pixels = new byte[width * height * channels];
        // Three bytes of every seven are random and the rest climb by one every five bytes; the
        // seed comes from the size, so a failing case repeats exactly.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = i % 7 < 3 ? (byte)random.Next(256) : (byte)(i / 5);
        var file = Png(pixels, width, height, kind);

        var read = PlainPng.TryRead(file, out int w, out int h);

        // Asking for RGBA makes the decoder add an alpha of 255 to RGB pictures, so TryRead must
        // return four bytes a pixel for both kinds.
        var expected = ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        Assert.NotNull(read);
        Assert.Equal((expected.Width, expected.Height), (w, h));
        Assert.Equal(expected.Data, read);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void ThePicturesDataMayComeInSeveralChunks(int pieces)
    {
        var pixels = Enumerable.Range(0, 40 * 30 * 4).Select(i => (byte)(i * 13 % 251)).ToArray();
        var file = Png(pixels, 40, 30, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha);

        var split = SplitData(file, pieces);

        // Proves the split took place: each extra chunk costs 12 bytes, so two pieces add 12 and
        // seven add 72.
        Assert.NotEqual(file.Length, split.Length);
        var whole = PlainPng.TryRead(file, out _, out _);
        // Without this check, two null results would compare equal and the test would pass.
        Assert.NotNull(whole);
        Assert.Equal(whole, PlainPng.TryRead(split, out _, out _));
    }

    [Fact]
    public void OtherKindsAndCutFilesAreLeftToTheGeneralDecoder()
    {
        var grey = Png(new byte[] { 0, 80, 160, 240 }, 2, 2, StbImageWriteSharp.ColorComponents.Grey);
        Assert.Null(PlainPng.TryRead(grey, out _, out _));

        var whole = Png(Enumerable.Range(0, 48).Select(i => (byte)(i * 5)).ToArray(), 4, 4, StbImageWriteSharp.ColorComponents.RedGreenBlue);
        Assert.NotNull(PlainPng.TryRead(whole, out _, out _));
        // Cutting 20 bytes removes the 12-byte end chunk and bites into the data chunk; the 8
        // bytes kept on the next line are only the signature.
        Assert.Null(PlainPng.TryRead(whole[..(whole.Length - 20)], out _, out _));
        Assert.Null(PlainPng.TryRead(whole[..8], out _, out _));
    }

    [Fact]
    public void AGreyPictureStillLoadsThroughTheStore()
    {
        using var folder = new AssetFolder();
        File.WriteAllBytes(folder.File("Signs/grey.png"), Png(new byte[] { 0, 255, 255, 0 }, 2, 2, StbImageWriteSharp.ColorComponents.Grey));

        var texture = new AssetStore(folder.Root).Load<Texture>("Signs/grey");

        Assert.NotNull(texture);
        // Each grey value is repeated as R, G and B with alpha 255, rows in file order; flipped
        // rows would begin with 255.
        Assert.Equal(new byte[] { 0, 0, 0, 255, 255, 255, 255, 255, 255, 255, 255, 255, 0, 0, 0, 255 }, texture.Rgba);
    }

    /// <summary>The file with its one data chunk cut into <paramref name="pieces"/> chunks (their checksums are not read).</summary>
    private static byte[] SplitData(byte[] file, int pieces)
    {
        var output = new MemoryStream();
        output.Write(file, 0, 8);
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence the
        // step of 12 + length. Chunks other than IDAT are copied unchanged.
        for (int at = 8; at < file.Length;)
        {
            int length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            bool data = file.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8);
            if (!data) output.Write(file, at, 12 + length);
            for (int k = 0; data && k < pieces; k++)
            {
                // Each piece starts where the one before ended and the last ends at length, so no
                // byte is lost to rounding: 100 bytes in 7 pieces cut at 14, 28, 42, 57, 71 and
                // 85.
                int from = length * k / pieces, to = length * (k + 1) / pieces;
                var head = new byte[8];
                System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head, to - from);
                "IDAT"u8.CopyTo(head.AsSpan(4));
                output.Write(head);
                output.Write(file, at + 8 + from, to - from);
                output.Write(new byte[4]);
            }
            at += 12 + length;
        }
        return output.ToArray();
    }

    private static byte[] Png(byte[] pixels, int width, int height, StbImageWriteSharp.ColorComponents kind)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, kind, stream);
        return stream.ToArray();
    }
}
