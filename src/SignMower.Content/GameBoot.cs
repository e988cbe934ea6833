using SignMower.Game;
using SignMower.Platform;
using SignMower.Platform.Pictures;
using SignMower.Platform.Storage;

namespace SignMower.Content;

/// <summary>
/// The one way into the game, for the program, the tests and the tools: an engine over a settings
/// store and a data folder, with every template and scene registered and the GamePlay scene loaded.
/// </summary>
public static class GameBoot
{
    public const string GamePlayScene = "GamePlay";

    /// <summary>The content's asset files, copied beside the program.</summary>
    public static string AssetsRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <param name="settings">Where the game keeps its saved data.</param>
    /// <param name="dataFolder">The user's data folder (the analytics log lives there).</param>
    /// <param name="seed">A fixed seed for repeatable runs; null draws one from the clock.</param>
    /// <param name="developerMode">Test controls and debug keys on, from the very first frame.</param>
    /// <param name="keptPictures">Where the player's own lawns are kept; none are without it.</param>
    public static Engine Start(ISettingsStore settings, string dataFolder, ulong? seed = null, bool developerMode = false, IPictureShelf? keptPictures = null)
    {
        var engine = Prepare(settings, dataFolder, seed, developerMode, keptPictures);
        // Every missing or damaged asset file is told once, here, before anything needs it.
        engine.Assets.CheckAgainstManifest();
        // Events wait in memory until the player has accepted the privacy terms.
        engine.AnalyticsSdk = new JsonLinesAnalytics(dataFolder, () => settings.ReadInt(SaveKeys.UserPrivacy, 0) == 1, engine.Log.Error);
        engine.LoadSceneNow(GamePlayScene);
        return engine;
    }

    /// <summary>Everything <see cref="Start"/> does but loading the scene, so a test can change an asset first.</summary>
    public static Engine Prepare(ISettingsStore settings, string dataFolder, ulong? seed = null, bool developerMode = false, IPictureShelf? keptPictures = null)
    {
        var engine = new Engine(settings, new AssetStore(AssetsRoot), seed) { DeveloperMode = developerMode, KeptPictures = keptPictures };
        engine.Log.Info($"data folder: {dataFolder}");
        AdSettingsFile.Apply(engine);
        TemplateCatalog.RegisterAll(engine.Assets);
        engine.Scenes.Register(GamePlayScene, GamePlaySceneBuilder.Build);
        return engine;
    }
}
