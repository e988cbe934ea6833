namespace SignMower.Platform.Runtime;

/// <summary>The engine's log: kept in memory for tests and forwarded to an optional sink (the console).</summary>
public sealed class LogBook
{
    private readonly List<LogEntry> entries = new();
    private readonly Func<int> frame;

    // The advert SDK's initialisation thread logs too.
    private readonly object gate = new();

    public LogBook(Func<int> frame) => this.frame = frame;

    public Action<LogEntry>? Sink { get; set; }

    /// <summary>How many entries are kept; the oldest go first so a long session stays small.</summary>
    public int Capacity { get; set; } = 10_000;

    /// <summary>The entries so far, as a copy: another thread may be adding one.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    public void Info(string text) => Add(LogLevel.Info, text);
    public void Error(string text) => Add(LogLevel.Error, text);

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    private void Add(LogLevel level, string text)
    {
        var e = new LogEntry(level, text, frame());
        lock (gate)
        {
            if (entries.Count >= Capacity) entries.RemoveRange(0, Capacity / 10);
            entries.Add(e);
            Sink?.Invoke(e);
        }
    }
}
