namespace SignMower.Platform.Storage;

/// <summary>
/// The settings store without a file: used by tests, and as the read cache of the SQLite store.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    // Each entry is a boxed int or a string; the kind of the box is the kind of the key.
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    internal int Count => values.Count;

    /// <summary>Every key with its value, a boxed int or a string.</summary>
    internal IEnumerable<KeyValuePair<string, object>> Entries => values;

    public int ReadInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out object? value) && value is int number ? number : defaultValue;
    }

    public void Write(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }

    public string ReadString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out object? value) && value is string text ? text : defaultValue;
    }

    public void Write(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
    }

    public void Write(SettingsBatch batch)
    {
        ArgumentNullException.ThrowIfNull(batch);
        batch.WriteEach(this);
    }

    public bool Contains(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void RemoveAll() => values.Clear();

    /// <summary>Memory keeps whatever it is given.</summary>
    public SaveProblem? WriteProblem => null;
}
