
namespace SignMower.Content;

/// <summary>
/// The two materials a skin changes, registered once per game so the level's mower, the previews and the
/// look component all hold the same two: the body (skin texture × body colour) and the other parts (the
/// other colour). Both are opaque, so the zero alpha of an applied colour never hides the mower. What a
/// skin does not touch (tyres, hubs, lamps) is drawn with a fixed trim material of its own.
/// </summary>
public static class MowerMaterials
{
    public const string BodyPath = "Materials/MowerBody";
    public const string OtherPath = "Materials/MowerOther";

    /// <summary>Skin n's texture is registered under this prefix followed by n.</summary>
    public const string SkinPath = "Skins/MowerSkin";

    /// <summary>Paints the skins and makes the two materials, in the look of a fresh start, and registers them all.</summary>
    public static void Register(AssetStore assets)
    {
        var skins = MowerSkins.Textures();
        for (int i = 0; i < skins.Length; i++) assets.Register(SkinPath + i, skins[i]);
        // The models are closed solids: their back faces are never drawn.
        assets.Register(BodyPath, new Material("MowerBody", SignMower.Game.MowerStyle.HexToColor("CD000000")) { Texture = skins[0], CullsBackFaces = true });
        assets.Register(OtherPath, new Material("MowerOther", SignMower.Game.MowerStyle.HexToColor("16161600")) { CullsBackFaces = true });
    }

    /// <summary>What a mower model is drawn with: the two shared materials and a fixed trim of its own.</summary>
    public static MowerModels.Look Look(AssetStore assets) => new(Body(assets), Other(assets), new Material("MowerTrim", Color.White) { CullsBackFaces = true });

    public static Material Body(AssetStore assets) => Require(assets, BodyPath);

    public static Material Other(AssetStore assets) => Require(assets, OtherPath);

    private static Material Require(AssetStore assets, string path) =>
        assets.Load<Material>(path) ?? throw new InvalidOperationException($"material '{path}' is not registered");
}
