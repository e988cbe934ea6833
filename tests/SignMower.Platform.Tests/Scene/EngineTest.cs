namespace SignMower.Platform.Tests.Scene;

/// <summary>A fresh headless engine for each test, current on the test's thread, and an empty journal.</summary>
public abstract class EngineTest
{
    protected EngineTest(float frameTime = 1f / 60f)
    {
        Host = HeadlessHost.Create(frameTime: frameTime);
        Journal.Lines.Clear();
    }

    protected HeadlessHost Host { get; }
    protected Engine Engine => Host.Engine;

    protected static GameObject Make(string name, GameObject? parent = null, bool active = true)
    {
        var go = new GameObject(name, parent?.transform);
        if (!active) go.SetActive(false);
        return go;
    }

    internal static Recorder Recorded(string name, GameObject? parent = null) => Make(name, parent).AddComponent<Recorder>();
}
