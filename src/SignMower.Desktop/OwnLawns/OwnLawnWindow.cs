using Raylib_cs;
using SignMower.Content;

namespace SignMower.Desktop;

/// <summary>
/// Where own lawns come from in the window: the --lawn picture, handed over once the start screen is
/// first up, and any picture file dropped onto the window.
/// </summary>
internal sealed class OwnLawnWindow
{
    private readonly OwnLawnLoader loader;
    private string? fromCommandLine;

    public OwnLawnWindow(OwnLawnShelf shelf, string? lawnPath, Action<string> log)
    {
        loader = new OwnLawnLoader(shelf, log);
        fromCommandLine = lawnPath;
    }

    /// <summary>A picture is being made into a lawn.</summary>
    public bool IsBusy => loader.IsBusy;

    /// <summary>Call once a frame, after the engine's frame, on the main thread.</summary>
    public void Frame()
    {
        if (fromCommandLine is { } path && GameSurface.AtStartScreen)
        {
            fromCommandLine = null;
            loader.Start(path);
        }
        if (Raylib.IsFileDropped())
        {
            // Several files at once: the first one makes the lawn.
            var files = Raylib.GetDroppedFiles();
            if (files.Length > 0) loader.Start(files[0]);
        }
        loader.Poll();
    }
}
