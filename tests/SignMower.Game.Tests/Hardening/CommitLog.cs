
namespace SignMower.Game.Tests.Hardening;

/// <summary>
/// A settings store that keeps, in order, every commit the game makes (a single write, a batch, a clear),
/// so a test can rebuild what a file would hold had the game been killed after any one of them.
/// </summary>
public sealed class CommitLog(MemorySettingsStore memory) : ISettingsStore
{
    private readonly List<Action<ISettingsStore>> commits = new();

    public int Count => commits.Count;

    public SaveProblem? WriteProblem => null;

    public int ReadInt(string key, int defaultValue = 0) => memory.ReadInt(key, defaultValue);

    public string ReadString(string key, string defaultValue = "") => memory.ReadString(key, defaultValue);

    public bool Contains(string key) => memory.Contains(key);

    public void Write(string key, int value) => Commit(s => s.Write(key, value));

    public void Write(string key, string value) => Commit(s => s.Write(key, value));

    public void Write(SettingsBatch batch) => Commit(batch.WriteEach);

    public void RemoveAll() => Commit(s => s.RemoveAll());

    /// <summary>The file after the first <paramref name="count"/> commits, on top of <paramref name="seed"/>.</summary>
    public MemorySettingsStore After(int count, Action<MemorySettingsStore> seed)
    {
        var file = new MemorySettingsStore();
        seed(file);
        foreach (var commit in commits.Take(count)) commit(file);
        return file;
    }

    private void Commit(Action<ISettingsStore> commit)
    {
        commit(memory);
        commits.Add(commit);
    }
}
