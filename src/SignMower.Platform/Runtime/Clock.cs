namespace SignMower.Platform.Runtime;

/// <summary>The running engine's clock, as the game reads it.</summary>
public static class Clock
{
    public static float FrameSeconds => Engine.RequireCurrent().Clock.FrameSeconds;
    public static float Seconds => Engine.RequireCurrent().Clock.Seconds;
    public static int FrameNumber => Engine.RequireCurrent().Clock.FrameNumber;
    public static float StepSeconds => FrameClock.StepLength;

    /// <summary>Held: the frames go on with the game's time standing still (see <see cref="FrameClock.IsHeld"/>).</summary>
    public static bool IsHeld
    {
        get => Engine.RequireCurrent().Clock.IsHeld;
        set => Engine.RequireCurrent().Clock.IsHeld = value;
    }

    /// <summary>The frame rate the host aims for; the game sets 60.</summary>
    public static int TargetFrameRate
    {
        get => Engine.RequireCurrent().TargetFrameRate;
        set => Engine.RequireCurrent().TargetFrameRate = value;
    }
}
