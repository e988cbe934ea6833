namespace SignMower.Platform;

/// <summary>Scene loading as the game asks for it: the load happens at the end of the frame.</summary>
public static class SceneManager
{
    public static void LoadScene(string sceneName) => Engine.RequireCurrent().RequestScene(sceneName);
    public static void LoadScene(int sceneBuildIndex) => Engine.RequireCurrent().RequestScene(sceneBuildIndex);
    public static string activeSceneName => Engine.RequireCurrent().ActiveSceneName;
}
