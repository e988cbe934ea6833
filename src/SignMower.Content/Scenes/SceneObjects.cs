
namespace SignMower.Content;

/// <summary>
/// Scene objects are configured before they wake: built inactive, given their components and authored
/// values, then activated — so OnCreated sees the values, as it does for objects loaded with a scene.
/// </summary>
public static class SceneObjects
{
    public static SceneObject Create(string name, Action<SceneObject> configure, Transform? parent = null, bool rect = false)
    {
        var sceneObject = new SceneObject(name, parent, rect);
        sceneObject.IsActive = false;
        configure(sceneObject);
        sceneObject.IsActive = true;
        return sceneObject;
    }
}
