/*
 * Carries one log line together with its severity and the frame number it was logged in.
 */
namespace SignMower.Platform.Runtime;

public enum LogLevel
{
    Info,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Text, int Frame);
