
/*
 * Boots a level with a chosen FirstPlay value and checks, in simulated time, that the guide panel
 * and the joystick start out hidden, that only a stored 0 brings up the guide, and that movement
 * is held back at first.
 */
namespace SignMower.Game.Tests.Level;

public class OpeningTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void OpeningALevelShowsTheGuideOnceUnseenAndTheJoystickASecondLater(int firstPlay, bool guide)
    {
        var run = LevelPlay.Boot((store, _) => store.Write(SaveKeys.FirstPlay, firstPlay));
        var canvas = SceneObject.Find("Canvas")!.Transform;
        var joystick = canvas.Find("JoyBg")!.SceneObject;
        var guidePanel = canvas.Find("GUIDEPANEL")!.SceneObject;
        Assert.False(joystick.IsActive);
        Assert.False(guidePanel.IsActive);

        run.Play();
        LevelManager.Instance.StartGameMessge();
        Assert.Equal(guide, guidePanel.IsActive);
        if (guide) Assert.Equal(canvas.ChildCount - 1, guidePanel.Transform.Index);
        // The two runs bracket one second: at 0.95 s movement is still off, at 1.05 s it is on and
        // the joystick shows.
        run.Host.RunFor(0.95f);
        Assert.False(run.State.enableMove);
        run.Host.RunFor(0.1f);
        Assert.True(run.State.enableMove);
        Assert.True(joystick.IsActive);
    }
}
