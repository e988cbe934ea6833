using StbImageSharp;

namespace SignMower.Platform.Pictures;

/// <summary>
/// Reads a PNG or JPEG file that a player hands the game, refusing what it cannot or should not decode:
/// an unreadable path, a file over 64 MB, something that is not a picture, a picture over 50 megapixels
/// (told from the header, before any pixel is decoded) and a damaged file. Slow on a large photo: call it
/// off the main thread.
/// </summary>
public static class PictureReader
{
    public const long MaxFileBytes = 64L * 1024 * 1024;
    public const long MaxPixels = 50_000_000;

    public static PictureRead Read(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return PictureRead.Refused($"找不到这个文件：{Path.GetFileName(path)}");
            if (info.Length > MaxFileBytes) return PictureRead.Refused("图片文件太大：超过 64 MB");
            if (info.Length == 0) return PictureRead.Refused("这个文件是空的，不是图片");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return PictureRead.Refused($"读不了这个文件：{Path.GetFileName(path)}");
        }
        return Decode(bytes);
    }

    /// <summary>Decodes file contents already in memory, with the same refusals.</summary>
    public static PictureRead Decode(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > MaxFileBytes) return PictureRead.Refused("图片文件太大：超过 64 MB");
        if (!IsPngOrJpeg(bytes)) return PictureRead.Refused("这不是图片：请用 PNG 或 JPEG 文件");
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
        if (header is not { } h || h.Width <= 0 || h.Height <= 0) return PictureRead.Refused("图片文件坏了，读不出来");
        if ((long)h.Width * h.Height > MaxPixels) return PictureRead.Refused("图片太大：超过 5000 万像素");
        // The decoder fills a JPEG cut short with grey rather than fail; its end marker tells.
        if (bytes[0] == 0xFF && !JpegIsWhole(bytes)) return PictureRead.Refused("图片文件坏了，读不出来");
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image?.Data is null || image.Width != h.Width || image.Height != h.Height
                || image.Data.Length != (long)image.Width * image.Height * 4)
                return PictureRead.Refused("图片文件坏了，读不出来");
            var picture = new Picture(image.Width, image.Height, image.Data);
            if (bytes[0] == 0xFF) picture = JpegOrientation.Upright(picture, JpegOrientation.Read(bytes));
            return new PictureRead(picture, null);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or EndOfStreamException or NullReferenceException)
        {
            // The decoder's way of saying a file is cut short or corrupt.
            return PictureRead.Refused("图片文件坏了，读不出来");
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
