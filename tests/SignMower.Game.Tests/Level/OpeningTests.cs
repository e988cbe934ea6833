using SignMower.Platform;

namespace SignMower.Game.Tests.Level;

public class OpeningTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void OpeningALevelShowsTheGuideOnceUnseenAndTheJoystickASecondLater(int firstPlay, bool guide)
    {
        var run = LevelPlay.Boot((store, _) => store.SetInt(SaveKeys.FirstPlay, firstPlay));
        var canvas = GameObject.Find("Canvas")!.transform;
        var joystick = canvas.Find("JoyBg")!.gameObject;
        var guidePanel = canvas.Find("GUIDEPANEL")!.gameObject;
        Assert.False(joystick.activeSelf);
        Assert.False(guidePanel.activeSelf);

        run.Play();
        LevelManager.Instance.StartGameMessge();
        Assert.Equal(guide, guidePanel.activeSelf);
        if (guide) Assert.Equal(canvas.childCount - 1, guidePanel.transform.GetSiblingIndex());
        run.Host.RunFor(0.95f);
        Assert.False(run.State.enableMove);
        run.Host.RunFor(0.1f);
        Assert.True(run.State.enableMove);
        Assert.True(joystick.activeSelf);
    }
}
