using SignMower.Platform;
using SignMower.Platform.Ads;

namespace SignMower.Content;

/// <summary>The advertising identifiers shipped with the content ("Settings/ads.json"), each overridable by its environment variable.</summary>
public static class AdSettingsFile
{
    public static string DefaultPath => Path.Combine(GameBoot.AssetsRoot, "Settings", "ads.json");

    /// <summary>Reads the file into the engine's advertising SDK; every problem is one line in the engine's log.</summary>
    public static void Apply(Engine engine, string? path = null)
    {
        path ??= DefaultPath;
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"advert settings: cannot read {path} ({e.Message}); no advert will load");
            return;
        }
        engine.Ads.Settings = AdSettings.Parse(json, Environment.GetEnvironmentVariable, engine.Log.Error);
    }
}
