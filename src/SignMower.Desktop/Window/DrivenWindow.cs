using System.Diagnostics;
using Raylib_cs;
using SignMower.Content;
using SignMower.Platform;

namespace SignMower.Desktop;

/// <summary>
/// The game's window with a program at the controls instead of the mouse and keys: each frame takes the
/// window's size, runs the engine with a fixed frame time (so the game plays exactly as it does headless),
/// draws the scene and the interface, presents, and syncs the sound, timing each part.
/// </summary>
internal sealed class DrivenWindow : IDisposable
{
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private readonly AudioOut audio;

    private DrivenWindow(Action<string> log)
    {
        scene = new SceneRenderer(log);
        ui = new UiRenderer(GameBoot.AssetsRoot, log) { Targets = scene.Targets };
        audio = AudioOut.Create(log);
    }

    /// <summary>Opens the window; null when there is no display or the window did not open.</summary>
    /// <param name="fps">Frame rate cap; 0 runs as fast as the machine can.</param>
    /// <param name="size">The window's size in pixels, as asked; else the default portrait window fitted to the screen.</param>
    public static DrivenWindow? Open(Action<string> log, int fps, out string? problem, (int Width, int Height)? size = null)
    {
        problem = null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            problem = "no display to open the window on (DISPLAY is not set); run it under xvfb-run, or use --headless";
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight, "SignMower");
        if (!Raylib.IsWindowReady())
        {
            problem = "the window could not be opened";
            return null;
        }
        // A portrait window on a small screen keeps its shape, scaled to fit.
        int room = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()) - 64;
        if (size is { } asked)
            Raylib.SetWindowSize(asked.Width, asked.Height);
        else if (room > 0 && room < DesktopHost.DefaultHeight)
            Raylib.SetWindowSize((int)(DesktopHost.DefaultWidth * room / (float)DesktopHost.DefaultHeight), room);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(fps);
        return new DrivenWindow(log);
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>Static batches and single renderers drawn in the last frame.</summary>
    public (int Batches, int Single) LastCounts => scene.LastCounts;

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) Size => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <param name="screenshotPath">When set, the frame is also saved there as a PNG before it is presented.</param>
    public FrameTiming Frame(Engine engine, float frameTime, string? screenshotPath = null)
    {
        long t0 = Stopwatch.GetTimestamp();
        engine.ScreenWidth = Raylib.GetScreenWidth();
        engine.ScreenHeight = Raylib.GetScreenHeight();
        engine.Frame(frameTime);
        return Draw(engine, t0, screenshotPath);
    }

    /// <summary>Draws the scene as it stands without running the engine, with only the renderers <paramref name="keep"/> takes.</summary>
    public FrameTiming Redraw(Engine engine, Predicate<MeshRenderer> keep)
    {
        scene.Only = keep;
        try
        {
            return Draw(engine, Stopwatch.GetTimestamp(), null);
        }
        finally
        {
            scene.Only = null;
        }
    }

    private FrameTiming Draw(Engine engine, long t0, string? screenshotPath)
    {
        long t1 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        scene.Draw(engine);
        long t2 = Stopwatch.GetTimestamp();
        ui.Draw(engine);
        long t3 = Stopwatch.GetTimestamp();
        if (screenshotPath is not null && Screenshot.Save(screenshotPath) is { } problem) Console.Error.WriteLine($"SignMower: {problem}");
        Raylib.EndDrawing();
        long t4 = Stopwatch.GetTimestamp();
        audio.Sync(engine);
        long t5 = Stopwatch.GetTimestamp();
        return new FrameTiming(Ms(t0, t1), Ms(t1, t2), Ms(t2, t3), Ms(t3, t4), Ms(t4, t5));
    }

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    public void Dispose()
    {
        audio.Dispose();
        ui.Dispose();
        scene.Dispose();
        Raylib.CloseWindow();
    }
}
