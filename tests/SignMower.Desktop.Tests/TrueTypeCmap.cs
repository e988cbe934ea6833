/*
 * Turns a font's bytes into a dictionary from code point to glyph index. Glyphs finds the cmap
 * through the table directory, walks its encoding records and hands each Unicode subtable of a
 * known format to its reader. The readers fill one shared dictionary, in which the first subtable
 * to map a code point wins. Numbers are read big-endian, and a read past the end of the data
 * throws.
 */
using System.Buffers.Binary;

namespace SignMower.Desktop.Tests;

/// <summary>
/// Reads which code points a single-face TrueType file maps to a real glyph, and to which, from the
/// Unicode subtables of its cmap (formats 4 and 12, the two the font loader understands).
/// </summary>
internal static class TrueTypeCmap
{
    public static HashSet<int> MappedCodePoints(byte[] font) => Glyphs(font).Keys.ToHashSet();

    /// <summary>The glyph index of each mapped code point.</summary>
    public static Dictionary<int, int> Glyphs(byte[] font)
    {
        ReadOnlySpan<byte> data = font;
        if (U32(data, 0) == 0x74746366) // "ttcf"
        {
            throw new InvalidDataException("a font collection, not a single face");
        }
        int cmap = TableOffset(data, "cmap");
        var mapped = new Dictionary<int, int>();
        int count = U16(data, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            // Records of eight bytes follow a four-byte header: platform, encoding, then a 32-bit
            // offset.
            int record = cmap + 4 + (8 * i);
            int platform = U16(data, record);
            int encoding = U16(data, record + 2);
            // Platform 0 is Unicode; on platform 3 (Windows), encoding 1 covers the basic plane
            // and 10 the full range.
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
            {
                continue;
            }
            // The offset counts from the start of the cmap, not of the file; one too large for an
            // int throws.
            int subtable = cmap + checked((int)U32(data, record + 4));
            switch (U16(data, subtable))
            {
                case 4:
                    ReadFormat4(data, subtable, mapped);
                    break;
                case 12:
                    ReadFormat12(data, subtable, mapped);
                    break;
                default:
                    break;
            }
        }
        return mapped;
    }

    /// <summary>
    /// Scans the 16-byte directory entries after the 12-byte file header. The tag must have four
    /// characters, and the offset returned counts from the start of the file.
    /// </summary>
    public static int TableOffset(ReadOnlySpan<byte> data, string tag)
    {
        int tables = U16(data, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + (16 * i);
            if (data[record] == tag[0] && data[record + 1] == tag[1] && data[record + 2] == tag[2] && data[record + 3] == tag[3])
            {
                return checked((int)U32(data, record + 8));
            }
        }
        throw new InvalidDataException($"no '{tag}' table");
    }

    private static void ReadFormat4(ReadOnlySpan<byte> data, int at, Dictionary<int, int> mapped)
    {
        // The file stores twice the segment count.
        int segments = U16(data, at + 6) / 2;
        int ends = at + 14;
        // The extra two bytes skip a padding field between the end and start arrays.
        int starts = ends + (2 * segments) + 2;
        int deltas = starts + (2 * segments);
        int rangeOffsets = deltas + (2 * segments);
        for (int s = 0; s < segments; s++)
        {
            int end = U16(data, ends + (2 * s));
            int start = U16(data, starts + (2 * s));
            int delta = U16(data, deltas + (2 * s));
            int rangeOffsetAt = rangeOffsets + (2 * s);
            int rangeOffset = U16(data, rangeOffsetAt);
            // 0xFFFF is left out because the closing segment uses it as an end marker.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 65536, which lets a delta act as negative: 0x41 + 0xFFE4
                    // gives glyph 0x25.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from its own position in the file: with offset 8,
                    // the fourth character of a segment is read 14 bytes past it.
                    glyph = U16(data, rangeOffsetAt + rangeOffset + (2 * (c - start)));
                    // A stored zero means no glyph, so the delta must not turn it into one.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }
                if (glyph != 0)
                {
                    mapped.TryAdd(c, glyph);
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> data, int at, Dictionary<int, int> mapped)
    {
        long groups = U32(data, at + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = checked(at + 16 + (int)(12 * g));
            long start = U32(data, group);
            long end = U32(data, group + 4);
            long firstGlyph = U32(data, group + 8);
            // Long counters hold any 32-bit value without wrapping, and the cap at the last
            // Unicode code point bounds the loop when a group's end is huge.
            for (long c = start; c <= end && c <= 0x10FFFF; c++)
            {
                if (firstGlyph + (c - start) != 0)
                {
                    mapped.TryAdd((int)c, (int)(firstGlyph + (c - start)));
                }
            }
        }
    }

    internal static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
