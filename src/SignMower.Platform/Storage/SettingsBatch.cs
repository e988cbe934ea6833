namespace SignMower.Platform.Storage;

/// <summary>
/// Values that belong together (coins and what they bought), handed to the store at once and kept all or
/// nothing: one transaction on disk. A key written twice keeps its last value.
/// </summary>
public sealed class SettingsBatch
{
    // Each entry is a boxed int or a string, as in the stores themselves.
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public SettingsBatch Write(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        return this;
    }

    public SettingsBatch Write(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
        return this;
    }

    public int Count => values.Count;

    internal IReadOnlyDictionary<string, object> Values => values;

    /// <summary>Hands every value to <paramref name="store"/> one by one: the way a store without transactions keeps a batch.</summary>
    public void WriteEach(ISettingsStore store)
    {
        foreach (var (key, value) in values)
        {
            if (value is int number) store.Write(key, number);
            else store.Write(key, (string)value);
        }
    }
}
