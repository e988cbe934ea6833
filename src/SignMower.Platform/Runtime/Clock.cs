namespace SignMower.Platform;

/// <summary>The engine's time, advanced only by the host.</summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>Seconds since the engine started, at the beginning of this frame.</summary>
    public float time { get; internal set; }
    public float deltaTime { get; internal set; }
    public int frameCount { get; internal set; }
    public float fixedDeltaTime => FixedStep;
    public float realtimeSinceStartup { get; internal set; }
    internal float fixedAccumulator;
}
