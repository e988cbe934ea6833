using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The mower's look component with its sixteen skins and the two shared materials, and the skin preview
/// stage, far from the land, that the win screen's picture shows.
/// </summary>
public static class MowerStyleSceneObjects
{
    public static void Build()
    {
        SceneObjects.Create("MowerStyle", sceneObject =>
        {
            var style = sceneObject.Add<MowerStyle>();
            style.mowerBody = Require<Material>(MowerMaterials.BodyPath);
            style.mowerOther = Require<Material>(MowerMaterials.OtherPath);
            style.mowerBodyTex = Enumerable.Range(0, MowerSkins.Count).Select(i => Require<Texture>(MowerMaterials.SkinPath + i)).ToArray();
            style.mowerBodyColor = (string[])MowerSkins.BodyColors.Clone();
            style.mowerOtherColor = (string[])MowerSkins.OtherColors.Clone();
        });
        EngineObject.Spawn(Require<SceneObject>(SkinPreviewStage.Path), null);
    }

    private static T Require<T>(string path) where T : EngineObject =>
        Assets.Load<T>(path) ?? throw new InvalidOperationException($"'{path}' is missing from the assets");
}
