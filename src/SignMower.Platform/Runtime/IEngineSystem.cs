namespace SignMower.Platform.Runtime;

/// <summary>
/// A platform service that takes part in the frame (physics, tweens, the interface's events, audio).
/// Each hook is optional and runs at its fixed place in the frame; see LIFECYCLE.md.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Right after the input of the frame was read, before any OnFirstFrame.</summary>
    void OnInput() { }

    /// <summary>In every physics step, after OnPhysicsStep.</summary>
    void OnPhysicsStep(float dt) { }

    /// <summary>After OnFrame and the scheduled calls: tweens and path followers advance here.</summary>
    void OnAnimate(float dt) { }

    /// <summary>After OnAfterFrame, before objects due for destruction go.</summary>
    void OnAfterFrame() { }

    /// <summary>After a scene was unloaded, before the next one is built.</summary>
    void OnSceneUnloaded() { }
}
