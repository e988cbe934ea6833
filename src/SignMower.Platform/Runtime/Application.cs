namespace SignMower.Platform;

public static class Application
{
    /// <summary>The frame rate the host aims for; the game sets 60.</summary>
    public static int targetFrameRate
    {
        get => Engine.RequireCurrent().TargetFrameRate;
        set => Engine.RequireCurrent().TargetFrameRate = value;
    }
}
