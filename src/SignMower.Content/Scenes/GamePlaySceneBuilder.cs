using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>
/// The GamePlay scene. The order of creation is the order of the first frames: the canvas exists before
/// the root object starts up (the panel manager looks it up), and the level manager is created before
/// the camera and the mower steering, which look up the mower it creates.
/// </summary>
public static class GamePlaySceneBuilder
{
    public static void Build(Engine engine)
    {
        BuildCanvas();
        BuildRoot();
        LevelSceneObjects.Build();
        // The steering before the camera: it moves the mower in each frame before the camera follows.
        SteeringSceneObjects.Build();
        CameraSceneObjects.Build();
        AudioSceneObjects.Build();
        MowerStyleSceneObjects.Build();
        MenuSceneObjects.Build();
        ExtrasSceneObjects.Build();
    }

    private static void BuildCanvas()
    {
        var canvas = new SceneObject("Canvas", null, rect: true);
        canvas.Add<Canvas>();
    }

    private static void BuildRoot()
    {
        SceneObjects.Create("GameManager", root =>
        {
            var face = root.Add<GameFace>();
            root.Add<PanelKeys>();
            face.LevelRewards01 = 50;
            face.LevelRewards02 = 100;
            face.LevelRewards03 = 150;
            face.LevelRewardsAD01 = 150;
            face.LevelRewardsAD02 = 300;
            face.LevelRewardsAD03 = 450;
            face.ADVideoRewards_Store = 300;
            face.GoodsADTimes = 3;
            face.PassTimesADShow = 3;
            face.LevelTimesADShow = 5;
            face.AnalyticsClientId = "SMDESKTOP000000001";
            face.AnalyticsChannel = "desktop";
        });
    }
}
