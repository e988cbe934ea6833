using SignMower.Content;

namespace SignMower.Game.Tests;

/// <summary>The real GamePlay scene on an in-memory store, stepped headless.</summary>
public sealed class GameRun
{
    private GameRun(HeadlessHost host, MemorySettingsStore store)
    {
        Host = host;
        Store = store;
    }

    private static GameRun? last;

    public HeadlessHost Host { get; }
    public MemorySettingsStore Store { get; }
    public Engine Engine => Host.Engine;
    public GameGlobaInfo State => GameGlobaInfo.Instance;

    /// <summary>
    /// Boots the game; <paramref name="before"/> may write saved keys or replace assets before the scene loads.
    /// <paramref name="through"/> puts a store of the test's own in front of the memory the keys are read from.
    /// </summary>
    public static GameRun Start(Action<MemorySettingsStore, Engine>? before = null, ulong seed = 1, Func<MemorySettingsStore, ISettingsStore>? through = null)
    {
        // The game's singletons are statics: end the previous run's world so they read as absent.
        last?.Engine.Shutdown();
        var store = new MemorySettingsStore();
        var engine = GameBoot.Prepare(through?.Invoke(store) ?? store, Path.GetTempPath(), seed);
        before?.Invoke(store, engine);
        engine.LoadSceneNow(GameBoot.GamePlayScene);
        last = new GameRun(new HeadlessHost(engine), store);
        return last;
    }

    public void Step(int frames = 1) => Host.Step(frames);
}
