using System.Buffers.Binary;
using System.IO.Compression;

namespace SignMower.Platform.AssetFiles;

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
        // The compressed stream is the IDAT chunks end to end, read where they lie.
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
        // Row by row straight from the compressed chunks into the picture: nothing the size of the file or
        // the picture is made on the way but the picture itself.
        var rgba = new byte[(long)width * height * 4];
        var row = new byte[stride + 1];
        var prior = new byte[stride + 1];
        try
        {
            using var inflate = new ZLibStream(new ChunkedStream(file, parts), CompressionMode.Decompress);
            for (int y = 0; y < height; y++)
            {
                inflate.ReadExactly(row);
                if (!Unfilter(row.AsSpan(1), y == 0 ? default : prior.AsSpan(1), row[0], channels)) return null;
                ToRgba(row.AsSpan(1), rgba.AsSpan(y * width * 4, width * 4), channels);
                (row, prior) = (prior, row);
            }
            if (inflate.ReadByte() != -1) return null;
            return rgba;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Undoes a row's filter in place; <paramref name="prior"/> is empty for the first row.</summary>
    private static bool Unfilter(Span<byte> row, ReadOnlySpan<byte> prior, byte filter, int bpp)
    {
        bool first = prior.IsEmpty;
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (int i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                break;
            case 2:
                if (!first)
                    for (int i = 0; i < row.Length; i++) row[i] += prior[i];
                break;
            case 3:
                for (int i = 0; i < row.Length; i++)
                {
                    int left = i >= bpp ? row[i - bpp] : 0, up = first ? 0 : prior[i];
                    row[i] += (byte)((left + up) >> 1);
                }
                break;
            case 4:
                for (int i = 0; i < row.Length; i++)
                {
                    int a = i >= bpp ? row[i - bpp] : 0, b = first ? 0 : prior[i], c = i >= bpp && !first ? prior[i - bpp] : 0;
                    row[i] += (byte)Paeth(a, b, c);
                }
                break;
            default:
                return false;
        }
        return true;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void ToRgba(ReadOnlySpan<byte> row, Span<byte> to, int channels)
    {
        if (channels == 4)
        {
            row.CopyTo(to);
            return;
        }
        for (int i = 0, o = 0; o < to.Length; i += 3, o += 4)
        {
            to[o] = row[i];
            to[o + 1] = row[i + 1];
            to[o + 2] = row[i + 2];
            to[o + 3] = 255;
        }
    }
}
