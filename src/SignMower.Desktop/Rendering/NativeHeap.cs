using System.Runtime.InteropServices;

namespace SignMower.Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system. Software OpenGL allocates and frees a lot there — the
/// shader compiler while it builds a variant, the rasteriser's bins every frame — and glibc keeps what was
/// freed, so the program would stay as large as its busiest moment. Elsewhere (no glibc) it does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool available = OperatingSystem.IsLinux();

    public static void GiveBack()
    {
        if (!available) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
