/*
 * Boots the game without consent, so that the consent panel lies over the start screen, and checks
 * how it blocks the start button, saves the answer and reacts to the panel manager's calls.
 * Agreeing hides the panel without taking it off the stack, so visibility and stack membership are
 * checked separately.
 */
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

public class UserPrivacyTests
{
    /// <summary>
    /// Found by its path on each use, so renaming Card or AgreeButton in the panel breaks the
    /// click.
    /// </summary>
    private static Transform AgreeButton => Opening.Panel<UserPrivacy>().Transform.Find("Card/AgreeButton")!;

    [Fact]
    public void WhileTheConsentIsUpTheStartButtonBehindItDoesNothing()
    {
        var run = Opening.Boot(consent: false);
        run.Step();

        run.PressStart();

        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
    }

    [Fact]
    public void AgreeingSavesTheConsentPutsThePanelAwayAndFreesTheStartScreen()
    {
        var run = Opening.Boot(consent: false);
        run.Step();
        var consent = Opening.Panel<UserPrivacy>();

        run.Click(AgreeButton);

        Assert.Equal(1, run.Store.ReadInt(SaveKeys.UserPrivacy));
        Assert.False(consent.SceneObject.IsActive);
        // It stays on the stack: the control hid it, nothing closed it.
        Assert.Contains(consent, GameFace.Face.uIManager.Stack);
        run.PressStart();
        Assert.Equal(GameStatc.PreGamePlay, run.State.gameStatc);
    }

    [Fact]
    public void AgreeingTwiceWritesTheSameValue()
    {
        var run = Opening.Boot(consent: false);
        var consent = Opening.Panel<UserPrivacy>();
        consent.AagreeUserPrivacy();
        // The second call meets a consent that is already saved, and must leave it at 1 instead of
        // counting up or toggling.
        consent.AagreeUserPrivacy();
        Assert.Equal(1, run.Store.ReadInt(SaveKeys.UserPrivacy));
    }

    [Fact]
    public void CoveringOrClosingTheConsentThroughThePanelManagerDoesNotHideIt()
    {
        Opening.Boot(consent: false);
        var manager = GameFace.Face.uIManager;
        var consent = Opening.Panel<UserPrivacy>();

        consent.OnPause();
        Assert.True(consent.SceneObject.IsActive);
        consent.OnExit();
        Assert.True(consent.SceneObject.IsActive);

        // Hidden by hand first, since the panel is still showing here and OnRecovery would
        // otherwise have nothing to prove.
        consent.SceneObject.IsActive = false;
        consent.OnRecovery();
        Assert.True(consent.SceneObject.IsActive);
        Assert.Contains(consent, manager.Stack);
    }
}
