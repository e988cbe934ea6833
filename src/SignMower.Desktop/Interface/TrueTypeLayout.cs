using System.Buffers.Binary;

namespace SignMower.Desktop;

/// <summary>
/// The table directory of a TrueType file, checked before the native font loader reads it: that loader trusts
/// every offset in the file, so a truncated font would take the program down with it.
/// </summary>
internal static class TrueTypeLayout
{
    private const int HeaderSize = 12;
    private const int RecordSize = 16;

    /// <summary>Whether the file has a table directory and every table it lists lies inside the file.</summary>
    public static bool IsWhole(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderSize) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || HeaderSize + (long)tables * RecordSize > file.Length) return false;
        for (int i = 0; i < tables; i++)
        {
            var record = file.Slice(HeaderSize + i * RecordSize, RecordSize);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length) return false;
        }
        return true;
    }
}
