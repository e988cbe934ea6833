using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace SignMower.Desktop.Tests;

/// <summary>
/// Drops a file onto an X window through the drag-and-drop protocol, as a file manager does: enter,
/// position, drop once the window has answered, hand over the file's URI when the window asks for it, and
/// wait for the window to say it has finished. It talks to the X server through libX11, which the
/// program's own window loads anyway, so no other tool is needed.
/// </summary>
internal static unsafe partial class XFileDrop
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int SelectionRequest = 30;
    private const int SelectionNotify = 31;
    private const int ProtocolVersion = 5;

    public static bool LibraryPresent
    {
        get
        {
            if (!NativeLibrary.TryLoad(Library, out var handle)) return false;
            NativeLibrary.Free(handle);
            return true;
        }
    }

    /// <summary>Drops <paramref name="path"/> at (x, y) of the window (pixels from its top-left).</summary>
    /// <exception cref="TimeoutException">The window did not finish the drop within <paramref name="limit"/>.</exception>
    public static void Drop(string display, ulong window, string path, int x, int y, TimeSpan limit)
    {
        nint d = XOpenDisplay(display);
        if (d == 0) throw new InvalidOperationException($"display {display} cannot be opened");
        // Xlib's own handler ends the process on an error (a window that has just closed, say); here the drop just fails.
        var before = XSetErrorHandler(&IgnoreError);
        try
        {
            ulong root = XDefaultRootWindow(d);
            ulong source = XCreateSimpleWindow(d, root, 0, 0, 1, 1, 0, 0, 0);
            ulong selection = XInternAtom(d, "XdndSelection", 0);
            XSetSelectionOwner(d, selection, source, 0);
            _ = XTranslateCoordinates(d, window, root, x, y, out int rootX, out int rootY, out _);
            Send(d, window, "XdndEnter", (long)source, (long)ProtocolVersion << 24, (long)XInternAtom(d, "text/uri-list", 0), 0, 0);
            Send(d, window, "XdndPosition", (long)source, 0, (long)rootX << 16 | (uint)rootY, 0, (long)XInternAtom(d, "XdndActionCopy", 0));

            ulong status = XInternAtom(d, "XdndStatus", 0), finished = XInternAtom(d, "XdndFinished", 0);
            bool dropped = false;
            var clock = Stopwatch.StartNew();
            var e = stackalloc long[24];
            while (clock.Elapsed < limit)
            {
                while (XPending(d) > 0)
                {
                    _ = XNextEvent(d, e);
                    int type = (int)e[0];
                    if (type == ClientMessage && (ulong)e[5] == status && !dropped)
                    {
                        Send(d, window, "XdndDrop", (long)source, 0, 0, 0, 0);
                        dropped = true;
                    }
                    else if (type == ClientMessage && (ulong)e[5] == finished)
                    {
                        return;
                    }
                    else if (type == SelectionRequest)
                    {
                        HandOver(d, e, "file://" + path + "\r\n");
                    }
                }
                Thread.Sleep(20);
            }
            throw new TimeoutException(dropped ? "the window never finished the drop" : "the window never answered the drag");
        }
        finally
        {
            _ = XCloseDisplay(d);
            _ = XSetErrorHandler(before);
        }
    }

    /// <summary>Writes the URI list into the property the window asked for and tells it so.</summary>
    private static void HandOver(nint d, long* request, string uris)
    {
        // The request: owner, requestor, selection, target, property, time from the fifth long on.
        ulong requestor = (ulong)request[5], property = (ulong)request[8];
        var bytes = Encoding.UTF8.GetBytes(uris);
        fixed (byte* data = bytes) _ = XChangeProperty(d, requestor, property, (ulong)request[7], 8, 0, data, bytes.Length);
        var notify = stackalloc long[24];
        notify[0] = SelectionNotify;
        notify[4] = (long)requestor;
        notify[5] = request[6];
        notify[6] = request[7];
        notify[7] = (long)property;
        notify[8] = request[9];
        _ = XSendEvent(d, requestor, 0, 0, notify);
        _ = XFlush(d);
    }

    private static void Send(nint d, ulong window, string message, long a, long b, long c, long e, long f)
    {
        var ev = stackalloc long[24];
        ev[0] = ClientMessage;
        ev[4] = (long)window;
        ev[5] = (long)XInternAtom(d, message, 0);
        ev[6] = 32;
        ev[7] = a;
        ev[8] = b;
        ev[9] = c;
        ev[10] = e;
        ev[11] = f;
        _ = XSendEvent(d, window, 0, 0, ev);
        _ = XFlush(d);
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial ulong XCreateSimpleWindow(nint display, ulong parent, int x, int y, uint width, uint height, uint border, ulong borderColour, ulong background);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XSetSelectionOwner(nint display, ulong selection, ulong owner, ulong time);

    [LibraryImport(Library)]
    private static partial int XTranslateCoordinates(nint display, ulong from, ulong to, int x, int y, out int toX, out int toY, out ulong child);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, ulong window, int propagate, long mask, long* ev);

    [LibraryImport(Library)]
    private static partial int XChangeProperty(nint display, ulong window, ulong property, ulong type, int format, int mode, byte* data, int elements);

    [LibraryImport(Library)]
    private static partial int XPending(nint display);

    [LibraryImport(Library)]
    private static partial int XNextEvent(nint display, long* ev);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);
}
