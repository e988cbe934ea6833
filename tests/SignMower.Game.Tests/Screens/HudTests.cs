/*
 * Checks the playing HUD against the game state: the weed bar, the FX card beside it, the flower
 * icons and the fuel slider. Most tests call Playing, which boots a run and sets the state to
 * Playing by hand, then change the state or the lawn, step the frames and read the panel found
 * through Hud. Nothing on the HUD is expected to change until run.Step has gone by. The two tests
 * on BloodImage alone build a small canvas on a headless host instead, with no game running.
 */
using System.Numerics;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

public class HudTests
{
    private static GamePlayPanel Hud => Opening.Panel<GamePlayPanel>();

    /// <summary>
    /// Leaves out destroyed icons that may still stand among the children, so it can be lower than
    /// Flowers.ChildCount. Tests that care about leftovers check ChildCount as well.
    /// </summary>
    private static int Icons => Hud.Flowers.Children.Count(c => !c.SceneObject.IsDestroyed);

    /// <summary>A level started and played (the flight skipped), with the HUD up.</summary>
    private static GameRun Playing()
    {
        var run = Opening.Boot();
        run.PressStart();
        run.State.gameStatc = GameStatc.Playing;
        run.Step();
        return run;
    }

    /// <summary>Takes weeds off the lawn, as mowing does, and returns the share of the level's weeds now cut.</summary>
    private static float CutWeeds(GameRun run, int count)
    {
        // Weeds are switched off, not destroyed, and nothing switches them on again, so repeated
        // calls add up. The share returned relies on CountByTag passing over inactive objects:
        // with 100 of 400 weeds off it is 1 - 300/400 = 0.25.
        foreach (var w in SceneObject.FindAllByTag(Tags.Weed).Take(count)) w.IsActive = false;
        run.Step(2);
        return 1f - SceneObject.CountByTag(Tags.Weed) / (float)run.State.WeedsNum;
    }

    [Fact]
    public void ALevelStartsWithAnEmptyBarAFlatCardAndThreeFlowers()
    {
        Playing();
        Assert.Equal(0f, Hud.WeedSlider.Value);
        // Only x and y grow with the bar, each being 6 times its value; z stays at 6 throughout.
        Assert.Equal(new Vector3(0f, 0f, 6f), Hud.FXCard.Transform.LocalScale);
        Assert.Equal(3, Icons);
    }

    [Fact]
    public void HalfTheWeedsCutFillsHalfTheBarAndGrowsTheCardToThree()
    {
        var run = Playing();
        int weeds = SceneObject.CountByTag(Tags.Weed);
        // An odd count would make weeds / 2 round down, and the exact comparison with 0.5 below
        // would fail.
        Assert.True(weeds % 2 == 0, "the test wants an even number of weeds");

        float cut = CutWeeds(run, weeds / 2);

        Assert.Equal(0.5f, cut);
        Assert.Equal(0.5f, Hud.WeedSlider.Value, 5);
        Assert.Equal(new Vector3(3f, 3f, 6f), Hud.FXCard.Transform.LocalScale);
    }

    [Fact]
    public void TheCardGrowsWithTheBarAtEveryStep()
    {
        var run = Playing();
        // The counts are cumulative: 40, then 160, then 250 weeds are off when the bar is read.
        foreach (int count in new[] { 40, 120, 90 })
        {
            float cut = CutWeeds(run, count);
            float v = Hud.WeedSlider.Value;
            Assert.Equal(cut, v, 4);
            Assert.Equal(new Vector3(6f * v, 6f * v, 6f), Hud.FXCard.Transform.LocalScale);
        }
    }

    [Fact]
    public void EachFlowerHitTakesOneIconUntilNoneIsLeft()
    {
        var run = Playing();
        // Keep the level loop out of it: the last hit would end the level and cover the HUD.
        run.State.gameStatc = GameStatc.GameWin;
        foreach (int lives in new[] { 2, 1, 0 })
        {
            // Despite its name the field holds the lives left, so it counts down from three.
            run.State.BadDestryed = lives;
            run.Step();
            Assert.Equal(lives, Icons);
        }
    }

