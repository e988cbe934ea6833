/*
 * Checks that a JPEG's Exif orientation is applied on reading, by marking one corner of a white
 * picture and looking for the mark afterwards. WithOrientation splices an Exif block into a
 * freshly encoded JPEG, PictureReader reads it from a temporary file, and DarkAt samples the
 * result.
 */
using static SignMower.Tests.Support.TestPictures;

namespace SignMower.Platform.Tests.Pictures;

public class JpegOrientationTests
{
    /// <summary>120 x 80, white with a black block in its top-left corner.</summary>
    private static Picture Marked => Draw(120, 80, (u, v) => u < 0.25 && v < 0.3 ? ((byte)0, (byte)0, (byte)0, (byte)255) : ((byte)255, (byte)255, (byte)255, (byte)255));

    /// <summary>A JPEG of the picture with an Exif block saying the orientation, in either byte order.</summary>
    private static byte[] WithOrientation(Picture p, int orientation, bool bigEndian)
    {
        var jpeg = Jpeg(p);
        // A TIFF header pointing to offset 8, then a directory with one entry: tag 0x0112, type 3
        // (a 16-bit number), count 1. The value fills the first two of its four bytes, so the
        // big-endian form has a zero before it.
        byte[] tiff = bigEndian
            ? [(byte)'M', (byte)'M', 0, 42, 0, 0, 0, 8, 0, 1, 0x01, 0x12, 0, 3, 0, 0, 0, 1, 0, (byte)orientation, 0, 0, 0, 0, 0, 0, 0, 0]
            : [(byte)'I', (byte)'I', 42, 0, 8, 0, 0, 0, 1, 0, 0x12, 0x01, 3, 0, 1, 0, 0, 0, (byte)orientation, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        var app1 = new List<byte> { 0xFF, 0xE1, 0, 0 };
        app1.AddRange("Exif\0\0"u8.ToArray());
        app1.AddRange(tiff);
        // The length counts its own two bytes but not the marker: 38 bytes in all give 36.
        int length = app1.Count - 2;
        app1[2] = (byte)(length >> 8);
        app1[3] = (byte)length;
        return [.. jpeg[..2], .. app1, .. jpeg[2..]];
    }

    private static bool DarkAt(Picture p, double u, double v)
    {
        int x = (int)(u * p.Width), y = (int)(v * p.Height);
        // Looks at the red byte only, with a threshold that leaves room for JPEG loss.
        return p.Rgba[(y * p.Width + x) * 4] < 100;
    }

    /// <summary>
    /// Orientations 6 and 8 are quarter turns, so width and height swap. With 6 the top-left mark
    /// ends up top right, at (0.9, 0.1).
    /// </summary>
    [Theory]
    [InlineData(1, false, 120, 80, 0.1, 0.1)]
    [InlineData(3, false, 120, 80, 0.9, 0.9)]
    [InlineData(6, false, 80, 120, 0.9, 0.1)]
    [InlineData(6, true, 80, 120, 0.9, 0.1)]
    [InlineData(8, true, 80, 120, 0.1, 0.9)]
    [InlineData(2, false, 120, 80, 0.9, 0.1)]
    public void APhotoIsTurnedUprightAsItsExifOrientationSays(int orientation, bool bigEndian, int width, int height, double markU, double markV)
    {
        using var temp = new TempFolder();
        string file = temp.Combine("photo.jpg");
        File.WriteAllBytes(file, WithOrientation(Marked, orientation, bigEndian));

        var picture = PictureReader.Read(file).Picture!;

        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(DarkAt(picture, markU, markV), "the corner mark is not where the turned photo has it");
        Assert.False(DarkAt(picture, 1 - markU, 1 - markV));
    }

    [Fact]
    public void AJpegWithoutExifIsUpright() => Assert.Equal(1, JpegOrientation.Read(Jpeg(Marked)));
}
