using System.Runtime.InteropServices;

namespace SignMower.Desktop.Native;

/// <summary>
/// Counts every press and release of the left mouse button as the window system reports them. raylib keeps
/// only the button's state at each poll, so a press and a release between two polls (a touchpad tap, a
/// scripted click) would leave no trace; here each one is seen, by listening in front of raylib's own
/// listener in the window library it carries. Where that library cannot be reached, <see cref="Listening"/>
/// is false and only the state is known.
/// </summary>
internal static unsafe class MouseClicks
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static delegate* unmanaged<nint, int, int, int, void> next;
    private static int presses;
    private static int releases;

    public static bool Listening { get; private set; }

    /// <summary>Starts listening to the window that raylib opened; call once, after the window is open.</summary>
    public static void Listen()
    {
        if (Listening) return;
        if (WindowLibrary.Find("glfwSetMouseButtonCallback") is not var (window, found)) return;
        var setListener = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)found[0];
        next = setListener(window, &OnButton);
        Listening = true;
    }

    /// <summary>The presses and releases since the last call.</summary>
    public static (bool Pressed, bool Released) Take()
    {
        var seen = (presses > 0, releases > 0);
        presses = releases = 0;
        return seen;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            if (action == Press) presses++;
            else if (action == Release) releases++;
        }
        if (next != null) next(window, button, action, mods);
    }
}