    [Fact]
    public void ShowingTheHudAgainRebuildsTheIconsFromTheLivesLeft()
    {
        var run = Playing();
        var manager = GameFace.Face.uIManager;
        manager.PushPanel(PanelType.Setting);
        Assert.False(Hud.SceneObject.IsActive);
        // The life count drops from three to one while the HUD is hidden, so the icons can only be
        // right if they are rebuilt on showing.
        run.State.BadDestryed = 1;
        run.Step();

        manager.PopPanel();
        run.Step();

        Assert.True(Hud.SceneObject.IsActive);
        Assert.Equal(1, Icons);
        // The raw child count shows that the old icons have left the container, which Icons alone
        // would not reveal.
        Assert.Equal(1, Hud.Flowers.ChildCount);
    }

    [Fact]
    public void AHitInTheFrameTheHudIsShownAgainTakesANewIconNotAnOldOne()
    {
        var run = Playing();
        run.State.gameStatc = GameStatc.GameWin;
        var manager = GameFace.Face.uIManager;
        manager.PushPanel(PanelType.Setting);
        manager.PopPanel();
        // No frame passes between the pop and the hit, so the rebuild and the loss of an icon meet
        // in one step. Stepping in between would lose the case under test.
        run.State.BadDestryed = 2;
        run.Step();
        Assert.Equal(2, Hud.Flowers.ChildCount);
    }

    [Fact]
    public void TheBarsPictureIsCroppedToTheBarsValue()
    {
        var run = Playing();
        var fill = Hud.WeedSlider.FillRect!.Get<BloodImage>()!;
        Assert.Equal(0f, fill.UvArea.Width);

        float cut = CutWeeds(run, SceneObject.CountByTag(Tags.Weed) / 4);

        // The crop must equal the slider's value exactly, while the share of weeds cut is compared
        // to four decimals only.
        Assert.Equal(new Rect(0f, 0f, Hud.WeedSlider.Value, 1f), fill.UvArea);
        Assert.Equal(cut, fill.UvArea.Width, 4);
    }

    [Fact]
    public void TheFuelOfTheLevelIsNotedWhenTheHudIsFirstMade()
    {
        var run = Playing();
        Assert.Equal(run.State.oilNum, Hud.OilInitial);
        Assert.Equal(1f, Hud.oilSlider.Value);
    }

    [Fact]
    public void ABloodImageWithoutASliderAboveItKeepsItsPicturesWholeWhenResized()
    {
        var host = HeadlessHost.Create();
        var canvas = new SceneObject("Canvas", null, rect: true);
        canvas.Add<Canvas>();
        var area = new SceneObject("Area", canvas.Transform, rect: true);
        var fill = new SceneObject("Fill", area.Transform, rect: true);
        var image = fill.Add<BloodImage>();
        host.Step();

        ((UiRect)fill.Transform).SizeOffset = new Vector2(40f, 20f);
        // The resize is what prompts the image to look at its crop again; with no slider among its
        // parents it must keep the full width of 1.
        host.Step();

        Assert.Equal(new Rect(0f, 0f, 1f, 1f), image.UvArea);
    }

    [Fact]
    public void ABloodImageInASliderFollowsTheSliderAsItsFillResizes()
    {
        var host = HeadlessHost.Create();
        var canvas = new SceneObject("Canvas", null, rect: true);
        canvas.Add<Canvas>();
        var bar = new SceneObject("Bar", canvas.Transform, rect: true);
        var area = new SceneObject("Fill Area", bar.Transform, rect: true);
        ((UiRect)area.Transform).StretchToParent();
        var fill = new SceneObject("Fill", area.Transform, rect: true);
        ((UiRect)fill.Transform).StretchToParent();
        var image = fill.Add<BloodImage>();
        var slider = bar.Add<Slider>();
        slider.FillRect = (UiRect)fill.Transform;

        // Ending on 0 after 0.75 checks that the crop shrinks as well as grows, down to nothing.
        foreach (float v in new[] { 0.3f, 0.75f, 0f })
        {
            slider.Value = v;
            host.Step();
            Assert.Equal(new Rect(0f, 0f, v, 1f), image.UvArea);
        }
    }
}
