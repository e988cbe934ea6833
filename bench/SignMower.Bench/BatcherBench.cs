using System.Diagnostics;
using System.Numerics;
using SignMower.Content;
using SignMower.Game;

namespace SignMower.Bench;

/// <summary>
/// The static batcher's sync, once a frame as the window runs it, on level 1 of the real content: frames in
/// which nothing moved, and frames of mowing (tufts switched off as the blade passes).
/// </summary>
public static class BatcherBench
{
    private const int Frames = 600;

    public static void Run(string[] args)
    {
        var engine = GameBoot.Start(new MemorySettingsStore(), Path.GetTempPath(), seed: 1);
        var host = new HeadlessHost(engine);
        host.Step();
        var scene = engine.System<RenderScene>();
        var batcher = new StaticBatcher();
        batcher.Sync(scene);
        Console.WriteLine($"batcher: {scene.Renderers.Count} renderers in the scene, {batcher.Chunks.Count} chunks, {batcher.Dynamic.Count} drawn alone");

        Report("still", Time(host, batcher, scene, _ => { }));
        GameGlobaInfo.Instance.gameStatc = GameStatc.Playing;
        var driven = SceneObject.FindByTag(Tags.Mower)!.Transform;
        Report("mowing", Time(host, batcher, scene, i => driven.Position = new Vector3(-4f + 8f * (i % 300) / 300f, 0f, -3f + 0.5f * (i / 300))));
    }

    private static double[] Time(HeadlessHost host, StaticBatcher batcher, RenderScene scene, Action<int> move)
    {
        var times = new double[Frames];
        for (int i = 0; i < Frames; i++)
        {
            move(i);
            host.Step();
            long t0 = Stopwatch.GetTimestamp();
            batcher.Sync(scene);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        Array.Sort(times);
        return times;
    }

    private static void Report(string label, double[] sorted) =>
        Console.WriteLine($"batcher: {label,-6} sync p50 {sorted[sorted.Length / 2]:F1} µs, p95 {sorted[sorted.Length * 95 / 100]:F1} µs, max {sorted[^1]:F1} µs over {sorted.Length} frames");
}
