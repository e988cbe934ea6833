using System.Diagnostics;
using Raylib_cs;
using SignMower.Autoplay;
using SignMower.Content;
using SignMower.Desktop.Native;

namespace SignMower.Desktop;

/// <summary>
/// The desktop program with a person at the controls: opens the saved data and the window, starts the game
/// and runs the player's frame loop until the window closes or the counted frames are done.
/// </summary>
internal static class DesktopHost
{
    public static int Run(Options options)
    {
        using var saved = SavedData.Open(options.DataDir, inWindow: options);
        if (saved is null) return 1;
        // A developer sees the whole log on the terminal as well; a player finds it in the data folder.
        using var log = GameLog.Open(saved.Folder, infosOnTerminal: options.Developer);
        var assets = GameBoot.CheckedAssets(log.Warning);
        long started = Stopwatch.GetTimestamp();
        var shelf = new OwnLawnShelf(saved.Folder);
        // The game's start needs no window: it runs while the window opens and the font is made, which
        // takes about as long (GL stays on this thread; the window only reads what the asset check found).
        var booting = Task.Run(() => GameBoot.Start(saved.Store, saved.Folder, developerMode: options.Developer, keptPictures: shelf, assets: assets));
        using var window = GameWindow.Open(assets, warn: log.Warning);
        if (window is null)
        {
            // The store stays open until the start is done with it; what went wrong there is beside the point now.
            try
            {
                booting.Wait();
            }
            catch (AggregateException)
            {
            }
            return 1;
        }
        var engine = booting.GetAwaiter().GetResult();
        engine.MakeCurrent();
        // Developer mode: lines in the log that let a program drive the window from outside.
        if (options.Developer)
        {
            RoadLog.Attach(engine);
            Console.WriteLine(NativeHooks.Report());
        }
        log.Connect(engine);
        window.ServePlayer(engine, shelf, options.LawnPath, log.Warning);
        int code = Play(window, engine, options, started);
        // The analytics writer empties its queue before the program ends.
        (engine.AnalyticsSdk as IDisposable)?.Dispose();
        return code;
    }

    /// <param name="started">When the engine was started (a <see cref="Stopwatch"/> timestamp): its real clock counts from there.</param>
    private static int Play(GameWindow window, Engine engine, Options options, long started)
    {
        var attention = new WindowAttention();
        var stats = new FrameStats();
        int frame = 0;
        TimeSpan? firstFrame = null;
        while (!window.ShouldClose && !engine.CloseRequested)
        {
            int wanted = options.Fps ?? engine.TargetFrameRate;
            var turn = attention.Next(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused(), InPlay(engine), wanted, window.SecondsSinceLastFrame);
            window.FrameRate = turn.FrameRate;
            if (!turn.Draws)
            {
                // Minimised: nothing to draw; look at the window's events now and then.
                window.Hold();
                Thread.Sleep(turn.SleepMilliseconds);
                continue;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();

            frame++;
            bool last = options.Frames is { } n && frame >= n;
            var step = new FrameStep(ReadsInput: true, turn.RunsEngine, turn.EngineSeconds, Stopwatch.GetElapsedTime(started).TotalSeconds,
                turn.ShowsPaused, last ? options.ScreenshotPath : null, KeepsUnchanged: !last);
            var timing = window.Frame(engine, step);
            firstFrame ??= ProcessClock.Elapsed;
            stats.Add(timing);
            if (frame > 1) stats.FrameDone((float)(timing.Total / 1000));
            if (last) break;
        }
        if (options.Frames is not null)
        {
            Console.WriteLine($"SignMower: {stats.Summary(window.LastCounts.Batches, window.LastCounts.Single)}");
            if (firstFrame is { } first) Console.WriteLine(StartBench.FirstFrameLine(first));
        }
        return window.ScreenshotFailed ? 1 : 0;
    }

    /// <summary>A level is being played: the window's focus then holds the engine (see <see cref="WindowAttention"/>).</summary>
    private static bool InPlay(Engine engine) => GameSurface.Moment(engine) == GameMoment.Play;
}
