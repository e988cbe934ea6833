using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "Prefab/Movers/SkinPreviewStage": a small stage far below the land where a preview mower, drawn with
/// the skin's two shared materials, stands on a turntable under its own lamp, seen by a camera of its own.
/// The turntable carries the three models (the chosen one shown) and turns as the store's preview does.
/// The camera draws only the stage, into the render texture "Textures/SkinPreview", and only in the frames
/// when a picture showing that texture is up: the win screen's, and the store's when it shows it too.
/// </summary>
public static class SkinPreviewStage
{
    public const string Path = "Prefab/Movers/SkinPreviewStage";
    public const string PicturePath = "Textures/SkinPreview";

    /// <summary>The object the store finds by name, whose children are the models.</summary>
    public const string ModelsName = "SkinGC";

    /// <summary>The picture's side in pixels: sharp in a preview of about half the screen's width.</summary>
    public const int PictureSize = 512;

    /// <summary>Far from the land and below it, where the main camera never looks.</summary>
    public static readonly Vector3 Position = new(0f, -80f, 300f);

    public static readonly Vector3 CameraOffset = new(0f, 1.45f, -2.9f);
    public static readonly Vector3 LookAt = new(0f, 0.2f, 0f);

    private static readonly Color Top = UiPalette.Mint;
    private static readonly Color Rim = UiPalette.Leaf;
    private static readonly Color Base = UiPalette.LeafDark;

    /// <summary>Registers the picture and the stage that draws into it.</summary>
    public static void Register(AssetStore assets)
    {
        assets.Register(PicturePath, new RenderTexture(PictureSize, PictureSize));
        assets.Register(Path, Build(assets));
    }

    private static SceneObject Build(AssetStore assets)
    {
        var root = SceneObject.CreateTemplate("SkinPreviewStage");
        root.Transform.Position = Position;

        var table = new SceneObject("Turntable", root.Transform);
        var disc = new MeshBuilder();
        LowPoly.Prism(disc, new Vector3(0f, -0.03f, 0f), Vector3.UnitY, 0.5f, 0.06f, 28, Rim, Top);
        LowPoly.Prism(disc, new Vector3(0f, -0.09f, 0f), Vector3.UnitY, 0.56f, 0.06f, 28, Base, Base);
        // Lighter spokes on the top, so the turning shows even under a plain skin.
        for (int i = 0; i < 6; i++)
        {
            var turn = Quaternions.FromEuler(0f, i * 30f, 0f);
            LowPoly.Box(disc, new Vector3(0f, 0.002f, 0f), new Vector3(0.9f, 0.004f, 0.03f), UiPalette.CardSoft, turn);
        }
        LowPoly.Part("Disc", table.Transform, disc.ToMesh("PreviewDisc"), new Material("PreviewStage", Color.White));

        // "SkinGC" holds exactly the three models, in model order: the store shows one of its children.
        var look = MowerMaterials.Look(assets);
        var shown = new SceneObject(ModelsName, table.Transform);
        var models = new[]
        {
            MowerModels.Push(shown.Transform, look),
            MowerModels.Rider(shown.Transform, look),
            MowerModels.Robot(shown.Transform, look),
        };
        foreach (var model in models) model.Transform.LocalScale = new Vector3(1.35f, 1.35f, 1.35f);
        shown.Add<MowerControl>().Mowers = models;
        table.Add<StoreCarControl>();

        var lamp = new SceneObject("Lamp", root.Transform);
        lamp.Transform.LocalPosition = new Vector3(-0.6f, 1.2f, -0.9f);
        var light = lamp.Add<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.96f, 0.86f);
        light.Intensity = 1.2f;
        light.Range = 3f;

        var eye = new SceneObject("StageCamera", root.Transform);
        eye.Transform.LocalPosition = CameraOffset;
        eye.Transform.LocalRotation = Quaternions.Facing(LookAt - CameraOffset);
        var camera = eye.Add<Camera>();
        camera.FieldOfView = 30f;
        camera.Near = 0.1f;
        camera.Far = 10f;
        // Clear, so the offered skin stands on the card and its rays.
        camera.Background = UiPalette.CardSoft.WithAlpha(0f);
        camera.TargetTexture = assets.Load<RenderTexture>(PicturePath);
        camera.DrawOnly = root.Transform;
        return root;
    }
}
