using System.Globalization;
using SignMower.Content;
using SignMower.Autoplay;

namespace SignMower.Desktop;

/// <summary>
/// --bench: the bot plays the first levels of a fresh game in the real window, uncapped, on the real
/// SQLite store in a data folder of its own, and every frame is timed by part. During play, blocks of
/// play frames alternate with blocks of the empty scene (see <see cref="EmptyScene"/>) and of the bare one
/// (see <see cref="BareScene"/>), so whatever else the machine is doing falls on all three alike. It prints
/// the percentiles of the menu, the opening flight, play, the empty and the bare scene, each with where the
/// time went, and a last summary line with the ratios and the peak resident memory. The times are the work
/// of a frame, uncapped.
/// </summary>
internal static class FrameBench
{
    /// <summary>The first frames upload meshes and textures; they say nothing about the steady frame.</summary>
    private const int Warmup = 30;

    /// <summary>Frames of play, then as many of the empty scene, in turn.</summary>
    private const int Block = 30;

    /// <summary>Levels played: enough play for a steady p95, and more than one lawn.</summary>
    private const int Levels = 2;

    /// <summary>The bot looks at the start screen this long, so the menu gets a fair sample of frames.</summary>
    private const int MenuFrames = 330;

    private static readonly string[] Phases = { "menu", "flight", "play", "empty", "bare" };

    public static int Run(Options options)
    {
        // A fresh game every time (unless a data folder is given), so every run plays the same levels.
        string folder = options.DataDir is { } dir ? Path.GetFullPath(dir) : Directory.CreateTempSubdirectory("signmower-bench-").FullName;
        try
        {
            return Run(options, folder);
        }
        finally
        {
            if (options.DataDir is null) TryDelete(folder);
        }
    }

    private static int Run(Options options, string folder)
    {
        using var saved = SavedData.Open(folder);
        if (saved is null) return 1;
        using var log = GameLog.Open(saved.Folder, infosOnTerminal: false);
        var assets = GameBoot.CheckedAssets(log.Warning);
        using var window = GameWindow.Open(assets, options.BenchSize, log.Warning);
        if (window is null) return 1;
        window.FrameRate = 0;
        double windowOnly = ProcessMemory.Megabytes("VmRSS:");
        var engine = GameBoot.Start(saved.Store, saved.Folder, seed: 1, assets: assets);
        log.Connect(engine);

        var samples = Phases.ToDictionary(p => p, _ => new List<FrameTiming>());
        int frame = 0, played = 0;
        long playTriangles = 0;
        BareScene? bare = null;
        var runner = new AutoplayRunner(engine, () =>
        {
            if (window.ShouldClose) return false;
            string? phase = PhaseOf(GameSurface.Moment(engine));
            var timing = window.Frame(engine, FrameStep.Driven());
            if (++frame <= Warmup || phase is null) return true;
            samples[phase].Add(timing);
            if (phase != "play") return true;
            playTriangles += window.LastTriangles;
            if (++played % Block != 0) return true;
            // The game stands still while the empty scene is drawn over the same interface, and the bare
            // scene from the same camera, with as many triangles as play has sent on average so far.
            for (int i = 0; i < Block && !window.ShouldClose; i++) samples["empty"].Add(window.Redraw(engine, EmptyScene.Keeps));
            // Made again when play's mean has moved on by a tenth: the first blocks may see less of the lawn.
            int wanted = (int)(playTriangles / played);
            if (bare is null || Math.Abs(wanted - bare.Triangles) > wanted / 10)
            {
                bare?.Dispose();
                bare = BareScene.Make(wanted);
            }
            var view = SceneSpace.ToCamera(Camera.Player!);
            for (int i = 0; i < Block && !window.ShouldClose; i++) samples["bare"].Add(bare.Draw(view));
            return true;
        }, Console.Out) { StartScreenPause = MenuFrames };
        int code = runner.Run(Levels);
        bare?.Dispose();
        if (code != 0 || window.ShouldClose || samples["empty"].Count == 0 || bare is null)
        {
            Console.Error.WriteLine("SignMower: the bench's levels were not played to their win; no figures");
            return 1;
        }

        foreach (var phase in Phases) Console.WriteLine(Line(phase, samples[phase]));
        var (width, height) = window.Size;
        double play95 = Percentiles.Of(samples["play"].Select(t => t.Total), 0.95);
        double empty95 = Percentiles.Of(samples["empty"].Select(t => t.Total), 0.95);
        double play50 = Percentiles.Of(samples["play"].Select(t => t.Total), 0.5);
        double empty50 = Percentiles.Of(samples["empty"].Select(t => t.Total), 0.5);
        double bare95 = Percentiles.Of(samples["bare"].Select(t => t.Total), 0.95);
        double bare50 = Percentiles.Of(samples["bare"].Select(t => t.Total), 0.5);
        double peak = ProcessMemory.Megabytes("VmHWM:");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: window {width} x {height}; resident memory {windowOnly:0} MB with the window open before the game started, {ProcessMemory.Megabytes("VmRSS:"):0} MB at the end, {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0} MB of it the managed heap"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: the bare scene drew {bare.Triangles} small triangles a frame, play {playTriangles / (double)played:0} on average"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: play p95 {play95:0.00} ms, empty p95 {empty95:0.00} ms, ratio {play95 / empty95:0.00}, p50 ratio {play50 / empty50:0.00}, bare p95 {bare95:0.00} ms, bare ratio {play50 / bare50:0.00}, peak RSS {peak:0} MB"));
        return 0;
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover folder in the temp directory is harmless.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private static string? PhaseOf(GameMoment moment) => moment switch
    {
        GameMoment.Menu => "menu",
        GameMoment.Flight => "flight",
        GameMoment.Play => "play",
        _ => null,
    };

    private static string Line(string phase, List<FrameTiming> frames)
    {
        if (frames.Count == 0) return $"bench: {phase}: no frames";
        var total = frames.Select(t => t.Total).ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: {phase,-6} {frames.Count,5} frames: p50 {Percentiles.Of(total, 0.5):0.00} ms, p95 {Percentiles.Of(total, 0.95):0.00} ms, p99 {Percentiles.Of(total, 0.99):0.00} ms; " +
            $"mean engine {frames.Average(t => t.Engine):0.00}, scene {frames.Average(t => t.Scene):0.00}, interface {frames.Average(t => t.Interface):0.00}, " +
            $"present {frames.Average(t => t.Present):0.00}, sound {frames.Average(t => t.Sound):0.00} ms; " +
            $"p95 engine {Percentiles.Of(frames.Select(t => t.Engine), 0.95):0.00}, scene {Percentiles.Of(frames.Select(t => t.Scene), 0.95):0.00}, present {Percentiles.Of(frames.Select(t => t.Present), 0.95):0.00} ms");
    }
}
