/*
 * Presses the buttons of the advert control panel in a started game run and checks what reaches
 * AdsManager and the run's network. Each test begins with Boot, which sets developer mode, builds
 * the panel under the Canvas and waits for the advert initialisation thread before anything is
 * pressed.
 */
using SignMower.Content;

namespace SignMower.Game.Tests.Ads;

public class AdControlsTests
{
    private static (GameRun Run, AdsDeveloperControls Controls) Boot(bool developer)
    {
        var run = GameRun.Start((store, engine) =>
        {
            store.Write(SaveKeys.UserPrivacy, 1);
            engine.DeveloperMode = developer;
        });
        var controls = AdControls.Build(SceneObject.Find("Canvas")!.Transform);
        run.Step();
        // A thread still running after ten seconds makes Join return false, which fails the test
        // instead of hanging it.
        Assert.True(run.Engine.Ads.InitialisationThread!.Join(TimeSpan.FromSeconds(10)));
        run.Settle();
        return (run, controls);
    }

    /// <summary>
    /// Builds a path below the panel such as "Splash/LoadButton", so row and button names must
    /// match the scene objects exactly.
    /// </summary>
    private static Button ButtonOf(AdsDeveloperControls controls, string row, string button) =>
        controls.Transform.Find(row + "/" + button + "Button")!.SceneObject.Get<Button>()!;

    [Fact]
    public void EveryButtonCallsAnOperationOfTheServiceAndTheLabelShowsItsStatus()
    {
        var (run, controls) = Boot(developer: true);
        ButtonOf(controls, "Express banner", "Load").Clicked.Raise();
        run.Settle();
        ButtonOf(controls, "Express banner", "Show").Clicked.Raise();
        run.Step(2);

        Assert.Same(controls.information, AdsManager.Instance.information);
        Assert.Equal("OnAdViewRenderSucc:1", controls.information!.Content);
        Assert.Equal(1, run.Network().Shows(AdKind.ExpressBanner));

        foreach (var button in controls.SceneObject.Transform.Find("Dispose")!.SceneObject.FindAllInChildren<Button>())
            button.Clicked.Raise();
        Assert.Null(AdsManager.Instance.mExpressBannerAd);
        Assert.DoesNotContain(run.ErrorLines(), l => l.StartsWith("no advert operation", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryButtonNamesAnOperationOfTheService()
    {
        var (run, controls) = Boot(developer: true);
        var buttons = controls.SceneObject.FindAllInChildren<Button>();
        // Without the count, a search that found no buttons would pass the loop unnoticed; it must
        // change when the panel gains or loses a button.
        Assert.Equal(21, buttons.Length);
        foreach (var button in buttons) button.Clicked.Raise();
        run.Step(2);
        Assert.DoesNotContain(run.ErrorLines(), l => l.StartsWith("no advert operation", StringComparison.Ordinal));
        // The absence of error lines would also hold if the presses did nothing; a splash request
        // shows that they reached the network.
        Assert.Contains(run.Network().Requests, r => r.Kind == AdKind.Splash);
    }

    [Fact]
    public void OutsideDeveloperModeTheButtonsDoNothing()
    {
        var (run, controls) = Boot(developer: false);
        // Counted after Boot, so requests made during start-up are not mistaken for the button's.
        int requests = run.Network().Requests.Count;
        ButtonOf(controls, "Splash", "Load").Clicked.Raise();
        Assert.Equal(requests, run.Network().Requests.Count);
    }
}
