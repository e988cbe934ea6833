namespace SignMower.Platform.Runtime;

/// <summary>The size of the window (or the headless screen) in pixels.</summary>
public static class Screen
{
    public static int Width => Engine.RequireCurrent().ScreenWidth;
    public static int Height => Engine.RequireCurrent().ScreenHeight;
}
