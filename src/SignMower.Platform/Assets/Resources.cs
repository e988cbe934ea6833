namespace SignMower.Platform;

/// <summary>The game's asset loading by path; null when nothing is there.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : EngineObject => Engine.RequireCurrent().Assets.Load<T>(path);
    public static T[] LoadAll<T>(string path) where T : EngineObject => Engine.RequireCurrent().Assets.LoadAll<T>(path);
    public static EngineObject[] LoadAll(string path) => Engine.RequireCurrent().Assets.LoadAll<EngineObject>(path);
}
