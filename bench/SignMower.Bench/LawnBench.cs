using SignMower.Content;
using SignMower.Game;

namespace SignMower.Bench;

/// <summary>
/// Loading level 1 of the real content: LevelManager.OnInit(1), which destroys the map in place and
/// instantiates a fresh one whose lawn generator lays the 5000 tufts and the flowers; then the first
/// frame after it, in which the physics takes the new lawn into its static set.
/// </summary>
public static class LawnBench
{
    public static void Run(string[] args)
    {
        Measure.Runs("OnInit(1) (lawn of level 1)", Boot, host => LevelManager.Instance.OnInit(1));
        Measure.Runs("first frame after OnInit(1)", () =>
        {
            var host = Boot();
            LevelManager.Instance.OnInit(1);
            return host;
        }, host => host.Step());
        Measure.Runs("60 frames of mowing", () =>
        {
            var host = Boot();
            GameGlobaInfo.Instance.gameStatc = GameStatc.Playing;
            return host;
        }, host =>
        {
            var driven = SceneObject.FindByTag(Tags.Mower)!.Transform;
            for (int i = 0; i < 60; i++)
            {
                driven.Position = new System.Numerics.Vector3(-4f + 0.07f * i, 0f, -3f);
                host.Step();
            }
        });
    }

    /// <summary>The game booted on an in-memory store, its first frame run (level 1 loaded once).</summary>
    private static HeadlessHost Boot()
    {
        var engine = GameBoot.Start(new MemorySettingsStore(), Path.GetTempPath(), seed: 1);
        var host = new HeadlessHost(engine);
        host.Step();
        return host;
    }
}
