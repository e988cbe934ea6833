namespace SignMower.Platform;

/// <summary>The game's asset loading by path; null when nothing is there.</summary>
public static class Assets
{
    public static T? Load<T>(string path) where T : EngineObject => Engine.RequireCurrent().Assets.Load<T>(path);
    public static T[] LoadFolder<T>(string path) where T : EngineObject => Engine.RequireCurrent().Assets.LoadFolder<T>(path);
    public static EngineObject[] LoadFolder(string path) => Engine.RequireCurrent().Assets.LoadFolder<EngineObject>(path);
}
