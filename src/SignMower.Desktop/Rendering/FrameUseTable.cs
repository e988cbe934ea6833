namespace SignMower.Desktop;

/// <summary>
/// Things made on first use and kept only while they are used: each <see cref="Sweep"/> frees those that went
/// unused since the one before. With a sweep a frame, a GPU picture that nothing drew into for a frame goes.
/// </summary>
internal sealed class FrameUseTable<TKey, TValue> where TKey : class
{
    private readonly Dictionary<TKey, Entry> made = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> unused = new();

    private sealed class Entry(TValue value)
    {
        public readonly TValue Value = value;
        public bool Used = true;
    }

    /// <summary>How many are kept now.</summary>
    public int Count => made.Count;

    /// <summary>The value of <paramref name="key"/>, made by <paramref name="make"/> if there is none; counts as used.</summary>
    public TValue Use(TKey key, Func<TKey, TValue> make)
    {
        if (made.TryGetValue(key, out var entry))
        {
            entry.Used = true;
            return entry.Value;
        }
        entry = new Entry(make(key));
        made.Add(key, entry);
        return entry.Value;
    }

    /// <summary>The value of <paramref name="key"/>, if it was made and is still kept; does not count as a use.</summary>
    public bool TryGet(TKey key, out TValue value)
    {
        bool found = made.TryGetValue(key, out var entry);
        value = found ? entry!.Value : default!;
        return found;
    }

    /// <summary>Frees with <paramref name="free"/> what went unused since the last sweep; what was used starts unused again.</summary>
    public void Sweep(Action<TValue> free)
    {
        if (made.Count == 0) return;
        unused.Clear();
        foreach (var (key, entry) in made)
        {
            if (!entry.Used) unused.Add(key);
            entry.Used = false;
        }
        foreach (var key in unused)
        {
            free(made[key].Value);
            made.Remove(key);
        }
    }

    /// <summary>Frees everything kept.</summary>
    public void Clear(Action<TValue> free)
    {
        foreach (var entry in made.Values) free(entry.Value);
        made.Clear();
    }
}
