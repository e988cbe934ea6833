/*
 * Checks the three-page guide that opens over the first level, and the toast that greets the
 * player once the guide has been seen. Booting with guideSeen false makes StartLevel open the
 * guide. Each tap or ChangeGuide call goes one page on, and the one on the last page saves
 * FirstPlay and closes the panel. Tests send real clicks where the tap itself matters and call
 * ChangeGuide where they only need to reach a page.
 */
using System.Numerics;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Cameras;

public class GuideTests
{
    private static GuidePanel Guide => Opening.Canvas.Find("GUIDEPANEL")!.Get<GuidePanel>()!;

    /// <summary>
    /// Gives the first active page, or -1 when none is. Two pages showing at once would go
    /// unnoticed here, so the paging test also asserts a single active page.
    /// </summary>
    private static int ShownPage() => Array.FindIndex(Guide.GuidePanelS, p => p.IsActive);

    /// <summary>
    /// The middle of the default 1080 by 1920 screen, so it holds only for tests that leave the
    /// size alone.
    /// </summary>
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

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(1920, 1080)]
    public void PageTwoPointsTheHandAtAProtectedFlowerInView(int width, int height)
    {
        var run = Opening.Boot(guideSeen: false);
        run.Host.SetScreen(width, height);
        run.StartLevel();
        Guide.ChangeGuide();
        Guide.ChangeGuide();

        var hand = Opening.OnScreen(Guide.handStone);
        var flowers = SceneObject.FindAllByTag(Tags.Flower).Select(f => Opening.MainCamera.WorldToScreen(f.Transform.Position)).ToList();
        // The hand must match one flower on both axes to within a hundredth of a pixel; which
        // flower is left open.
        Assert.Contains(flowers, f => MathF.Abs(f.X - hand.X) < 0.01f && MathF.Abs(f.Y - hand.Y) < 0.01f);
        // The first level's flowers stand where the opening view shows them: the hand points at one the player
        // sees, between the HUD and the guide's card, with room for the hand.
        var card = ((UiRect)Guide.GuidePanelS[2].Transform.Find("Card")!).ScreenRect;
        var hud = ((UiRect)Opening.Panel<GamePlayPanel>().Transform.Find("TopBar")!).ScreenRect;
        float handWidth = SignMower.Content.GuideSceneObjects.HandSize.X * ((UiRect)Guide.handStone).UnitScale;
        Assert.InRange(hand.X, handWidth / 2f, width - handWidth / 2f);
        // Screen y grows upwards, so the free band runs from the card's top edge to the lower edge
        // of the HUD bar.
        Assert.InRange(hand.Y, card.YMax, hud.YMin);
    }

    [Fact]
    public void WithoutAProtectedFlowerPageTwoLeavesTheHandWhereItIs()
    {
        var run = Opening.Boot(guideSeen: false);
        run.StartLevel();
        // Switched off before the pages turn, because the hand's target is looked up when page two
        // opens.
        foreach (var f in SceneObject.FindAllByTag(Tags.Flower)) f.IsActive = false;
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
        // One clear side is enough: above, right or left of the joystick. On a 1080 by 1920 screen
        // the next check also wants the toast's lower edge above 640.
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
        // Two turns only reach the last page, so a player who quits here sees the guide again.
        Assert.Equal(0, run.Store.ReadInt(SaveKeys.FirstPlay));

        run.Host.Click(ScreenMiddle);
        run.Step(2);

        Assert.Equal(1, run.Store.ReadInt(SaveKeys.FirstPlay));
        Assert.False(Guide.SceneObject.IsActive);
        // Asks for the opening message again as a later level would; with FirstPlay now 1 it
        // brings the toast and leaves the guide closed.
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

        // The same hold drives the mower when no guide is up, so an unchanged position means the
        // guide took the pointer.
        run.HoldStick(new Vector2(0f, 100f));
        run.Step(10);

        Assert.Equal(from, Opening.Mower.Position);
    }
}
