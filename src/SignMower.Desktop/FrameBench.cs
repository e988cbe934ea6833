using System.Globalization;
using SignMower.Content;
using SignMower.Content.Autoplay;
using SignMower.Game;
using SignMower.Platform;
using SignMower.Platform.Storage;

namespace SignMower.Desktop;

/// <summary>
/// --bench: the bot plays level 1 of a fresh game in the real window, uncapped, and every frame is timed
/// by part; then the scene is emptied to the clear, the ground and the interface and timed again, as the
/// baseline. It prints the percentiles of the menu, the opening flight, play and the empty scene, each
/// with where the time went (the engine's frame, the scene, the interface, presenting, the sound), the
/// process's resident memory, and a last summary line. The times are the work of a frame, uncapped.
/// </summary>
internal static class FrameBench
{
    private const float FrameTime = 1f / 60f;

    /// <summary>The first frames upload meshes and textures; they say nothing about the steady frame.</summary>
    private const int Warmup = 30;

    private const int EmptyFrames = 600;

    /// <summary>The bot looks at the start screen this long, so the menu gets a fair sample of frames.</summary>
    private const int MenuFrames = 330;

    private static readonly string[] Phases = { "menu", "flight", "play", "empty" };

    public static int Run(Options options)
    {
        // A fresh game every time (unless a data folder is given), so every run plays the same level.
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
        SqliteSettingsStore? store = null;
        try
        {
            if (options.DataDir is not null) store = SqliteSettingsStore.Open(folder);
        }
        catch (SettingsStoreException e)
        {
            Console.Error.WriteLine($"SignMower: {e.Message}");
            return 1;
        }
        using var owned = store;
        ISettingsStore settings = store ?? (ISettingsStore)new MemorySettingsStore();

        using var window = DrivenWindow.Open(Console.Error.WriteLine, 0, out var problem);
        if (window is null)
        {
            Console.Error.WriteLine($"SignMower: {problem}");
            return 1;
        }
        double windowOnly = ResidentMegabytes("VmRSS:");
        var engine = GameBoot.Start(settings, folder, seed: 1);
        AutoplayCommand.QuietLog(engine);

        var samples = Phases.ToDictionary(p => p, _ => new List<FrameTiming>());
        int frame = 0;
        EmptyScene.Pose? playView = null;

        var runner = new AutoplayRunner(engine, () =>
        {
            if (window.ShouldClose) return false;
            string? phase = PhaseOf(GameGlobaInfo.Instance.gameStatc);
            var timing = window.Frame(engine, FrameTime);
            if (++frame > Warmup && phase is not null) samples[phase].Add(timing);
            if (playView is null && GameGlobaInfo.Instance.gameStatc == GameStatc.Playing && Camera.Main is { } cam)
                playView = new EmptyScene.Pose(cam.Transform.Position, cam.Transform.Rotation);
            return true;
        }, Console.Out) { StartScreenPause = MenuFrames };
        int code = runner.Run(1);
        if (code != 0 || window.ShouldClose)
        {
            Console.Error.WriteLine("SignMower: the bench's level was not played to its win; no figures");
            return 1;
        }

        EmptyScene.Apply(engine, playView ?? new EmptyScene.Pose(CameraSceneObjects.FlightEnd, Camera.Main!.Transform.Rotation));
        for (int i = 0; i < Warmup + EmptyFrames && !window.ShouldClose; i++)
        {
            var timing = window.Frame(engine, FrameTime);
            if (i >= Warmup) samples["empty"].Add(timing);
        }
        var (batches, single) = window.LastCounts;

        foreach (var phase in Phases) Console.WriteLine(Line(phase, samples[phase]));
        Console.WriteLine($"bench: empty scene draws {batches} batches and {single} single renderers");

        double play95 = Percentile(samples["play"].Select(t => t.Total), 0.95);
        double empty95 = Percentile(samples["empty"].Select(t => t.Total), 0.95);
        double peak = ResidentMegabytes("VmHWM:");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: resident memory {windowOnly:0} MB with the window open before the game started, {ResidentMegabytes("VmRSS:"):0} MB at the end, {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0} MB of it the managed heap"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: play p95 {play95:0.00} ms, empty p95 {empty95:0.00} ms, ratio {play95 / empty95:0.00}, peak RSS {peak:0} MB"));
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

    private static string? PhaseOf(GameStatc state) => state switch
    {
        GameStatc.MainUI => "menu",
        GameStatc.PreGamePlay => "flight",
        GameStatc.Playing => "play",
        _ => null,
    };

    private static string Line(string phase, List<FrameTiming> frames)
    {
        if (frames.Count == 0) return $"bench: {phase}: no frames";
        var total = frames.Select(t => t.Total).ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: {phase,-6} {frames.Count,5} frames: p50 {Percentile(total, 0.5):0.00} ms, p95 {Percentile(total, 0.95):0.00} ms, p99 {Percentile(total, 0.99):0.00} ms; " +
            $"mean engine {frames.Average(t => t.Engine):0.00}, scene {frames.Average(t => t.Scene):0.00}, interface {frames.Average(t => t.Interface):0.00}, " +
            $"present {frames.Average(t => t.Present):0.00}, sound {frames.Average(t => t.Sound):0.00} ms; " +
            $"p95 engine {Percentile(frames.Select(t => t.Engine), 0.95):0.00}, scene {Percentile(frames.Select(t => t.Scene), 0.95):0.00}, present {Percentile(frames.Select(t => t.Present), 0.95):0.00} ms");
    }

    /// <summary>Nearest-rank percentile.</summary>
    private static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return double.NaN;
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>A memory figure of the process from /proc/self/status ("VmRSS:" now, "VmHWM:" the peak), in megabytes; NaN where there is none.</summary>
    private static double ResidentMegabytes(string key)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return double.NaN;
        foreach (var line in File.ReadLines(status))
        {
            if (!line.StartsWith(key, StringComparison.Ordinal)) continue;
            var kb = line[key.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
            return double.Parse(kb, CultureInfo.InvariantCulture) / 1024.0;
        }
        return double.NaN;
    }
}
