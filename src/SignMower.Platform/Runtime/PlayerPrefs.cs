/*
 * Static access to the settings of the current engine; each call is passed straight to that
 * engine's store, and nothing is cached here.
 */
using SignMower.Platform.Storage;

namespace SignMower.Platform;

/// <summary>The game's settings store: integers and strings by key, kept across restarts.</summary>
public static class PlayerPrefs
{
    /// <summary>
    /// Looked up on every access, so the calls follow whichever engine is current at that moment.
    /// </summary>
    private static ISettingsStore Store => Engine.RequireCurrent().Settings;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteAll() => Store.DeleteAll();
}
