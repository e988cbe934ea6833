using System.Diagnostics;
using Raylib_cs;
using SignMower.Autoplay;
using SignMower.Content;
using SignMower.Game;
using SignMower.Platform;
using SignMower.Platform.Pictures;
using SignMower.Platform.Storage;

namespace SignMower.Desktop;

/// <summary>
/// The desktop program: opens the settings store, starts the game, opens the window and runs the frame
/// loop — input, one engine frame, the 3D scene, the interface, then the sound — until the window closes
/// or the counted frames are done.
/// </summary>
internal static class DesktopHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    private const string Title = "SignMower";

    public static int Run(Options options)
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve(options.DataDir);
        }
        catch (ArgumentException e)
        {
            return Fail($"cannot use the data folder '{options.DataDir}': {e.Message}");
        }

        SqliteSettingsStore store;
        try
        {
            store = SqliteSettingsStore.Open(folder, line => Console.Error.WriteLine($"SignMower: {OneLine(line)}"));
        }
        catch (SettingsStoreException e)
        {
            return Fail(e.Message);
        }

        using (store)
        {
            if (!DisplayAvailable())
                return Fail("no display to open the window on (DISPLAY is not set); run it on a desktop or under xvfb-run");
            long started = Stopwatch.GetTimestamp();
            var engine = GameBoot.Start(store, folder, developerMode: options.Developer);
            // Developer mode: lines in the log that let a program drive the window from outside.
            if (options.Developer) RoadLog.Attach(engine);
            ConnectLog(engine);
            int code = RunWindow(engine, options, folder, started);
            // The analytics writer empties its queue before the program ends.
            (engine.AnalyticsSdk as IDisposable)?.Dispose();
            return code;
        }
    }

    /// <param name="started">When the engine was started (a <see cref="Stopwatch"/> timestamp): its real clock counts from there.</param>
    private static int RunWindow(Engine engine, Options options, string folder, long started)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        using var nativeShots = new NativeShotFolder();
        nativeShots.OpenWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady()) return Fail("the window could not be opened");
        FitToMonitor();
        // Escape belongs to the game, not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);

        Action<string> log = text => engine.Log.Error(text);
        var input = new InputSource();
        var stats = new FrameStats();
        var scene = new SceneRenderer(log);
        var ui = new UiRenderer(GameBoot.AssetsRoot, log) { Targets = scene.Targets };
        var audio = AudioOut.Create(log);
        var adverts = new AdOverlay(ui.Font);
        engine.Ads.Presenter = adverts;
        var ownLawns = new OwnLawnWindow(engine.OwnLawns ?? new OwnLawnShelf(folder), options.LawnPath, log);
        var attention = new WindowAttention();
        var paused = new PausedOverlay(ui.Font);
        int exitCode = 0;
        int frame = 0;
        int fps = -1;
        try
        {
            while (!Raylib.WindowShouldClose() && !engine.CloseRequested)
            {
                int wanted = options.Fps ?? engine.TargetFrameRate;
                var turn = attention.Next(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused(), InPlay(engine), wanted, Raylib.GetFrameTime());
                if (turn.FrameRate != fps) Raylib.SetTargetFPS(fps = turn.FrameRate);
                if (!turn.Draws)
                {
                    // Minimised: nothing to draw; look at the window's events now and then.
                    audio.Hold();
                    Raylib.PollInputEvents();
                    Thread.Sleep(turn.SleepMilliseconds);
                    continue;
                }
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();

                stats.StartFrame();
                // While an advert covers the game, its clock stands still and its input waits.
                if (turn.RunsEngine && !adverts.HoldsTheGame)
                {
                    input.Poll(engine);
                    engine.Frame(turn.EngineSeconds, Stopwatch.GetElapsedTime(started).TotalSeconds);
                }
                adverts.Update(Raylib.GetFrameTime());
                ownLawns.Frame();
                stats.GameDone();
                bool screenshotKey = Raylib.IsKeyPressed(KeyboardKey.F12);

                Raylib.BeginDrawing();
                scene.Draw(engine);
                stats.SceneDone();
                ui.Draw(engine);
                adverts.Draw();
                if (turn.ShowsPaused) paused.Draw();
                stats.InterfaceDone();
                if (screenshotKey) ScreenshotKey.Save(DateTime.Now);
                frame++;
                bool last = options.Frames is { } n && frame >= n;
                if (last && options.ScreenshotPath is { } shot && Screenshot.Save(shot) is { } problem)
                {
                    Console.Error.WriteLine($"SignMower: {problem}");
                    exitCode = 1;
                }
                Raylib.EndDrawing();
                if (screenshotKey) nativeShots.Clear();
                if (turn.RunsEngine && !adverts.HoldsTheGame) audio.Sync(engine);
                else audio.Hold();
                if (frame > 1) stats.FrameDone(Raylib.GetFrameTime());
                if (last) break;
            }
            if (options.Frames is not null)
                Console.WriteLine($"SignMower: {stats.Summary(scene.LastCounts.Batches, scene.LastCounts.Single)}");
        }
        finally
        {
            audio.Dispose();
            ui.Dispose();
            scene.Dispose();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    /// <summary>A level is being played: the window's focus then holds the engine (see <see cref="WindowAttention"/>).</summary>
    private static bool InPlay(Engine engine)
    {
        engine.MakeCurrent();
        return GameGlobaInfo.Instance.gameStatc == GameStatc.Playing;
    }

    /// <summary>Keeps the portrait window inside a small screen, at the same shape.</summary>
    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int room = Raylib.GetMonitorHeight(monitor) - 64;
        if (room <= 0 || DefaultHeight <= room) return;
        float scale = room / (float)DefaultHeight;
        Raylib.SetWindowSize((int)(DefaultWidth * scale), room);
    }

    private static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static void ConnectLog(Engine engine)
    {
        foreach (var entry in engine.Log.Entries) Write(entry);
        engine.Log.Sink = Write;

        static void Write(LogEntry e)
        {
            if (e.Level == LogLevel.Error) Console.Error.WriteLine(e.Text);
            else Console.WriteLine(e.Text);
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"SignMower: {OneLine(message)}");
        return 1;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();
}
