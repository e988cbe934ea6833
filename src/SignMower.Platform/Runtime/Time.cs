namespace SignMower.Platform;

/// <summary>The running engine's clock, as the game reads it.</summary>
public static class Time
{
    public static float deltaTime => Engine.RequireCurrent().Clock.deltaTime;
    public static float time => Engine.RequireCurrent().Clock.time;
    public static int frameCount => Engine.RequireCurrent().Clock.frameCount;
    public static float fixedDeltaTime => Clock.FixedStep;
}
