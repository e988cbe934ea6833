using System.Diagnostics;
using System.Runtime.Versioning;

namespace SignMower.Tests.Support;

/// <summary>
/// Makes a file that this process cannot write: write permission off, and for root (which ignores it)
/// the immutable attribute. Null where neither holds (a file system without attributes under root).
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class ReadOnlyFile : IDisposable
{
    private readonly string path;
    private readonly bool immutable;

    private ReadOnlyFile(string path, bool immutable)
    {
        this.path = path;
        this.immutable = immutable;
    }

    /// <summary>Why a test that needs one is skipped when <see cref="Make"/> gives null.</summary>
    public const string CannotMake = "no read-only file can be had here (root, and no chattr +i)";

    public static ReadOnlyFile? Make(string path)
    {
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        if (Environment.UserName != "root") return new ReadOnlyFile(path, false);
        if (Chattr("+i", path)) return new ReadOnlyFile(path, true);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return null;
    }

    public void Dispose()
    {
        if (immutable) Chattr("-i", path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    private static bool Chattr(string change, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr") { ArgumentList = { change, path }, RedirectStandardError = true });
            if (process is null) return false;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
