using Raylib_cs;
using SignMower.Content;
using SignMower.Desktop.Native;

namespace SignMower.Desktop;

/// <summary>
/// The game's window, open with its drawing set up but not yet on the screen: what takes longest to start runs
/// while it opens, and a start that is refused after all (the saved data in use by another copy) closes it unseen.
/// </summary>
internal sealed class HiddenWindow : IDisposable
{
    private const string Title = "SignMower";

    private NativeShotFolder? nativeShots;

    private HiddenWindow(NativeShotFolder nativeShots) => this.nativeShots = nativeShots;

    /// <summary>Opens the window, resizable and hidden; null with <paramref name="problem"/> saying why it could not be.</summary>
    public static HiddenWindow? Open(out string? problem)
    {
        try
        {
            if ((problem = DisplayProbe.Problem() ?? WindowLibrary.Start()) is not null) return null;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
            var nativeShots = new NativeShotFolder();
            nativeShots.OpenWindow(GameWindow.DefaultWidth, GameWindow.DefaultHeight, Title);
            if (Raylib.IsWindowReady()) return new HiddenWindow(nativeShots);
            nativeShots.Dispose();
            problem = "the window could not be opened";
            return null;
        }
        finally
        {
            DisplayProbe.Release();
        }
    }

    /// <summary>Sizes the window, makes the game's renderers in it and puts it on the screen.</summary>
    /// <param name="assets">The game's assets, checked against their manifest (<see cref="GameBoot.CheckedAssets"/>) before the window loads its font.</param>
    /// <param name="size">The window's size in pixels, as asked; else the default portrait window fitted to the screen.</param>
    /// <param name="warn">Where the window's own warnings go (no sound device, a shader refused).</param>
    public GameWindow Show(AssetStore assets, (int Width, int Height)? size, Action<string> warn)
    {
        var shots = nativeShots ?? throw new InvalidOperationException("the window was shown already");
        nativeShots = null;
        if (size is { } asked) Raylib.SetWindowSize(asked.Width, asked.Height);
        else FitToMonitor();
        // Escape belongs to the game, not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        var window = new GameWindow(shots, assets, warn);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return window;
    }

    /// <summary>Keeps the portrait window inside a small screen, at the same shape.</summary>
    private static void FitToMonitor()
    {
        int room = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()) - 64;
        if (room <= 0 || GameWindow.DefaultHeight <= room) return;
        Raylib.SetWindowSize((int)(GameWindow.DefaultWidth * room / (float)GameWindow.DefaultHeight), room);
    }

    /// <summary>Closes the window unseen, unless it was shown (the game's window closes it then).</summary>
    public void Dispose()
    {
        if (nativeShots is null) return;
        Raylib.CloseWindow();
        nativeShots.Dispose();
        nativeShots = null;
    }
}
