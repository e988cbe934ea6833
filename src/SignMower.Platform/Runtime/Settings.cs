
namespace SignMower.Platform.Runtime;

/// <summary>The game's settings store: integers and strings by key, kept across restarts.</summary>
public static class Settings
{
    private static ISettingsStore Store => Engine.RequireCurrent().Settings;

    public static int ReadInt(string key, int defaultValue = 0) => Store.ReadInt(key, defaultValue);
    public static void Write(string key, int value) => Store.Write(key, value);
    public static string ReadString(string key, string defaultValue = "") => Store.ReadString(key, defaultValue);
    public static void Write(string key, string value) => Store.Write(key, value);
    public static void Write(SettingsBatch batch) => Store.Write(batch);
    public static bool Contains(string key) => Store.Contains(key);
    public static void RemoveAll() => Store.RemoveAll();

    /// <summary>Why the last writes are not on disk yet; null while everything written is kept.</summary>
    public static SaveProblem? WriteProblem => Store.WriteProblem;
}
