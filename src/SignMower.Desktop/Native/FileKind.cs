using System.Runtime.InteropServices;

namespace SignMower.Desktop.Native;

/// <summary>
/// What a path names, as the file system sees it: a plain file, a folder, or something else (a device,
/// a pipe, a socket), which must not be read as a picture file: a pipe would wait for a writer forever
/// and a device never ends. .NET does not tell these apart; the kernel's statx does, where it can be
/// asked. Elsewhere anything that is not a folder counts as a plain file.
/// </summary>
internal static partial class FileKind
{
    public enum Kind
    {
        Missing,
        Plain,
        Folder,
        Special,
    }

    private const int CurrentFolder = -100;
    private const uint TypeField = 1;
    private const int ModeAt = 28;
    private const int TypeMask = 0xF000, PlainType = 0x8000, FolderType = 0x4000;

    private static bool statxMissing = !OperatingSystem.IsLinux();

    public static Kind Of(string path)
    {
        if (Directory.Exists(path)) return Kind.Folder;
        if (!File.Exists(path)) return Kind.Missing;
        if (statxMissing) return Kind.Plain;
        // struct statx is the same on every architecture: its 16-bit mode lies at byte 28 of 256.
        var buffer = new byte[256];
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeField, ref buffer[0]) != 0) return Kind.Plain;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            statxMissing = true;
            return Kind.Plain;
        }
        int type = BitConverter.ToUInt16(buffer, ModeAt) & TypeMask;
        return type switch
        {
            PlainType => Kind.Plain,
            FolderType => Kind.Folder,
            _ => Kind.Special,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, ref byte result);
}
