using StbImageSharp;

namespace SignMower.Platform.Pictures;

/// <summary>
/// Reads a PNG or JPEG file that a player hands the game, refusing what it cannot or should not decode:
/// a missing path, a folder, an unreadable or empty file, a file over 64 MB, something that is not a
/// picture, a picture over 50 megapixels (told from the header, before any pixel is decoded) and a damaged
/// file. The file is read to its end, never trusting its stated length (a file of /proc says 0 bytes and
/// holds some), and never past the size limit. Slow on a large photo: call it off the main thread.
/// </summary>
public static class PictureReader
{
    public const long MaxFileBytes = 64L * 1024 * 1024;
    public const long MaxPixels = 50_000_000;

    public static PictureRead Read(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Directory.Exists(path)) return PictureRead.Refused(PictureProblem.Folder);
        if (!File.Exists(path)) return PictureRead.Refused(PictureProblem.Missing);
        byte[] bytes;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
            long length = file.CanSeek ? file.Length : 0;
            if (length > MaxFileBytes) return PictureRead.Refused(PictureProblem.FileTooLarge);
            if (length > 0)
            {
                bytes = new byte[length];
                file.ReadExactly(bytes);
            }
            else if (ReadToEnd(file) is { } content)
            {
                bytes = content;
            }
            else
            {
                return PictureRead.Refused(PictureProblem.FileTooLarge);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return PictureRead.Refused(PictureProblem.Unreadable);
        }
        if (bytes.Length == 0) return PictureRead.Refused(PictureProblem.Empty);
        return Decode(bytes);
    }

    /// <summary>A file that does not say its length, read to its end; null past the size limit.</summary>
    private static byte[]? ReadToEnd(Stream file)
    {
        using var content = new MemoryStream();
        var buffer = new byte[81920];
        for (int n; (n = file.Read(buffer)) > 0;)
        {
            if (content.Length + n > MaxFileBytes) return null;
            content.Write(buffer, 0, n);
        }
        return content.ToArray();
    }

    /// <summary>Decodes file contents already in memory, with the same refusals.</summary>
    public static PictureRead Decode(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > MaxFileBytes) return PictureRead.Refused(PictureProblem.FileTooLarge);
        if (!IsPngOrJpeg(bytes)) return PictureRead.Refused(PictureProblem.NotAPicture);
        ImageInfo? header;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            header = ImageInfo.FromStream(stream);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or EndOfStreamException)
        {
            header = null;
        }
        if (header is not { } h || h.Width <= 0 || h.Height <= 0) return PictureRead.Refused(PictureProblem.Damaged);
        if ((long)h.Width * h.Height > MaxPixels) return PictureRead.Refused(PictureProblem.TooManyPixels);
        // The decoder fills a JPEG cut short with grey rather than fail; its end marker tells.
        if (bytes[0] == 0xFF && !JpegIsWhole(bytes)) return PictureRead.Refused(PictureProblem.Damaged);
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image?.Data is null || image.Width != h.Width || image.Height != h.Height
                || image.Data.Length != (long)image.Width * image.Height * 4)
                return PictureRead.Refused(PictureProblem.Damaged);
            var picture = new Picture(image.Width, image.Height, image.Data);
            if (bytes[0] == 0xFF) picture = JpegOrientation.Upright(picture, JpegOrientation.Read(bytes));
            return new PictureRead(picture, null);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or EndOfStreamException or NullReferenceException)
        {
            // The decoder's way of saying a file is cut short or corrupt.
            return PictureRead.Refused(PictureProblem.Damaged);
        }
    }

    /// <summary>
    /// Whether an end-of-image marker follows the last start-of-scan marker. Inside the coded data a 0xFF
    /// byte is always followed by 0x00 or a restart marker, so these two byte pairs are real markers.
    /// </summary>
    private static bool JpegIsWhole(byte[] b)
    {
        int lastScan = -1;
        for (int i = b.Length - 2; i >= 2; i--)
        {
            if (b[i] == 0xFF && b[i + 1] == 0xDA)
            {
                lastScan = i;
                break;
            }
        }
        if (lastScan < 0) return false;
        for (int i = lastScan + 2; i < b.Length - 1; i++)
        {
            if (b[i] == 0xFF && b[i + 1] == 0xD9) return true;
        }
        return false;
    }

    private static bool IsPngOrJpeg(byte[] b) =>
        (b.Length >= 8 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G')
        || (b.Length >= 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF);
}
