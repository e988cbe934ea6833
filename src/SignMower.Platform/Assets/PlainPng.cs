using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace SignMower.Platform;

/// <summary>
/// Reads the kind of PNG the game ships (8-bit RGB or RGBA, not interlaced, without a palette or a
/// transparent colour) with the runtime's zlib: a level's pictures load several times faster than
/// through the general decoder. Any other file, or one it cannot follow to the end, is left to that
/// decoder, which also tells what is wrong with it.
/// </summary>
internal static class PlainPng
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The pixels as RGBA bytes, top row first; null when the file is not of the plain kind.</summary>
    public static byte[]? TryRead(byte[] file, out int width, out int height)
    {
        width = height = 0;
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) return null;
        int channels = 0;
        // The compressed stream is the IDAT chunks end to end: first their places, then one copy.
        var parts = new List<(int At, int Length)>();
        for (int at = 8; ;)
        {
            if (at + 12 > file.Length) return null;
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0 || at + 12L + length > file.Length) return null;
            var type = file.AsSpan(at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            at += 12 + length;
            if (type.SequenceEqual("IHDR"u8))
            {
                if (channels != 0 || length != 13) return null;
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // 8 bits a sample; deflate, the one filter method, no interlacing.
                if (data[8] != 8 || data[10] != 0 || data[11] != 0 || data[12] != 0) return null;
                channels = data[9] switch { 2 => 3, 6 => 4, _ => 0 };
                if (channels == 0 || width <= 0 || height <= 0 || (long)width * height > 1 << 26) return null;
            }
            else if (channels == 0) return null;
            else if (type.SequenceEqual("IDAT"u8)) parts.Add((at - 4 - length, length));
            else if (type.SequenceEqual("PLTE"u8) || type.SequenceEqual("tRNS"u8)) return null;
            else if (type.SequenceEqual("IEND"u8)) break;
        }

        int stride = width * channels;
        int size = (stride + 1) * height;
        long total = 0;
        foreach (var (_, length) in parts) total += length;
        // Both buffers go back to the pool: a level's pictures would otherwise leave a megabyte or two of garbage each.
        var packed = ArrayPool<byte>.Shared.Rent((int)total);
        var rows = ArrayPool<byte>.Shared.Rent(size);
        try
        {
            int filled = 0;
            foreach (var (at, length) in parts)
            {
                file.AsSpan(at, length).CopyTo(packed.AsSpan(filled));
                filled += length;
            }
            using (var inflate = new ZLibStream(new MemoryStream(packed, 0, filled), CompressionMode.Decompress))
            {
                inflate.ReadExactly(rows, 0, size);
                if (inflate.ReadByte() != -1) return null;
            }
            if (!Unfilter(rows, stride, height, channels)) return null;
            return ToRgba(rows, width, height, channels);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException)
        {
            return null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(packed);
            ArrayPool<byte>.Shared.Return(rows);
        }
    }

    /// <summary>Undoes each row's filter in place (the row's first byte names it).</summary>
    private static bool Unfilter(byte[] rows, int stride, int height, int bpp)
    {
        for (int y = 0; y < height; y++)
        {
            int start = y * (stride + 1);
            var row = rows.AsSpan(start + 1, stride);
            var prior = y == 0 ? default : rows.AsSpan(start - stride, stride);
            switch (rows[start])
            {
                case 0:
                    break;
                case 1:
                    for (int i = bpp; i < stride; i++) row[i] += row[i - bpp];
                    break;
                case 2:
                    if (y > 0)
                        for (int i = 0; i < stride; i++) row[i] += prior[i];
                    break;
                case 3:
                    for (int i = 0; i < stride; i++)
                    {
                        int left = i >= bpp ? row[i - bpp] : 0, up = y > 0 ? prior[i] : 0;
                        row[i] += (byte)((left + up) >> 1);
                    }
                    break;
                case 4:
                    for (int i = 0; i < stride; i++)
                    {
                        int a = i >= bpp ? row[i - bpp] : 0, b = y > 0 ? prior[i] : 0, c = i >= bpp && y > 0 ? prior[i - bpp] : 0;
                        row[i] += (byte)Paeth(a, b, c);
                    }
                    break;
                default:
                    return false;
            }
        }
        return true;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] rows, int width, int height, int channels)
    {
        int stride = width * channels;
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            var row = rows.AsSpan(y * (stride + 1) + 1, stride);
            var to = rgba.AsSpan(y * width * 4, width * 4);
            if (channels == 4)
            {
                row.CopyTo(to);
                continue;
            }
            for (int x = 0, i = 0, o = 0; x < width; x++, i += 3, o += 4)
            {
                to[o] = row[i];
                to[o + 1] = row[i + 1];
                to[o + 2] = row[i + 2];
                to[o + 3] = 255;
            }
        }
        return rgba;
    }
}
