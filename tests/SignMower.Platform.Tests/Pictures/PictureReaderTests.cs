/*
 * Checks that PictureReader reads PNG and JPEG files and answers a bad file with a PictureProblem
 * and no picture. The bad inputs are made on the spot from the names in BadFiles, for example by
 * cutting real encodings short or by claiming a huge size with little data behind it. PngHeader
 * writes such a header by hand, and JpegHeader patches the size in a real JPEG.
 */
using System.Buffers.Binary;
using static SignMower.Tests.Support.TestPictures;

namespace SignMower.Platform.Tests.Pictures;

public class PictureReaderTests
{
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

        Assert.True(read.Picture is not null, read.Problem?.ToString());
        Assert.Equal((120, 80), (read.Picture!.Width, read.Picture.Height));
    }

    /// <summary>
    /// Each name needs a case in the switch of the test below, since without one no file is made.
    /// Several kinds share a problem, as the reader tells causes apart only this far.
    /// </summary>
    public static TheoryData<string, PictureProblem> BadFiles => new()
    {
        { "missing", PictureProblem.Missing },
        { "a folder", PictureProblem.Folder },
        { "empty", PictureProblem.Empty },
        { "a file of /proc that says it is empty", PictureProblem.NotAPicture },
        { "text", PictureProblem.NotAPicture },
        { "truncated png", PictureProblem.Damaged },
        { "truncated jpeg", PictureProblem.Damaged },
        { "png header of 60 megapixels", PictureProblem.TooManyPixels },
        { "jpeg header of 60 megapixels", PictureProblem.TooManyPixels },
        { "file of 65 MB", PictureProblem.FileTooLarge },
    };

    [SkippableTheory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileIsRefusedSayingWhy(string kind, PictureProblem problem)
    {
        using var temp = new TempFolder();
        string file = temp.Combine("input");
        switch (kind)
        {
            case "missing": break;
            case "a folder": Directory.CreateDirectory(file); break;
            case "empty": File.WriteAllBytes(file, []); break;
            case "a file of /proc that says it is empty":
                // The system reports length 0 for this file although reading it gives text. The
                // expected answer is NotAPicture and not Empty, so the reported length alone must
                // not decide.
                file = "/proc/self/status";
                Skip.IfNot(File.Exists(file) && new FileInfo(file).Length == 0, "no /proc here");
                break;
            case "text": File.WriteAllText(file, "these are not the pixels you are looking for"); break;
            // Half the file still holds the signature and header, so it is recognised as a PNG and
            // then found damaged.
            case "truncated png": { var b = Png(Disc); File.WriteAllBytes(file, b[..(b.Length / 2)]); break; }
            case "truncated jpeg": { var b = Jpeg(Disc); File.WriteAllBytes(file, b[..(b.Length / 3)]); break; }
            case "png header of 60 megapixels": File.WriteAllBytes(file, PngHeader(10000, 6000)); break;
            case "jpeg header of 60 megapixels": File.WriteAllBytes(file, JpegHeader(10000, 6000)); break;
            case "file of 65 MB":
                {
                    // A PNG's first bytes, then a long hole: no need to make 65 MB of pixels.
                    using var stream = File.Create(file);
                    stream.Write(Png(Disc));
                    // The file starts with a complete PNG, so its length is what must get it
                    // refused.
                    stream.SetLength(65L * 1024 * 1024);
                    break;
                }
        }

        var read = PictureReader.Read(file);

        Assert.Null(read.Picture);
        Assert.Equal(problem, read.Problem);
    }

    /// <summary>A PNG whose header claims a size, and the start of pixel data that never ends.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        // 8 bytes of signature, 25 for the IHDR chunk (length, type, 13 of data, checksum), 8 for
        // the length and type of IDAT, and 16 of its data.
        var b = new byte[8 + 25 + 8 + 16];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.ToArray().CopyTo(b, 12);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        // Eight bits per channel, and on the next line colour type 6, which is RGBA.
        b[24] = 8;
        b[25] = 6;
        // Promises 1,048,576 bytes of pixel data where only 16 follow.
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(33), 1 << 20);
        "IDAT"u8.ToArray().CopyTo(b, 37);
        return b;
    }

    /// <summary>A real JPEG's header with its frame size changed to a large one, and its data cut off.</summary>
    private static byte[] JpegHeader(int width, int height)
    {
        var b = Jpeg(Disc);
        // Starts behind the two-byte start marker, and the bound keeps both writes below inside
        // the array.
        for (int i = 2; i + 9 < b.Length; i++)
        {
            if (b[i] != 0xFF || b[i + 1] != 0xC0) continue;
            // After the marker come two bytes of length and one of precision, so the height is at
            // 5 and the width at 7. Both are 16-bit, which limits them to 65535.
            BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(i + 5), (ushort)height);
            BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(i + 7), (ushort)width);
            return b[..(i + 40)];
        }
        // Reached when the encoder writes no baseline frame (FF C0), so the test fails here and
        // not with a misleading problem.
        throw new InvalidOperationException("no frame header in the test JPEG");
    }
}
