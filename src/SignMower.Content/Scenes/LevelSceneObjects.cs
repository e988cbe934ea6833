using System.Numerics;
using SignMower.Game;
using SignMower.Platform;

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
        var start = new GameObject("StartPoint");
        start.transform.position = LandBuilder.Start;
        var space = new GameObject("GameSpace");
        var land = new GameObject("GameLand");

        var canvas = GameObject.Find("Canvas")!.transform;
        var guide = GuideSceneObjects.Build(canvas);
        BuildJoystick(canvas);

        SceneObjects.Create("GrassFX", go =>
        {
            var fx = go.AddComponent<GrassFX>();
            fx.winFire = Resources.Load<GameObject>(EffectPaths.WinFire)!;
            var at = new GameObject("WinFirePos", go.transform);
            // Over the middle of the lawn, where the win camera looks.
            at.transform.localPosition = new Vector3(0f, 0.5f, 1f);
            fx.winFirePos = at.transform;
        });

        SceneObjects.Create("LevelManager", go =>
        {
            var manager = go.AddComponent<LevelManager>();
            manager.startPoint = start.transform;
            manager.gamespace = space;
            manager.gameLand = land;
            manager.GUIDEPANEL = guide;
        });

        SceneObjects.Create("AdsManager", go => go.AddComponent<AdsManager>());
    }

    /// <summary>Hidden until a level opens; the joystick's look and its drag bindings come with the steering.</summary>
    private static void BuildJoystick(Transform canvas)
    {
        var bg = Ui("JoyBg", canvas);
        var rect = (RectTransform)bg.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.anchoredPosition = new Vector2(0f, 420f);
        rect.sizeDelta = new Vector2(320f, 320f);
        var knob = Ui("JoyCenter", bg.transform);
        ((RectTransform)knob.transform).sizeDelta = new Vector2(130f, 130f);
        bg.SetActive(false);
    }

    private static GameObject Ui(string name, Transform parent) => new(name, parent, rect: true);
}
