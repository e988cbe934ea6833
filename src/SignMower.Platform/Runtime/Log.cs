namespace SignMower.Platform.Runtime;

/// <summary>The game's way into the engine log.</summary>
public static class Log
{
    public static void Info(object? message) => Engine.RequireCurrent().Log.Info(message?.ToString() ?? "Null");
    public static void Error(object? message) => Engine.RequireCurrent().Log.Error(message?.ToString() ?? "Null");
}
