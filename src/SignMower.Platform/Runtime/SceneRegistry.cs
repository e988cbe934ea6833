/*
 * Keeps scene builders in the order they were registered, which makes a scene's position in the
 * list its build index.
 */
namespace SignMower.Platform.Runtime;

/// <summary>Scenes as builders registered under a name and a build index.</summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Action<Engine> Build)> scenes = new();

    public void Register(string name, Action<Engine> build) => scenes.Add((name, build));

    /// <summary>
    /// Gives -1 for an unknown name, which NameAt and Builder accept, answering "" and null; of two
    /// equal names the first registered wins.
    /// </summary>
    public int IndexOf(string name) => scenes.FindIndex(s => s.Name == name);

    public string NameAt(int index) => index >= 0 && index < scenes.Count ? scenes[index].Name : "";

    internal Action<Engine>? Builder(int index) => index >= 0 && index < scenes.Count ? scenes[index].Build : null;
}
