namespace SignMower.Platform.Runtime;

/// <summary>Scene loading as the game asks for it: the load happens at the end of the frame.</summary>
public static class Scenes
{
    public static void Load(string sceneName) => Engine.RequireCurrent().RequestScene(sceneName);
    public static void Load(int sceneBuildIndex) => Engine.RequireCurrent().RequestScene(sceneBuildIndex);
    public static string ActiveName => Engine.RequireCurrent().ActiveSceneName;
}
