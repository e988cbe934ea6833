using System.Runtime.InteropServices;
using Raylib_cs;

namespace SignMower.Desktop.Native;

/// <summary>The window library that raylib carries inside it: its functions by name, and the window raylib opened.</summary>
internal static unsafe class WindowLibrary
{
    /// <summary>The addresses of <paramref name="names"/>, or null where they cannot be reached (another platform, a stripped library).</summary>
    public static nint[]? Addresses(params string[] names)
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        return NativeSymbols.Find(NativeLibrary.GetExport(library, "IsMouseButtonDown"), "IsMouseButtonDown", names);
    }

    /// <summary>The open window and the addresses of <paramref name="names"/>, or null where they cannot be reached.</summary>
    public static (nint Window, nint[] Functions)? Find(params string[] names)
    {
        var found = Addresses(["glfwGetCurrentContext", .. names]);
        if (found is null) return null;
        var window = ((delegate* unmanaged<nint>)found[0])();
        return window == 0 ? null : (window, found[1..]);
    }

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// Starts the library before raylib does: raylib goes on into its drawing set-up when the library could not
    /// reach the display, and crashes there, and a display that answered the probe may still refuse the next
    /// connection (a loaded X server does). So the library's own start is asked and checked, with one more try
    /// after a moment; raylib's own start then finds the library running and goes on.
    /// </summary>
    /// <remarks>Null when the library runs (or cannot be reached, and raylib is left to try); else why it does not.</remarks>
    public static string? Start()
    {
        if (Addresses("glfwInit", "glfwGetError") is not { } found) return null;
        var init = (delegate* unmanaged<int>)found[0];
        var error = (delegate* unmanaged<nint*, int>)found[1];
        for (int attempt = 0; ; attempt++)
        {
            if (init() != 0) return null;
            if (attempt == 1) break;
            Thread.Sleep(Pause);
        }
        nint description = 0;
        int code = error(&description);
        string said = description == 0 ? $"error {code}" : Marshal.PtrToStringUTF8(description) ?? $"error {code}";
        return $"the display '{Environment.GetEnvironmentVariable("DISPLAY")}' refused the window twice ({said}); try again, or run it under xvfb-run";
    }
}
