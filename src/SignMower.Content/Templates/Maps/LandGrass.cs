
/*
 * Builds the green land by giving the shared builder its grass palette and summer scenery.
 */
namespace SignMower.Content;

/// <summary>The green land: "Prefab/Maps/LandGrass".</summary>
public static class LandGrass
{
    public static SceneObject Build(AssetStore assets) => LandBuilder.Build(LandPalette.Grass, SceneryPalette.Summer, assets);
}
