using System.Collections.Concurrent;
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
        // The window takes longest to open, and needs the saved data only to be shown: the assets' check (which
        // reads and hashes every file), the store's opening and then the game's start run while it opens. It
        // stays hidden until the data is known to be this copy's, so a second copy shows only its refusal.
        var amiss = new ConcurrentQueue<string>();
        var checking = Task.Run(() =>
        {
            var assets = GameBoot.CheckedAssets(amiss.Enqueue);
            // The font needs the checked files, not the window: its glyphs are made while the window opens.
            UiFont.RasterizeAhead(assets);
            return assets;
        });
        var opening = Task.Run(() => Open(options));
        var booting = opening.ContinueWith(opened => Boot(opened.Result, options, checking, amiss), TaskScheduler.Default);
        var hidden = HiddenWindow.Open(out string? windowProblem);
        var opened = opening.GetAwaiter().GetResult();
        if (opened is not (SavedData saved, GameLog log, null))
        {
            hidden?.Dispose();
            opened.Refusal?.Tell(options);
            return 1;
        }
        using (saved)
        using (log)
        {
            if (hidden is null)
            {
                ErrorLine.Write(windowProblem ?? "the window could not be opened");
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
            using var window = Show(hidden, checking.GetAwaiter().GetResult(), log);
            var (engine, shelf, started) = booting.GetAwaiter().GetResult()!.Value;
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
    }

    /// <summary>The saved data and the log beside it, or why the data cannot be used (told by the caller, who may show it in a window).</summary>
    private static (SavedData? Saved, GameLog? Log, DataRefusal? Refusal) Open(Options options)
    {
        var (saved, refusal) = SavedData.TryOpen(options.DataDir);
        // A developer sees the whole log on the terminal as well; a player finds it in the data folder.
        return saved is null ? (null, null, refusal) : (saved, GameLog.Open(saved.Folder, infosOnTerminal: options.Developer), null);
    }

    /// <summary>
    /// The game's start, once the data is open: it needs no window (GL stays on the window's thread, and the
    /// window only reads what the asset check found). Null when the data was refused.
    /// </summary>
    private static (Engine Engine, OwnLawnShelf Shelf, long Started)? Boot((SavedData? Saved, GameLog? Log, DataRefusal? Refusal) opened,
        Options options, Task<AssetStore> checking, ConcurrentQueue<string> amiss)
    {
        if (opened is not (SavedData saved, GameLog log, _)) return null;
        var assets = checking.GetAwaiter().GetResult();
        foreach (var line in amiss) log.Warning(line);
        long started = Stopwatch.GetTimestamp();
        var shelf = new OwnLawnShelf(saved.Folder);
        return (GameBoot.Start(saved.Store, saved.Folder, developerMode: options.Developer, keptPictures: shelf, assets: assets), shelf, started);
    }

    private static GameWindow Show(HiddenWindow hidden, AssetStore assets, GameLog log)
    {
        using (hidden) return hidden.Show(assets, size: null, log.Warning);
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
