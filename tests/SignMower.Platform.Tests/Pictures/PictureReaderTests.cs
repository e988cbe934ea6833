/*
 * Checks PictureReader.Read from the outside: a whole PNG or JPEG gives a picture of the right
 * size, and a bad input gives no picture but a refusal that says why. Each case writes one file
 * into its own TempFolder and reads it back by path. The good bytes come from encoding Disc, and
 * the bad ones are cut from those bytes or built by PngHeader and JpegHeader, which claim a huge
 * frame without holding its pixels.
 */
using System.Buffers.Binary;
using SignMower.Platform.Pictures;
using static SignMower.Platform.Tests.Pictures.TestPictures;

namespace SignMower.Platform.Tests.Pictures;

public class PictureReaderTests
{
    /// <summary>
    /// Drawn afresh on each access. The longer side is 120, so the radius of 0.3 is 36 pixels and
    /// the black disc fits inside the 80 rows.
    /// </summary>
    private static Picture Disc => Draw(120, 80, (u, v) => Distance(u, v) < 0.3 ? ((byte)0, (byte)0, (byte)0, (byte)255) : ((byte)255, (byte)255, (byte)255, (byte)255));

    [Theory]
    [InlineData("png")]
    [InlineData("jpeg")]
    public void PngAndJpegFilesAreRead(string kind)
    {
        using var temp = new TempFolder();
        string file = temp.Combine("picture." + kind);
        File.WriteAllBytes(file, kind == "png" ? Png(Disc) : Jpeg(Disc));

        var read = PictureReader.Read(file);

        // The refusal is passed as the message, so a failing run shows why the reader said no.
        Assert.True(read.Picture is not null, read.Refusal);
        Assert.Equal((120, 80), (read.Picture!.Width, read.Picture.Height));
    }

    /// <summary>
    /// The second value is only a fragment that the refusal must contain, so the wording around it
    /// may change.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "missing", "找不到这个文件" },
        { "a folder", "找不到这个文件" },
        { "empty", "是空的" },
        { "text", "这不是图片" },
        { "truncated png", "坏了" },
        { "truncated jpeg", "坏了" },
        { "png header of 60 megapixels", "超过 5000 万像素" },
        { "jpeg header of 60 megapixels", "超过 5000 万像素" },
        { "file of 65 MB", "超过 64 MB" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileIsRefusedSayingWhy(string kind, string says)
    {
        using var temp = new TempFolder();
        string file = temp.Combine("input");
        switch (kind)
        {
            case "missing": break;
            case "a folder": Directory.CreateDirectory(file); break;
            case "empty": File.WriteAllBytes(file, []); break;
            case "text": File.WriteAllText(file, "these are not the pixels you are looking for"); break;
            case "truncated png": { var b = Png(Disc); File.WriteAllBytes(file, b[..(b.Length / 2)]); break; }
            case "truncated jpeg": { var b = Jpeg(Disc); File.WriteAllBytes(file, b[..(b.Length / 3)]); break; }
            // 10000 x 6000 is 60 million pixels, over the 50 million named in the expected
            // refusal.
            case "png header of 60 megapixels": File.WriteAllBytes(file, PngHeader(10000, 6000)); break;
            case "jpeg header of 60 megapixels": File.WriteAllBytes(file, JpegHeader(10000, 6000)); break;
            case "file of 65 MB":
                {
                    // A PNG's first bytes, then a long hole: no need to make 65 MB of pixels.
                    using var stream = File.Create(file);
                    stream.Write(Png(Disc));
                    stream.SetLength(65L * 1024 * 1024);
                    break;
                }
        }

        var read = PictureReader.Read(file);

        Assert.Null(read.Picture);
        Assert.Contains(says, read.Refusal, StringComparison.Ordinal);
    }

    /// <summary>A PNG whose header claims a size, and the start of pixel data that never ends.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        // 8 bytes of signature, 25 of IHDR (length 4, type 4, data 13, checksum 4), 8 for the
        // length and type of IDAT, then 16 bytes of data.
        var b = new byte[8 + 25 + 8 + 16];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.ToArray().CopyTo(b, 12);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        // Bit depth 8 and colour type 6, which is RGBA in the PNG format.
        b[24] = 8;
        b[25] = 6;
        // Claims 1,048,576 bytes of pixel data, though only 16 follow.
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(33), 1 << 20);
        "IDAT"u8.ToArray().CopyTo(b, 37);
        return b;
    }

    /// <summary>A real JPEG's header with its frame size changed to a large one, and its data cut off.</summary>
    private static byte[] JpegHeader(int width, int height)
    {
        var b = Jpeg(Disc);
        // Starts after the two-byte start marker and looks for FF C0, the baseline frame header.
        // After the marker come length (2 bytes) and precision (1), so height stands at i + 5 and
        // width at i + 7.
        for (int i = 2; i + 9 < b.Length; i++)
        {
            if (b[i] != 0xFF || b[i + 1] != 0xC0) continue;
            BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(i + 5), (ushort)height);
            BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(i + 7), (ushort)width);
            return b[..(i + 40)];
        }
        // Stops the test here rather than letting it run on a JPEG whose size was not changed.
        throw new InvalidOperationException("no frame header in the test JPEG");
    }
}
