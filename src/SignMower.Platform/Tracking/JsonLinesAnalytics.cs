using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace SignMower.Platform.Tracking;

/// <summary>
/// The analytics SDK of the desktop: each event is one line of JSON (time, event, properties text) appended
/// to analytics.jsonl in the data folder by a thread of its own, through a bounded queue that never makes a
/// frame wait. Until the player has consented, events are held in memory; once consent reads true, the held
/// ones are written first, oldest first. A file that cannot be written is reported once, and the game goes on.
/// </summary>
public sealed partial class JsonLinesAnalytics : IAnalyticsSdk, IDisposable
{
    // The log is read by people and tools, never by a browser: quotes and Chinese stay as they are.
    // Written by generated code: the serializer's reflection would load and keep far more than one record needs.
    private static readonly LineFormat Lines = new(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    public const string FileName = "analytics.jsonl";

    /// <summary>The name under which device property updates are written.</summary>
    public const string DevicePropertiesEvent = "device_properties";

    private const int QueueCapacity = 4096;
    private const int HeldCapacity = 10_000;

    private readonly BlockingCollection<string> queue = new(QueueCapacity);
    private readonly List<string> held = new();
    private readonly Func<bool> consented;
    private readonly Action<string> complain;
    private readonly Thread writer;
    private int dropped;

    /// <param name="folder">The data folder.</param>
    /// <param name="consented">Whether the player has accepted the privacy terms; asked on the main thread at each event.</param>
    /// <param name="complain">Where the one line about a write problem goes (any thread).</param>
    public JsonLinesAnalytics(string folder, Func<bool> consented, Action<string> complain)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        this.consented = consented;
        this.complain = complain;
        writer = new Thread(Write) { IsBackground = true, Name = "analytics writer" };
        writer.Start();
    }

    public string Path { get; }

    /// <summary>Events waiting for the player's consent.</summary>
    public int Held => held.Count;

    public void Init(string clientId, string channel, string version, bool chinaRegion) { }

    public void SetUserId(string userId) { }

    public void Track(string eventName, string properties) => Add(eventName, properties);

    public void UpdateDeviceProperties(string properties) => Add(DevicePropertiesEvent, properties);

    /// <summary>Writes what is queued (and what is held, if consent came) and stops the writer.</summary>
    public void Dispose()
    {
        if (queue.IsAddingCompleted) return;
        if (ConsentedAtEnd()) ReleaseHeld();
        queue.CompleteAdding();
        writer.Join(TimeSpan.FromSeconds(5));
    }

    /// <summary>Whether consent came; false when the settings were closed before the game ended, as nothing can tell then.</summary>
    private bool ConsentedAtEnd()
    {
        try
        {
            return consented();
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
    }

    private void Add(string eventName, string properties)
    {
        if (queue.IsAddingCompleted) return;
        string line = JsonSerializer.Serialize(new Line(DateTime.UtcNow.ToString("O"), eventName, properties), Lines.Line);
        if (!consented())
        {
            if (held.Count >= HeldCapacity) held.RemoveAt(0);
            held.Add(line);
            return;
        }
        ReleaseHeld();
        Enqueue(line);
    }

    private void ReleaseHeld()
    {
        foreach (var line in held) Enqueue(line);
        held.Clear();
    }

    private void Enqueue(string line)
    {
        // Never wait: a full queue drops the line and says so once.
        if (!queue.TryAdd(line) && Interlocked.Increment(ref dropped) == 1)
            complain($"analytics: the write queue is full; events are dropped until it drains");
    }

    private void Write()
    {
        StreamWriter? file = null;
        bool broken = false;
        try
        {
            foreach (var line in queue.GetConsumingEnumerable())
            {
                if (broken) continue;
                try
                {
                    file ??= new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read));
                    file.WriteLine(line);
                    if (queue.Count == 0) file.Flush();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    broken = true;
                    complain($"analytics: cannot write {Path} ({e.Message}); events are not kept");
                }
            }
        }
        finally
        {
            try { file?.Dispose(); } catch (IOException) { }
        }
    }

    // The line's fields keep the lower-case names the event log is read by.
    private sealed record Line(
        [property: JsonPropertyName("time")] string Time,
        [property: JsonPropertyName("event")] string Event,
        [property: JsonPropertyName("properties")] string Properties);

    [JsonSerializable(typeof(Line))]
    private sealed partial class LineFormat : JsonSerializerContext;
}
