namespace SignMower.Platform;

/// <summary>The engine's time, advanced only by the host.</summary>
public sealed class FrameClock
{
    public const float StepLength = 0.02f;

    /// <summary>Seconds since the engine started, up to this frame.</summary>
    public float Seconds => (float)Elapsed;

    /// <summary>
    /// The same in double precision: summed in floats, 1/60 s frames would lose seconds within an hour,
    /// and delays measured against it would stretch.
    /// </summary>
    internal double Elapsed { get; set; }
    public float FrameSeconds { get; internal set; }
    public int FrameNumber { get; internal set; }
    public float StepSeconds => StepLength;
    public float RealSeconds { get; internal set; }
    internal float fixedAccumulator;
}
