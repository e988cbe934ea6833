namespace SignMower.Platform;

/// <summary>The game's way into the engine log.</summary>
public static class Debug
{
    public static void Log(object? message) => Engine.RequireCurrent().Log.Info(message?.ToString() ?? "Null");
    public static void LogError(object? message) => Engine.RequireCurrent().Log.Error(message?.ToString() ?? "Null");
}
