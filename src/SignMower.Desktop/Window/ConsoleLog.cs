using SignMower.Platform;

namespace SignMower.Desktop;

/// <summary>The game's log on the console: errors on standard error, the rest on standard output unless the bot's lines own it.</summary>
internal static class ConsoleLog
{
    /// <param name="infos">Whether lines that are no errors are written too (a person plays); the bot and the bench keep standard output to their own lines.</param>
    public static void Connect(Engine engine, bool infos)
    {
        foreach (var entry in engine.Log.Entries) Write(entry);
        engine.Log.Sink = Write;

        void Write(LogEntry e)
        {
            if (e.Level == LogLevel.Error) Console.Error.WriteLine(e.Text);
            else if (infos) Console.WriteLine(e.Text);
        }
    }
}
