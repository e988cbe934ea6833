namespace SignMower.Platform;

/// <summary>The engine's time, advanced only by the host.</summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>Seconds since the engine started, up to this frame.</summary>
    public float time => (float)Elapsed;

    /// <summary>
    /// The same in double precision: summed in floats, 1/60 s frames would lose seconds within an hour,
    /// and delays measured against it would stretch.
    /// </summary>
    internal double Elapsed { get; set; }
    public float deltaTime { get; internal set; }
    public int frameCount { get; internal set; }
    public float fixedDeltaTime => FixedStep;
    public float realtimeSinceStartup { get; internal set; }
    internal float fixedAccumulator;
}
