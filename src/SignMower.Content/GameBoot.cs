using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The one way into the game, for the program, the tests and the tools: an engine over a settings
/// store and a data folder, with every template and scene registered and the GamePlay scene loaded.
/// </summary>
public static class GameBoot
{
    public const string GamePlayScene = "GamePlay";

    // The game keeps its singletons in statics, so one game runs in a process at a time: a boot ends the last one.
    private static Engine? running;

    /// <summary>The content's asset files, copied beside the program.</summary>
    public static string AssetsRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The content's assets, unchecked; its level records are read by readers made when the game was built.</summary>
    private static AssetStore ContentAssets() => new(AssetsRoot) { RecordReaders = RecordJson.Default };

    /// <summary>
    /// The content's assets, checked against their manifest with each problem told to <paramref name="report"/>: a
    /// window checks them so before it loads its font, and the boot goes on with the same store.
    /// </summary>
    public static AssetStore CheckedAssets(Action<string> report)
    {
        var assets = ContentAssets();
        assets.Report = report;
        assets.CheckAgainstManifest();
        // Later lines (a file damaged in a way only its reading finds) go to the engine's log.
        assets.Report = null;
        return assets;
    }

    /// <param name="settings">Where the game keeps its saved data.</param>
    /// <param name="dataFolder">The user's data folder (the analytics log lives there).</param>
    /// <param name="seed">A fixed seed for repeatable runs; null draws one from the clock.</param>
    /// <param name="developerMode">Test controls and debug keys on, from the very first frame.</param>
    /// <param name="keptPictures">Where the player's own lawns are kept; none are without it.</param>
    /// <param name="assets">The assets from <see cref="CheckedAssets"/>; else the content's, checked here.</param>
    public static Engine Start(ISettingsStore settings, string dataFolder, ulong? seed = null, bool developerMode = false,
        IPictureShelf? keptPictures = null, AssetStore? assets = null)
    {
        var engine = Prepare(settings, dataFolder, seed, developerMode, keptPictures, assets);
        // Every missing or damaged asset file is told once, here (or already), before anything needs it.
        engine.Assets.CheckAgainstManifest();
        // Events wait in memory until the player has accepted the privacy terms.
        engine.AnalyticsSdk = new JsonLinesAnalytics(dataFolder, () => settings.ReadInt(SaveKeys.UserPrivacy, 0) == 1, engine.Log.Error);
        engine.LoadSceneNow(GamePlayScene);
        return engine;
    }

    /// <summary>Everything <see cref="Start"/> does but loading the scene, so a test can change an asset first.</summary>
    public static Engine Prepare(ISettingsStore settings, string dataFolder, ulong? seed = null, bool developerMode = false,
        IPictureShelf? keptPictures = null, AssetStore? assets = null)
    {
        running?.Shutdown();
        var engine = new Engine(settings, assets ?? ContentAssets(), seed) { DeveloperMode = developerMode, KeptPictures = keptPictures };
        engine.Log.Info($"data folder: {dataFolder}");
        AdSettingsFile.Apply(engine);
        TemplateCatalog.RegisterAll(engine.Assets);
        engine.Scenes.Register(GamePlayScene, GamePlaySceneBuilder.Build);
        running = engine;
        return engine;
    }
}
