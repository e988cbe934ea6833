using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The level's scene objects: the start point, the mower's space, the land, the win effects, the
/// level manager (before the camera and the steering, which look up the mower it makes), the advert
/// service, and the interface placeholders for the guide and the joystick under "Canvas".
/// </summary>
public static class LevelSceneObjects
{
    public static void Build()
    {
        var start = new SceneObject("StartPoint");
        start.Transform.Position = LandBuilder.Start;
        var space = new SceneObject("GameSpace");
        var land = new SceneObject("GameLand");

        var canvas = SceneObject.Find("Canvas")!.Transform;
        var guide = GuideSceneObjects.Build(canvas);
        BuildJoystick(canvas);

        SceneObjects.Create("GrassFX", sceneObject =>
        {
            var fx = sceneObject.Add<GrassFX>();
            fx.winFire = Assets.Load<SceneObject>(EffectPaths.WinFire)!;
            var at = new SceneObject("WinFirePos", sceneObject.Transform);
            // Over the middle of the lawn, where the win camera looks.
            at.Transform.LocalPosition = new Vector3(0f, 0.5f, 1f);
            fx.winFirePos = at.Transform;
        });

        SceneObjects.Create("LevelManager", sceneObject =>
        {
            var manager = sceneObject.Add<LevelManager>();
            manager.startPoint = start.Transform;
            manager.gamespace = space;
            manager.gameLand = land;
            manager.GUIDEPANEL = guide;
        });

        SceneObjects.Create("AdsManager", sceneObject => sceneObject.Add<AdsManager>());
    }

    /// <summary>Hidden until a level opens; the joystick's place, look and drag bindings come with the steering.</summary>
    private static void BuildJoystick(Transform canvas)
    {
        var bg = Ui("JoyBg", canvas);
        Ui("JoyCenter", bg.Transform);
        bg.IsActive = false;
    }

    private static SceneObject Ui(string name, Transform parent) => new(name, parent, rect: true);
}
