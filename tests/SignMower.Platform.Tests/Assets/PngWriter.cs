/*
 * Builds a PNG in memory and writes it out, so picture tests need no stored images. Write collects
 * the rows, compresses them and passes three chunks in the order IHDR, IDAT, IEND to Chunk, which
 * frames each with its length and a checksum from Crc. Crc relies on a table computed once when
 * the class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace SignMower.Platform.Tests.Assets;

/// <summary>Writes 8-bit RGBA pictures as PNG files, rows top first, without filtering.</summary>
internal static class PngWriter
{
    private static readonly uint[] crcTable = BuildCrcTable();

    public static void Write(string file, int width, int height, Func<int, int, Color> pixelAtColumnAndRowFromTop)
    {
        var raw = new MemoryStream();
        for (int row = 0; row < height; row++)
        {
            // A PNG row starts with its filter type; 0 means the bytes follow unchanged.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                var c = pixelAtColumnAndRowFromTop(x, row);
                raw.Write([SignMower.Platform.Numerics.Maths.ToByte(c.R), SignMower.Platform.Numerics.Maths.ToByte(c.G), SignMower.Platform.Numerics.Maths.ToByte(c.B), SignMower.Platform.Numerics.Maths.ToByte(c.A)]);
            }
        }
        var packed = new MemoryStream();
        // Disposing the ZLibStream writes its last block and checksum, so this must end before
        // packed is read.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(z);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6 mean RGBA; the three bytes left at zero select deflate,
        // standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;

        using var output = File.Create(file);
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(output, "IHDR", header);
        Chunk(output, "IDAT", packed.ToArray());
        Chunk(output, "IEND", []);
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        // The checksum covers type and data but not the length, hence the joined array.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        output.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes) c = crcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // One step per bit, low bit first: n = 128 shifts down to 1 in seven steps, and the
            // eighth gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
