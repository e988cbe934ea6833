using SignMower.Platform.Storage;

namespace SignMower.Game.Tests.Hardening;

/// <summary>A settings store whose disk refuses every write: values stay in memory, and the problem shows.</summary>
public sealed class UnwritableStore : ISettingsStore
{
    public const string File = "/data/settings.db";
    public const string Reason = "attempt to write a readonly database";

    private readonly MemorySettingsStore memory = new();

    public SaveProblem? WriteProblem { get; private set; }

    public int Writes { get; private set; }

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

    public void RemoveAll()
    {
        memory.RemoveAll();
        Fail();
    }

    /// <summary>Sets a value as if it had been on disk already.</summary>
    public void Seed(string key, int value) => memory.Write(key, value);

    private void Fail()
    {
        Writes++;
        WriteProblem = new SaveProblem(File, Reason);
    }
}
