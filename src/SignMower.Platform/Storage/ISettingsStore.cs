namespace SignMower.Platform.Storage;

/// <summary>
/// Everything the game keeps across restarts: integers and strings under text keys.
/// A key holds one value of one kind at a time; the last write decides both.
/// A read of an absent key, or of a key holding the other kind, returns its default.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteAll();
}
