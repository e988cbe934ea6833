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

    protected static SceneObject Make(string name, SceneObject? parent = null, bool active = true)
    {
        var sceneObject = new SceneObject(name, parent?.Transform);
        if (!active) sceneObject.IsActive = false;
        return sceneObject;
    }

    internal static Recorder Recorded(string name, SceneObject? parent = null) => Make(name, parent).Add<Recorder>();
}
