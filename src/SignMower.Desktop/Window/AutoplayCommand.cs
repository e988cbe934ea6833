using SignMower.Content;
using SignMower.Autoplay;
using SignMower.Game;
using SignMower.Platform;
using SignMower.Platform.Pictures;
using SignMower.Platform.Storage;

namespace SignMower.Desktop;

/// <summary>
/// The program with the autoplay bot at the controls: --autoplay N plays N levels with the real saved
/// data (headless with --headless, else in the window) and exits with the bot's code; --bench times a
/// scripted level in the window.
/// </summary>
internal static class AutoplayCommand
{
    public static bool Handles(Options options) => options.Autoplay is not null || options.Bench;

    public static int Run(Options options)
    {
        if (options.Bench) return FrameBench.Run(options);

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
            store = SqliteSettingsStore.Open(folder, line => Console.Error.WriteLine($"SignMower: {line.ReplaceLineEndings(" ")}"));
        }
        catch (SettingsStoreException e)
        {
            return Fail(e.Message);
        }

        using (store)
        {
            int levels = options.Autoplay!.Value;
            var lawn = options.LawnPath is { } path ? OwnLawnMaking.FromFile(path, new OwnLawnShelf(folder), Console.Error.WriteLine) : null;
            if (lawn is { Lawn: null }) return Fail($"--lawn {options.LawnPath}: {lawn.Refusal}");
            // The own lawn replaces the level as soon as the start screen is up, before the bot presses start.
            void HandOverLawn()
            {
                if (lawn is null || LevelManager.Instance?.AtStartScreen != true) return;
                OwnLawnPlay.Offer(lawn);
                lawn = null;
            }
            if (options.Headless)
            {
                var engine = GameBoot.Start(store, folder, developerMode: options.Developer);
                QuietLog(engine);
                var host = new HeadlessHost(engine);
                bool HeadlessStep()
                {
                    HandOverLawn();
                    host.Step();
                    return true;
                }
                int played = new AutoplayRunner(engine, HeadlessStep, Console.Out) { SummaryTail = RunSpeed.Tail }.Run(levels);
                if (options.Shop) played = new StoreShopper(engine, HeadlessStep, Console.Out).Run(played);
                (engine.AnalyticsSdk as IDisposable)?.Dispose();
                return played;
            }

            using var window = DrivenWindow.Open(Console.Error.WriteLine, options.Fps ?? 60, out var problem);
            if (window is null) return Fail(problem!);
            var game = GameBoot.Start(store, folder, developerMode: options.Developer);
            QuietLog(game);
            // With --frames the run stops after that many frames (saving --screenshot of the last one).
            int frame = 0;
            bool Step()
            {
                if (window.ShouldClose || frame >= options.Frames) return false;
                HandOverLawn();
                frame++;
                window.Frame(game, 1f / 60f, frame == options.Frames ? options.ScreenshotPath : null);
                return true;
            }
            int code = new AutoplayRunner(game, Step, Console.Out) { SummaryTail = RunSpeed.Tail }.Run(levels);
            if (options.Shop) code = new StoreShopper(game, Step, Console.Out).Run(code);
            // A run cut short by --frames did what was asked of it.
            return options.Frames is { } last && frame >= last ? 0 : code;
        }
    }

    /// <summary>Standard output carries the bot's lines only; the game's errors still go to standard error.</summary>
    public static void QuietLog(Engine engine)
    {
        foreach (var entry in engine.Log.Entries) Write(entry);
        engine.Log.Sink = Write;

        static void Write(LogEntry e)
        {
            if (e.Level == LogLevel.Error) Console.Error.WriteLine(e.Text);
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"SignMower: {message.ReplaceLineEndings(" ").Trim()}");
        return 1;
    }
}
