using System.Globalization;

namespace SignMower.Desktop;

/// <summary>Where the time of each frame went, summed for a line at the end of a counted run.</summary>
internal sealed class FrameStats
{
    private readonly List<double> frames = new();
    private double game, scene, ui;
    private int kept;

    /// <summary>Counts the parts of a frame.</summary>
    public void Add(FrameTiming timing)
    {
        game += timing.Engine;
        scene += timing.Scene;
        ui += timing.Interface;
        if (timing.Kept) kept++;
    }

    /// <summary>The whole frame, as raylib measured it (waiting for the frame rate cap included).</summary>
    public void FrameDone(float seconds) => frames.Add(seconds * 1000.0);

    public string Summary(int batches, int single)
    {
        if (frames.Count == 0) return "no frames";
        // The first frames upload everything; the steady state is what a player sees.
        var steady = frames.Count > 4 ? frames.Skip(frames.Count / 4).ToList() : frames;
        double mean = steady.Average();
        var sorted = steady.OrderBy(x => x).ToList();
        double p95 = sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * 0.95))];
        int n = frames.Count;
        return string.Create(CultureInfo.InvariantCulture,
            $"{n} frames: {mean:0.0} ms a frame in the last {steady.Count} (95% under {p95:0.0} ms); per frame on average: game {game / n:0.00} ms, scene {scene / n:0.00} ms, interface {ui / n:0.00} ms; {batches} batches, {single} single renderers{(kept > 0 ? $"; {kept} frames kept as they were on the screen" : "")}");
    }
}
