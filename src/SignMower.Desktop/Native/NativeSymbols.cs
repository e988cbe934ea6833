using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace SignMower.Desktop.Native;

/// <summary>
/// Finds functions that a loaded native library holds but does not export, by their names in the
/// library file's own symbol table (64-bit ELF). An address is handed out only when the table agrees
/// with the loader about a function that is exported, so a stripped or different file yields nothing.
/// </summary>
internal static partial class NativeSymbols
{
    private const int SymbolTable = 2;

    /// <summary>The addresses of <paramref name="names"/> inside the library that exports <paramref name="exported"/>, or null.</summary>
    public static nint[]? Find(nint exportedAddress, string exported, params string[] names)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (DlAddr(exportedAddress, out var info) == 0 || info.FileName == 0) return null;
            string? path = Marshal.PtrToStringUTF8(info.FileName);
            if (path is null || !File.Exists(path)) return null;
            var offsets = Offsets(File.ReadAllBytes(path), [exported, .. names]);
            if (offsets is null || offsets[0] is not { } check || info.Base + (nint)check != exportedAddress) return null;
            var found = new nint[names.Length];
            for (int i = 0; i < names.Length; i++)
            {
                if (offsets[i + 1] is not { } value || value == 0) return null;
                found[i] = info.Base + (nint)value;
            }
            return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// The offsets from the load address of the functions named <paramref name="wanted"/> in the file's symbol
    /// table, each null where the table has none of that name; null when the file has no table. Only the names
    /// asked for are compared: the table holds some seven thousand, and making each a string and a dictionary of
    /// them cost the start about 10 ms.
    /// </summary>
    private static ulong?[]? Offsets(byte[] file, string[] wanted)
    {
        var span = file.AsSpan();
        if (span.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2 || span[5] != 1) return null;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var keys = new byte[wanted.Length][];
        for (int k = 0; k < wanted.Length; k++) keys[k] = Encoding.ASCII.GetBytes(wanted[k]);
        for (int i = 0; i < sectionCount; i++)
        {
            var header = span.Slice(checked((int)(sectionsAt + (long)i * sectionSize)), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            int at = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]));
            int size = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var names = span.Slice(checked((int)(sectionsAt + (long)link * sectionSize)), 64);
            int namesAt = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(names[0x18..]));
            var result = new ulong?[wanted.Length];
            for (int s = at; s + 24 <= at + size; s += 24)
            {
                var symbol = span.Slice(s, 24);
                // Functions only (type 2 in the low nibble of st_info).
                if ((symbol[4] & 0xF) != 2) continue;
                var name = span[(namesAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol))..];
                int end = name.IndexOf((byte)0);
                if (end <= 0) continue;
                name = name[..end];
                // The first of a name counts, should the table hold it twice.
                for (int k = 0; k < keys.Length; k++)
                    if (result[k] is null && name.SequenceEqual(keys[k])) result[k] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
            return result;
        }
        return null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct LoadedAt
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libdl.so.2", EntryPoint = "dladdr")]
    private static partial int DlAddr(nint address, out LoadedAt info);
}
