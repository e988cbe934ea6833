using System.Runtime.InteropServices;

namespace SignMower.Desktop.Native;

/// <summary>
/// Whether there is a display to open the window on: one is named, and an X display named by DISPLAY
/// opens. raylib goes on into its drawing set-up after the window library failed to reach the display and
/// crashes there, so the program asks the display first. The connection it asked with stays open until the
/// window is open (<see cref="Release"/>): an X server whose last client leaves resets, and refuses the window
/// that connects while it does.
/// </summary>
internal static partial class DisplayProbe
{
    private static nint held;

    /// <summary>Null when the display opens (or cannot be asked: no X library, a Wayland session); else why not.</summary>
    public static string? Problem()
    {
        // Windows and macOS open the window on their own desktop; DISPLAY means nothing there.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (string.IsNullOrEmpty(display) && !wayland)
            return "no display to open the window on (DISPLAY is not set); run it on a desktop or under xvfb-run, or let the bot play with --autoplay N --headless";
        if (string.IsNullOrEmpty(display) || wayland) return null;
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
        Release();
        held = opened;
        return null;
    }

    /// <summary>Closes the connection the probe asked with, once the window has its own (or will not get one).</summary>
    public static void Release()
    {
        if (held == 0) return;
        XCloseDisplay(held);
        held = 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
