namespace SignMower.Platform.Runtime;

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

    /// <summary>Wall seconds since the engine started, as the host tells them: not cut on a stall, and moving while the game clock is held.</summary>
    public float RealSeconds => (float)RealElapsed;

    internal double RealElapsed { get; set; }

    /// <summary>
    /// Held: frames still run (input, hooks, the interface) but no time passes in them — no physics step,
    /// no tween or delayed call moves on, and the frame's length is 0. The real clock goes on.
    /// </summary>
    public bool IsHeld { get; set; }
    internal float fixedAccumulator;
}
