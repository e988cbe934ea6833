namespace SignMower.Platform.AssetFiles;

/// <summary>The game's asset loading by path; null when nothing is there.</summary>
public static class Assets
{
    public static T? Load<T>(string path) where T : EngineObject => Engine.RequireCurrent().Assets.Load<T>(path);
    public static T[] LoadFolder<T>(string path) where T : EngineObject => Engine.RequireCurrent().Assets.LoadFolder<T>(path);
    public static EngineObject[] LoadFolder(string path) => Engine.RequireCurrent().Assets.LoadFolder<EngineObject>(path);

    /// <summary>The sound, or a silent clip when its file is missing or damaged (with one line naming it).</summary>
    public static Sound SoundOrSilence(string path) => Engine.RequireCurrent().Assets.SoundOrSilence(path);
}
