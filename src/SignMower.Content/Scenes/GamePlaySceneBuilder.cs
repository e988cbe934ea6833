using SignMower.Game;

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
            // The win screen's labels are fixed texts ("+20/+50/+80", "+60/+150/+240"): these are their amounts.
            face.LevelRewards01 = 20;
            face.LevelRewards02 = 50;
            face.LevelRewards03 = 80;
            face.LevelRewardsAD01 = 60;
            face.LevelRewardsAD02 = 150;
            face.LevelRewardsAD03 = 240;
            face.ADVideoRewards_Store = 300;
            face.GoodsADTimes = 3;
            face.PassTimesADShow = 3;
            face.LevelTimesADShow = 5;
            face.AnalyticsClientId = "SMDESKTOP000000001";
            face.AnalyticsChannel = "desktop";
        });
    }
}
