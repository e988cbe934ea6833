
namespace SignMower.Desktop;

/// <summary>
/// The game's log: every line goes to <see cref="FileName"/> in the data folder (the run before kept as
/// <c>signmower.log.1</c>); errors and the program's own warnings go to standard error as well, and the
/// rest to standard output only for a developer. Standard output otherwise belongs to what the program
/// was asked for (the bot's lines, the figures). Open it once the data folder is this copy's, so a copy
/// that was refused does not turn over the running one's log.
/// </summary>
internal sealed class GameLog : IDisposable
{
    public const string FileName = "signmower.log";

    private readonly object gate = new();
    private readonly bool infosOnTerminal;
    private StreamWriter? file;

    private GameLog(StreamWriter? file, bool infosOnTerminal)
    {
        this.file = file;
        this.infosOnTerminal = infosOnTerminal;
    }

    /// <param name="infosOnTerminal">Whether lines that are no errors go to standard output too (--dev).</param>
    public static GameLog Open(string folder, bool infosOnTerminal)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new GameLog(new StreamWriter(stream) { AutoFlush = true }, infosOnTerminal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ErrorLine.Write($"the log cannot be written to {path}: {e.Message}");
            return new GameLog(null, infosOnTerminal);
        }
    }

    /// <summary>Takes the engine's log from here on, with what it logged before.</summary>
    public void Connect(Engine engine)
    {
        foreach (var entry in engine.Log.Entries) Write(entry);
        engine.Log.Sink = Write;
    }

    /// <summary>A line of the program's own that the player should see (no sound device, say): on standard error and in the file.</summary>
    public void Warning(string text)
    {
        Console.Error.WriteLine(text);
        ToFile(text);
    }

    private void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error) Console.Error.WriteLine(entry.Text);
        else if (infosOnTerminal) Console.WriteLine(entry.Text);
        ToFile(entry.Text);
    }

    // The advert SDK's thread logs too.
    private void ToFile(string text)
    {
        lock (gate)
        {
            if (file is null) return;
            try
            {
                file.WriteLine(text);
            }
            catch (IOException e)
            {
                // A full disk, say: one word, and the rest of the run goes to the terminal only.
                file = null;
                ErrorLine.Write($"the log stopped: {e.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                file?.Dispose();
            }
            catch (IOException)
            {
                // What could not be written is gone either way.
            }
            file = null;
        }
    }
}
