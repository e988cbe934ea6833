using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Runtime;

/// <summary>An engine service that writes each of its frame hooks to the journal as "Sys.Hook".</summary>
public sealed class ProbeSystem : IEngineSystem
{
    public ProbeSystem(Engine engine) => Engine = engine;

    public Engine Engine { get; }
    public List<float> FixedSteps { get; } = [];

    /// <summary>Whether Space was held, as seen in each input phase.</summary>
    public List<bool> SpaceHeld { get; } = [];

    public void OnInput()
    {
        SpaceHeld.Add(PlayerInput.IsKeyHeld(Key.Space));
        Journal.Write("Sys.Input");
    }

    public void OnPhysicsStep(float dt)
    {
        FixedSteps.Add(dt);
        Journal.Write("Sys.FixedStep");
    }

    public void OnAnimate(float dt) => Journal.Write("Sys.Animate");
    public void OnAfterFrame() => Journal.Write("Sys.LateFrame");
    public void OnSceneUnloaded() => Journal.Write("Sys.SceneUnloaded");
}
