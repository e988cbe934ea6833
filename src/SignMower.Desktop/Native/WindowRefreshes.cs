using System.Runtime.InteropServices;

namespace SignMower.Desktop.Native;

/// <summary>
/// Hears the window system ask for the window's picture again (uncovered, shown again after a change),
/// by listening to the window library inside raylib, which does not pass it on. A loop that leaves an
/// unchanged frame on the screen draws anew when asked. Where the library cannot be reached,
/// <see cref="Listening"/> is false and no ask is heard.
/// </summary>
internal static unsafe class WindowRefreshes
{
    private static delegate* unmanaged<nint, void> next;
    private static bool asked;

    public static bool Listening { get; private set; }

    /// <summary>Starts listening to the window that raylib opened; call once, after the window is open.</summary>
    public static void Listen()
    {
        if (Listening) return;
        if (WindowLibrary.Find("glfwSetWindowRefreshCallback") is not var (window, found)) return;
        var setListener = (delegate* unmanaged<nint, delegate* unmanaged<nint, void>, delegate* unmanaged<nint, void>>)found[0];
        next = setListener(window, &OnRefresh);
        Listening = true;
    }

    /// <summary>Whether the picture was asked for since the last call.</summary>
    public static bool Take()
    {
        bool was = asked;
        asked = false;
        return was;
    }

    [UnmanagedCallersOnly]
    private static void OnRefresh(nint window)
    {
        asked = true;
        if (next != null) next(window);
    }
}
