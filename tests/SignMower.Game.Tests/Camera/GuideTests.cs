using System.Numerics;
using SignMower.Game.Tests.Steering;
using SignMower.Platform;

namespace SignMower.Game.Tests.Cameras;

public class GuideTests
{
    private static GuidePanel Guide => Opening.Canvas.Find("GUIDEPANEL")!.Get<GuidePanel>()!;

    private static int ShownPage() => Array.FindIndex(Guide.GuidePanelS, p => p.IsActive);

    private static Vector2 ScreenMiddle => new(540f, 960f);

    [Fact]
    public void TheFirstLevelOpensWithTheGuideAndEachTapTurnsAPage()
    {
        var run = Opening.Boot(guideSeen: false);
        run.StartLevel();
        Assert.True(Guide.SceneObject.IsActiveInTree);
        Assert.Equal(0, ShownPage());

        run.Click(Guide.GuidePanelS[0].Transform.Find("Card/NextButton")!);
        Assert.Equal(1, ShownPage());
        run.Host.Click(ScreenMiddle);
        run.Step(2);
        Assert.Equal(2, ShownPage());
        Assert.Single(Guide.GuidePanelS, p => p.IsActive);
    }

    [Fact]
    public void PageTwoPointsTheHandAtAProtectedFlower()
    {
        var run = Opening.Boot(guideSeen: false);
        run.StartLevel();
        Guide.ChangeGuide();
        Guide.ChangeGuide();

        var flower = SceneObject.FindWithTag("UnableDestryed")!.Transform.Position;
        var expected = Opening.MainCamera.WorldToScreen(flower);
        var hand = Opening.OnScreen(Guide.handStone);
        Assert.Equal(expected.X, hand.X, 2);
        Assert.Equal(expected.Y, hand.Y, 2);
    }

    [Fact]
    public void WithoutAProtectedFlowerPageTwoLeavesTheHandWhereItIs()
    {
        var run = Opening.Boot(guideSeen: false);
        run.StartLevel();
        foreach (var f in SceneObject.FindAllWithTag("UnableDestryed")) f.SetActive(false);
        var before = Guide.handStone.Position;

        Guide.ChangeGuide();
        Guide.ChangeGuide();

        Assert.Equal(2, ShownPage());
        Assert.Equal(before, Guide.handStone.Position);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void TheLevelsOpeningToastStandsClearOfTheJoystickAndTheScreensLowerThird(int width, int height)
    {
        var run = Opening.Boot();
        run.Engine.ScreenWidth = width;
        run.Engine.ScreenHeight = height;
        run.StartLevel();
        run.Step(10);
        Assert.Equal("游戏开始", Opening.Toast.text.Content);

        var toast = ((UiRect)Opening.Toast.text.Transform.Parent!).ScreenRect;
        var joystick = ((UiRect)Opening.JoyBg).ScreenRect;
        Assert.True(Opening.JoyBg.SceneObject.IsActiveInTree);
        Assert.True(toast.YMin > joystick.YMax || toast.XMin > joystick.XMax || toast.XMax < joystick.XMin, $"the toast {toast} covers the joystick {joystick}");
        Assert.True(toast.YMin > height / 3f, $"the toast {toast} stands in the lower third of {width}x{height}");
    }

    [Fact]
    public void TheLastTapMarksTheGuideSeenAndLaterLevelsOpenWithTheToast()
    {
        var run = Opening.Boot(guideSeen: false);
        run.StartLevel();
        Guide.ChangeGuide();
        Guide.ChangeGuide();
        Assert.Equal(0, run.Store.ReadInt(SaveKeys.FirstPlay));

        run.Host.Click(ScreenMiddle);
        run.Step(2);

        Assert.Equal(1, run.Store.ReadInt(SaveKeys.FirstPlay));
        Assert.False(Guide.SceneObject.IsActive);
        LevelManager.Instance.StartGameMessge();
        Assert.False(Guide.SceneObject.IsActive);
        Assert.Equal("游戏开始", Opening.Toast.text.Content);
    }

    [Fact]
    public void WhileTheGuideIsUpTheJoystickUnderItGetsNoDrag()
    {
        var run = Opening.Boot(guideSeen: false);
        run.StartLevel();
        var from = Opening.Mower.Position;

        run.HoldStick(new Vector2(0f, 100f));
        run.Step(10);

        Assert.Equal(from, Opening.Mower.Position);
    }
}
