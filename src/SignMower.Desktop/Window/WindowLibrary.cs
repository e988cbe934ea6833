using System.Runtime.InteropServices;

namespace SignMower.Desktop;

/// <summary>
/// Starts the window library inside raylib before raylib does. raylib goes on into its drawing set-up when
/// the library could not reach the display, and crashes there; a display that answered the probe may still
/// refuse the next connection (a loaded X server does), so the library's own start is asked and checked,
/// with one more try after a moment. raylib's own start then finds the library running and goes on.
/// </summary>
internal static unsafe class WindowLibrary
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(300);

    /// <summary>Null when the library runs (or cannot be reached, and raylib is left to try); else why it does not.</summary>
    public static string? Start()
    {
        if (GlfwFunctions.Addresses("glfwInit", "glfwGetError") is not { } found) return null;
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
