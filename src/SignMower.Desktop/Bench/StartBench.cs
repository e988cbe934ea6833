using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SignMower.Desktop;

/// <summary>
/// --bench-start: how long the game takes from its launch to its first frame, against a plain raylib window
/// (<see cref="BareWindow"/>): each launched as a child process of its own, in turn, after one launch of
/// each that is not counted (it fills the disk cache and makes the saved data). The game plays on the real
/// store in a data folder of the bench's. It prints every launch, the medians and their ratio, and the bare
/// window's peak memory.
/// </summary>
internal static partial class StartBench
{
    private const int Launches = 10;

    /// <summary>The line both programs end a counted run with.</summary>
    public static string FirstFrameLine(TimeSpan first) =>
        string.Create(CultureInfo.InvariantCulture, $"SignMower: first frame after {first.TotalMilliseconds:0} ms");

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("signmower-start-").FullName;
        try
        {
            string[] game = ["--frames", "1", "--data-dir", folder];
            string[] bare = ["--bare-window"];
            if (Launch(game) is null || Launch(bare) is null) return ErrorLine.Fail("a launch to time did not report its first frame");
            var times = new Dictionary<string, List<double>> { ["game"] = new(), ["bare"] = new() };
            double bareMemory = 0;
            for (int i = 0; i < Launches; i++)
            {
                foreach (var (name, args) in new[] { ("game", game), ("bare", bare) })
                {
                    if (Launch(args) is not { } report) return ErrorLine.Fail("a launch to time did not report its first frame");
                    times[name].Add(report.FirstFrame);
                    if (report.PeakMemory is { } peak) bareMemory = Math.Max(bareMemory, peak);
                }
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: launch {i + 1}: game {times["game"][^1]:0} ms, bare window {times["bare"][^1]:0} ms"));
            }
            double gameMedian = Percentiles.Of(times["game"], 0.5), bareMedian = Percentiles.Of(times["bare"], 0.5);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bench: first frame after {gameMedian:0} ms (median of {Launches}), bare window {bareMedian:0} ms, ratio {gameMedian / bareMedian:0.00}; the bare window's peak RSS {bareMemory:0} MB"));
            return 0;
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover folder in the temp directory is harmless.
            }
        }
    }

    private sealed record Report(double FirstFrame, double? PeakMemory);

    /// <summary>Runs this program again with <paramref name="args"/>; null when it did not say when its first frame came.</summary>
    private static Report? Launch(string[] args)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string self = Environment.ProcessPath ?? "dotnet";
        start.FileName = self;
        // Started as `dotnet SignMower.Desktop.dll`: the same again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(StartBench).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var child = Process.Start(start);
        if (child is null) return null;
        var errors = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        _ = errors.Result;
        var first = FirstFrame().Match(output);
        if (!first.Success) return null;
        var peak = PeakMemory().Match(output);
        return new Report(double.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture),
            peak.Success ? double.Parse(peak.Groups[1].Value, CultureInfo.InvariantCulture) : null);
    }

    [GeneratedRegex(@"first frame after (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"peak resident memory (\d+) MB")]
    private static partial Regex PeakMemory();
}
