namespace SignMower.Platform.Storage;

/// <summary>
/// Everything the game keeps across restarts: integers and strings under text keys.
/// A key holds one value of one kind at a time; the last write decides both.
/// A read of an absent key, or of a key holding the other kind, returns its default.
/// Writes never throw: a value that cannot be kept on disk stays in memory and shows in <see cref="WriteProblem"/>.
/// </summary>
public interface ISettingsStore
{
    int ReadInt(string key, int defaultValue = 0);

    void Write(string key, int value);

    string ReadString(string key, string defaultValue = "");

    void Write(string key, string value);

    /// <summary>Writes every value of <paramref name="batch"/> together: on disk they are all kept, or none is.</summary>
    void Write(SettingsBatch batch);

    bool Contains(string key);

    void RemoveAll();

    /// <summary>Why the last writes are not on disk yet (each write tries them again); null while everything written is kept.</summary>
    SaveProblem? WriteProblem { get; }
}
