/*
 * Drives the pause card through a running game: opening it by key, pad or button, holding play,
 * and leaving by resuming, restarting or going home. Press is the shared step that turns a Way
 * into real input and lets the game run on, while Card and Paused read the result from the live
 * canvas. The tests compare values taken just before or during the pause with values read later,
 * so the order of capture, press and step matters. Screens outside play are covered too, where the
 * same keys must leave the clock running.
 */
using System.Numerics;
using SignMower.Game.Tests.Level;
using SignMower.Game.Tests.Screens;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Ui;

/// <summary>The pause in play: the keys that open and close it, the clock it holds, and its ways out.</summary>
public class PauseCardTests
{
    public enum Way { Escape, P, PadStart, ResumeButton }

    /// <summary>
    /// Looked up afresh at each read, inactive objects included, so a closed card that is switched
    /// off is still found. A null result counts as not paused.
    /// </summary>
    private static PauseCard? Card => Opening.Canvas.SceneObject.FindInChildren<PauseCard>(includeInactive: true);

    private static bool Paused => Card is { IsOpen: true };

    private static void Press(GameRun run, Way way)
    {
        switch (way)
        {
            case Way.Escape: run.Host.PressKey(Key.Escape); break;
            case Way.P: run.Host.PressKey(Key.P); break;
            case Way.PadStart:
                // The button is down for one step and then cleared, so the two steps after the
                // switch run with it up. A second PadStart is then a new press, which the
                // open-and-resume case needs.
                run.Engine.Input.Next.Gamepad.Buttons.Add(PadButton.Start);
                run.Step();
                run.Engine.Input.Next.Gamepad.Buttons.Clear();
                break;
            case Way.ResumeButton:
                // The hand leaves the joystick to click; W still drives.
                run.ReleaseStick();
                run.Click(Card!.ResumeButton.Transform);
                return;
        }
        run.Step(2);
    }

    [Theory]
    [InlineData(Way.Escape, Way.Escape)]
    [InlineData(Way.Escape, Way.ResumeButton)]
    [InlineData(Way.P, Way.P)]
    [InlineData(Way.P, Way.Escape)]
    [InlineData(Way.PadStart, Way.PadStart)]
    public void PausingHoldsTheMowerAndTheClockUntilPlayGoesOn(Way open, Way resume)
    {
        var run = Failures.Started();
        // Stick and key both push forward, so a pause that stopped only one of them would still
        // let the mower move.
        run.HoldStick(new Vector2(0f, 100f));
        run.Host.HoldKey(Key.W);
        run.Step(5);
        Assert.True(Opening.EngineSound.IsPlaying);

        Press(run, open);

        Assert.True(Paused);
        Assert.True(run.Engine.Clock.IsHeld);
        Assert.Same(Card!.ResumeButton, run.Engine.System<FocusSystem>().Current);
        // Taken once the card is open, so the steps needed to open it do not count as movement or
        // time.
        var at = LevelPlay.Driven.Position;
        float seconds = run.Engine.Clock.Seconds;
        // Two seconds with the stick pushed and W held: nothing moves, no time passes.
        run.Step(120);
        Assert.Equal(at, LevelPlay.Driven.Position);
        Assert.Equal(seconds, run.Engine.Clock.Seconds);
        Assert.Equal(GameStatc.Playing, run.State.gameStatc);

        Press(run, resume);

        Assert.False(Paused);
        Assert.False(run.Engine.Clock.IsHeld);
        run.Step(30);
        // Thirty steps must carry the mower more than 0.3 along Z. After ResumeButton the stick
        // has been released, so W alone has to do it.
        Assert.True(LevelPlay.Driven.Position.Z > at.Z + 0.3f, "the mower did not sceneObject on after the pause");
    }

    [Theory]
    [InlineData("RestartButton")]
    [InlineData("HomeButton")]
    public void RestartingOrGoingHomeLeavesTheLevelAsARetryDoesWithTheProgressUnchanged(string button)
    {
        // The saved level is set to 4 so that the check at the end can tell kept progress from a
        // reset.
        var run = Failures.Started(keys: s => s.Write(SaveKeys.UnlockLevel, 4));
        // The level is visibly used before the pause: twenty weeds are gone and a flower lies
        // under the mower. Afterwards the weeds must be back to WeedsNum and BadDestryed must read
        // 3.
        foreach (var w in LevelPlay.Weeds.Take(20)) EngineObject.Destroy(w);
        LevelPlay.Flowers[0].Transform.Position = LevelPlay.Driven.Position;
        run.Step(3);
        // Read after the damage and before the pause, so the later comparison covers only what
        // pausing and leaving do.
        int coins = run.State.PlayerCoins, events = run.Events().Count;
        Press(run, Way.Escape);

        run.Click(Card!.SceneObject.FindAllInChildren<Button>().First(b => b.SceneObject.Name == button).Transform);
        run.Step(30);

        Assert.False(Paused);
        Assert.False(run.Engine.Clock.IsHeld);
        Assert.IsType<StartPanel>(GameFace.Face.uIManager.Stack.First());
        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
        Assert.Equal(4, run.State.UnlockLevel);
        Assert.Equal(3, run.State.BadDestryed);
        Assert.Equal(run.State.WeedsNum, LevelPlay.Weeds.Length);
        Assert.Equal(coins, run.State.PlayerCoins);
        Assert.Equal(events, run.Events().Count);
        Assert.False(Opening.JoyBg.SceneObject.IsActive);
    }

    public static TheoryData<string> NoPauseScreens => new() { "FlightIn", "FallingFail", "GameFail" };

    [Theory]
    [MemberData(nameof(NoPauseScreens))]
    public void ThePauseKeysDoNotPauseOutsidePlay(string where)
    {
        var run = Opening.Boot();
        // FlightIn stops two steps after the start press, before StartLevel is ever used. The
        // other two start the level and then end it, by a fall or by losing the lives.
        if (where == "FlightIn")
        {
            run.PressStart();
            run.Step(2);
        }
        else
        {
            run.StartLevel();
            if (where == "FallingFail") run.FallOff();
            else run.LoseAllLives();
            run.Step(10);
        }

        Press(run, Way.P);
        Press(run, Way.PadStart);

        Assert.False(Paused);
        Assert.False(run.Engine.Clock.IsHeld);
    }
}
