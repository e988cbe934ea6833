namespace SignMower.Platform.Pictures;

/// <summary>
/// The Exif orientation of a JPEG (1 to 8): a phone stores its photos as the sensor saw them and says in
/// this tag how to turn them upright. The decoder ignores it, so the picture is turned here.
/// </summary>
public static class JpegOrientation
{
    private const int OrientationTag = 0x0112;

    /// <summary>The orientation of a JPEG's file contents; 1 (upright) when it says none.</summary>
    public static int Read(byte[] b)
    {
        ArgumentNullException.ThrowIfNull(b);
        int i = 2;
        while (i + 4 <= b.Length && b[i] == 0xFF)
        {
            int marker = b[i + 1];
            if (marker is 0xDA or 0xD9) break;
            int length = (b[i + 2] << 8) | b[i + 3];
            int end = i + 2 + length;
            if (length < 2 || end > b.Length) break;
            if (marker == 0xE1 && length >= 16 && "Exif\0\0"u8.SequenceEqual(b.AsSpan(i + 4, 6)))
                return FromTiff(b[(i + 10)..end]);
            i = end;
        }
        return 1;
    }

    /// <summary>The orientation entry of the first directory of the Exif block's TIFF data, from offset 0 of <paramref name="t"/>.</summary>
    private static int FromTiff(byte[] t)
    {
        if (t.Length < 8) return 1;
        bool little = t[0] == (byte)'I' && t[1] == (byte)'I';
        if (!little && !(t[0] == (byte)'M' && t[1] == (byte)'M')) return 1;
        if (U16(t, 2, little) != 42) return 1;
        long ifd = U32(t, 4, little);
        if (ifd < 8 || ifd > t.Length - 2) return 1;
        int count = U16(t, (int)ifd, little);
        for (int e = 0; e < count; e++)
        {
            int at = (int)ifd + 2 + 12 * e;
            if (at + 12 > t.Length) break;
            if (U16(t, at, little) != OrientationTag) continue;
            int value = U16(t, at + 8, little);
            return value is >= 1 and <= 8 ? value : 1;
        }
        return 1;
    }

    private static int U16(byte[] t, int at, bool little) =>
        at + 2 > t.Length ? -1 : little ? t[at] | t[at + 1] << 8 : t[at] << 8 | t[at + 1];

    private static long U32(byte[] t, int at, bool little) =>
        at + 4 > t.Length ? -1 : little
            ? (uint)(t[at] | t[at + 1] << 8 | t[at + 2] << 16 | t[at + 3] << 24)
            : (uint)(t[at] << 24 | t[at + 1] << 16 | t[at + 2] << 8 | t[at + 3]);

    /// <summary>The picture turned (and mirrored) upright by its orientation.</summary>
    public static Picture Upright(Picture p, int orientation)
    {
        ArgumentNullException.ThrowIfNull(p);
        if (orientation is < 2 or > 8) return p;
        int w = p.Width, h = p.Height;
        bool swap = orientation >= 5;
        int ow = swap ? h : w, oh = swap ? w : h;
        var result = new byte[p.Rgba.Length];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var (nx, ny) = orientation switch
                {
                    2 => (w - 1 - x, y),
                    3 => (w - 1 - x, h - 1 - y),
                    4 => (x, h - 1 - y),
                    5 => (y, x),
                    6 => (h - 1 - y, x),
                    7 => (h - 1 - y, w - 1 - x),
                    _ => (y, w - 1 - x),
                };
                Buffer.BlockCopy(p.Rgba, (y * w + x) * 4, result, (ny * ow + nx) * 4, 4);
            }
        return new Picture(ow, oh, result);
    }
}
