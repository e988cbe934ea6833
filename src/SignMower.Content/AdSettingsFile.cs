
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
            // The boot reads the shipped settings file itself, before any scene exists to ask for it.
#pragma warning disable RS0030
            json = File.ReadAllText(path);
#pragma warning restore RS0030
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"advert settings: cannot read {path} ({e.Message}); no advert will load");
            return;
        }
        // The identifiers are overridable from the environment at boot; nothing later reads it.
#pragma warning disable RS0030
        engine.Ads.Settings = AdSettings.Parse(json, Environment.GetEnvironmentVariable, engine.Log.Error);
#pragma warning restore RS0030
    }
}
