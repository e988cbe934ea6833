using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SignMower.Desktop.Native;

/// <summary>
/// Keeps the Linux sound library quiet. Without a sound card, opening the device makes ALSA print a
/// screen of configuration errors of its own on standard error; we say it once ourselves instead.
/// Elsewhere, or without ALSA, it does nothing.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static bool silenced;

    /// <summary>Gives ALSA an error handler that drops its messages; call before the sound device opens.</summary>
    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux()) return;
        silenced = true;
        // The sound backend loads the same library by this name, so it shares the handler set here.
        // The handle stays open: the handler must outlive every later call into the library.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        _ = set(&Ignore);
    }

    // ALSA calls this with a printf format and its arguments after these; none of them is read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
