using System.Numerics;
using SignMower.Game.Tests.Steering;
using SignMower.Platform;

namespace SignMower.Game.Tests.Cameras;

public class GuideTests
{
    private static GuidePanel Guide => Opening.Canvas.Find("GUIDEPANEL")!.GetComponent<GuidePanel>()!;

    private static int ShownPage() => Array.FindIndex(Guide.GuidePanelS, p => p.activeSelf);

    private static Vector2 ScreenMiddle => new(540f, 960f);

    [Fact]
    public void TheFirstLevelOpensWithTheGuideAndEachTapTurnsAPage()
    {
        var run = Opening.Boot(guideSeen: false);
        run.StartLevel();
        Assert.True(Guide.gameObject.activeInHierarchy);
        Assert.Equal(0, ShownPage());

        run.Click(Guide.GuidePanelS[0].transform.Find("Card/NextButton")!);
        Assert.Equal(1, ShownPage());
        run.Host.Click(ScreenMiddle);
        run.Step(2);
        Assert.Equal(2, ShownPage());
        Assert.Single(Guide.GuidePanelS, p => p.activeSelf);
    }

    [Fact]
    public void PageTwoPointsTheHandAtAProtectedFlower()
    {
        var run = Opening.Boot(guideSeen: false);
        run.StartLevel();
        Guide.ChangeGuide();
        Guide.ChangeGuide();

        var flower = GameObject.FindWithTag("UnableDestryed")!.transform.position;
        var expected = Opening.MainCamera.WorldToScreenPoint(flower);
        var hand = Opening.OnScreen(Guide.handStone);
        Assert.Equal(expected.X, hand.X, 2);
        Assert.Equal(expected.Y, hand.Y, 2);
    }

    [Fact]
    public void WithoutAProtectedFlowerPageTwoLeavesTheHandWhereItIs()
    {
        var run = Opening.Boot(guideSeen: false);
        run.StartLevel();
        foreach (var f in GameObject.FindGameObjectsWithTag("UnableDestryed")) f.SetActive(false);
        var before = Guide.handStone.position;

        Guide.ChangeGuide();
        Guide.ChangeGuide();

        Assert.Equal(2, ShownPage());
        Assert.Equal(before, Guide.handStone.position);
    }

    [Fact]
    public void TheLastTapMarksTheGuideSeenAndLaterLevelsOpenWithTheToast()
    {
        var run = Opening.Boot(guideSeen: false);
        run.StartLevel();
        Guide.ChangeGuide();
        Guide.ChangeGuide();
        Assert.Equal(0, run.Store.GetInt(SaveKeys.FirstPlay));

        run.Host.Click(ScreenMiddle);
        run.Step(2);

        Assert.Equal(1, run.Store.GetInt(SaveKeys.FirstPlay));
        Assert.False(Guide.gameObject.activeSelf);
        LevelManager.Instance.StartGameMessge();
        Assert.False(Guide.gameObject.activeSelf);
        Assert.Equal("游戏开始", Opening.Toast.text.text);
    }

    [Fact]
    public void WhileTheGuideIsUpTheJoystickUnderItGetsNoDrag()
    {
        var run = Opening.Boot(guideSeen: false);
        run.StartLevel();
        var from = Opening.Mower.position;

        run.HoldStick(new Vector2(0f, 100f));
        run.Step(10);

        Assert.Equal(from, Opening.Mower.position);
    }
}
