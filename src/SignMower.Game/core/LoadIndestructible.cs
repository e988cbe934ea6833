
namespace SignMower.Game;

/// <summary>Keeps its object alive when another scene is loaded.</summary>
public class LoadIndestructible : Script
{
    protected override void OnCreated() => KeepAcrossScenes(SceneObject);
}
