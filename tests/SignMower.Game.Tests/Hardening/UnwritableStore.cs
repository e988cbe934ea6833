
/*
 * Passes each read and change to a memory store and then records the same write problem. The
 * change comes first, so a read after a failed write returns the new value, not the old one.
 */
namespace SignMower.Game.Tests.Hardening;

/// <summary>A settings store whose disk refuses every write: values stay in memory, and the problem shows.</summary>
public sealed class UnwritableStore : ISettingsStore
{
    public const string File = "/data/settings.db";
    public const string Reason = "attempt to write a readonly database";

    private readonly MemorySettingsStore memory = new();

    /// <summary>
    /// Null until the first change, and never set back to null, so one failure marks the store for
    /// the rest of its life.
    /// </summary>
    public SaveProblem? WriteProblem { get; private set; }

    public int ReadInt(string key, int defaultValue = 0) => memory.ReadInt(key, defaultValue);

    public string ReadString(string key, string defaultValue = "") => memory.ReadString(key, defaultValue);

    public bool Contains(string key) => memory.Contains(key);

    public void Write(string key, int value)
    {
        memory.Write(key, value);
        Fail();
    }

    public void Write(string key, string value)
    {
        memory.Write(key, value);
        Fail();
    }

    public void Write(SettingsBatch batch)
    {
        batch.WriteEach(memory);
        Fail();
    }

    public void RemoveAll()
    {
        memory.RemoveAll();
        Fail();
    }

    private void Fail()
    {
        WriteProblem = new SaveProblem(File, Reason);
    }
}
