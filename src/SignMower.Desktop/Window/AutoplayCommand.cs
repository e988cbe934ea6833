using SignMower.Content;
using SignMower.Autoplay;
using SignMower.Desktop.Native;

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

        using var saved = SavedData.Open(options.DataDir);
        if (saved is null) return 1;
        var (store, folder) = (saved.Store, saved.Folder);
        // Standard output is the bot's: the log goes to the file, its errors to standard error too.
        using var log = GameLog.Open(folder, infosOnTerminal: false);
        int levels = options.Autoplay!.Value;
        var shelf = new OwnLawnShelf(folder);
        var lawn = options.LawnPath is { } path ? OwnLawnLoader.Make(path, shelf, Console.Error.WriteLine) : null;
        if (lawn is { Lawn: null }) return ErrorLine.Fail($"--lawn {options.LawnPath}: {lawn.Refusal}");
        // The own lawn replaces the level as soon as the start screen is up, before the bot presses start.
        void HandOverLawn()
        {
            if (lawn is null || !GameSurface.AtStartScreen) return;
            OwnLawnLoader.Say(lawn, GameSurface.OfferOwnLawn(lawn));
            lawn = null;
        }
        if (options.Headless)
        {
            var engine = GameBoot.Start(store, folder, developerMode: options.Developer, keptPictures: shelf);
            log.Connect(engine);
            var host = new HeadlessHost(engine);
            int frames = 0;
            bool HeadlessStep()
            {
                HandOverLawn();
                host.Step();
                // No renderer gives the heaps back here, as it does in the window: each past level's
                // garbage would stay committed.
                if (++frames % NativeHeap.HeadlessInterval == 0) NativeHeap.GiveBack(collectOld: true);
                return true;
            }
            int played = new AutoplayRunner(engine, HeadlessStep, Console.Out) { SummaryTail = RunSpeed.Tail }.Run(levels);
            if (options.Shop) played = new StoreShopper(engine, HeadlessStep, Console.Out).Run(played);
            (engine.AnalyticsSdk as IDisposable)?.Dispose();
            return played;
        }

        var assets = GameBoot.CheckedAssets(log.Warning);
        using var window = GameWindow.Open(assets, warn: log.Warning);
        if (window is null) return 1;
        window.FrameRate = options.Fps ?? 60;
        var game = GameBoot.Start(store, folder, developerMode: options.Developer, keptPictures: shelf, assets: assets);
        log.Connect(game);
        // With --frames the run stops after that many frames (saving --screenshot of the last one).
        int frame = 0;
        bool Step()
        {
            if (window.ShouldClose || frame >= options.Frames) return false;
            HandOverLawn();
            frame++;
            window.Frame(game, FrameStep.Driven(frame == options.Frames ? options.ScreenshotPath : null));
            return true;
        }
        int code = new AutoplayRunner(game, Step, Console.Out) { SummaryTail = RunSpeed.Tail }.Run(levels);
        if (options.Shop) code = new StoreShopper(game, Step, Console.Out).Run(code);
        // The analytics writer empties its queue before the program ends, as in the other modes.
        (game.AnalyticsSdk as IDisposable)?.Dispose();
        if (window.ScreenshotFailed) return 1;
        // A run cut short by --frames did what was asked of it.
        return options.Frames is { } last && frame >= last ? 0 : code;
    }
}
