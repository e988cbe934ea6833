
namespace SignMower.Content;

/// <summary>The snowy land, in its own colours and with frosted grass: "Prefab/Maps/LandSNOW".</summary>
public static class LandSnow
{
    public static SceneObject Build(AssetStore assets) => LandBuilder.Build(LandPalette.Snow, SceneryPalette.Winter, assets);
}
