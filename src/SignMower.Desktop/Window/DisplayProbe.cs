using System.Runtime.InteropServices;

namespace SignMower.Desktop;

/// <summary>
/// Whether the X display named by DISPLAY opens. raylib goes on into its drawing set-up after the window
/// library failed to reach the display and crashes there, so the program asks the display first.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when the display opens (or cannot be asked: no X library, a Wayland session); else why not.</summary>
    public static string? Problem()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        nint opened;
        try
        {
            opened = XOpenDisplay(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (opened == 0) return $"the display '{display}' cannot be opened (no X server there, or it refuses this program)";
        XCloseDisplay(opened);
        return null;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
