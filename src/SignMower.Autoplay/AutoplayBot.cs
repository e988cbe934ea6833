using System.Numerics;
using SignMower.Game;

namespace SignMower.Autoplay;

/// <summary>
/// Plays one level the way a player does, from the start screen to its end and back to the start
/// screen: it reads the world (the panels, the weeds, the flowers, the mower) but acts only through the
/// pointer — clicks on the controls the screens show, and the joystick. A won level is left through the
/// sign page and the win screen (see <see cref="WonLevelExit"/>); a lost one through the fail screen's
/// retry. After a fall it goes on playing with the falling screen's continue, and retries when the
/// mower falls once more. Call <see cref="BeforeFrame"/> before every frame until <see cref="IsFinished"/>.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Frames from the start button to the win before a level counts as lost: five minutes of play.</summary>
    public const int DefaultFrameBudget = 5 * 60 * 60;

    /// <summary>A player looks at the start screen for a moment before pressing start (and the camera is back by then).</summary>
    public const int DefaultStartScreenPause = 60;

    /// <summary>Frames between two clicks on the same screen, so the screen can answer the first.</summary>
    private const int ClickPause = 20;

    /// <summary>Longest wait for a screen before the bot gives up on it.</summary>
    private const int ScreenTimeout = 30 * 60;

    /// <summary>Fresh plans of what is left of the lawn that keep off the flowers; later plans drive over them.</summary>
    private const int MaxRounds = 6;

    /// <summary>Falls in one level that the bot continues after; the next one it retries.</summary>
    public const int ContinuesPerLevel = 1;

    private enum Phase { Menu, Starting, Opening, Driving, Continuing, Leaving, Retrying, Finished }

    private readonly Engine engine;
    private readonly AutoplayMode mode;
    private readonly int frameBudget;
    private readonly int startScreenPause;
    private readonly Joystick stick;

    private Phase phase = Phase.Menu;
    private int waited;
    private int sinceClick = ClickPause;
    private int played;
    private int startClicks;
    private int startShownFor;
    private readonly WonLevelExit winExit = new();
    private Vector2? releaseAt;

    private Transform? mower;
    private RouteDriver? driver;
    private BladeSpace? guard;
    private int rounds;
    private string? ownLawn;

    /// <param name="frameBudget">Frames from the start button within which the level must be won.</param>
    /// <param name="startScreenPause">Frames the bot looks at the start screen before pressing start.</param>
    public AutoplayBot(Engine engine, AutoplayMode mode = AutoplayMode.AvoidFlowers, int frameBudget = DefaultFrameBudget, int startScreenPause = DefaultStartScreenPause)
    {
        this.engine = engine;
        this.mode = mode;
        this.frameBudget = frameBudget;
        this.startScreenPause = Math.Max(1, startScreenPause);
        stick = new Joystick(engine);
    }

    public bool IsFinished => phase == Phase.Finished;

    /// <summary>How the level went, once it has ended.</summary>
    public LevelOutcome? Outcome { get; private set; }

    /// <summary>Back on the start screen at the end, ready for the next level.</summary>
    public bool CanContinue { get; private set; }

    /// <summary>Why the bot stopped without getting back to the start screen.</summary>
    public string? Problem { get; private set; }

    /// <summary>The level being played (its number when the start button was pressed).</summary>
    public int Level { get; private set; }

    /// <summary>Times the mower dropped off the land in this level.</summary>
    public int Falls { get; private set; }

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    /// <summary>Decides this frame's input; call it once before each frame.</summary>
    public void BeforeFrame()
    {
        if (phase == Phase.Finished) return;
        engine.MakeCurrent();
        waited++;
        sinceClick++;
        if (phase != Phase.Menu && Outcome is null) played++;

        if (releaseAt is { } lift)
        {
            // The second half of a click: lift the finger where it pressed.
            engine.Input.Next.PointerPosition = lift;
            engine.Input.Next.PointerPressed = false;
            releaseAt = null;
            return;
        }

        switch (phase)
        {
            case Phase.Menu: Menu(); break;
            case Phase.Starting: Starting(); break;
            case Phase.Opening: Opening(); break;
            case Phase.Driving: Driving(); break;
            case Phase.Continuing: Continuing(); break;
            case Phase.Leaving: Leaving(); break;
            case Phase.Retrying: Retrying(); break;
        }
    }

    private void Menu()
    {
        if (GameGlobaInfo.Instance is null || Panels().Count == 0)
        {
            TimeOut("the game never showed its screens");
            return;
        }

        // The consent on a first start: accept it with its own control.
        var consent = Shown<UserPrivacy>();
        if (consent is not null && Settings.ReadInt(SaveKeys.UserPrivacy, 0) == 0)
        {
            var accept = UiControls.FindBound(consent.SceneObject, nameof(UserPrivacy.AagreeUserPrivacy));
            if (accept is not null && sinceClick >= ClickPause && Click(accept)) return;
        }

        var start = Shown<StartPanel>();
        if (start is null || Info.gameStatc != GameStatc.MainUI)
        {
            startShownFor = 0;
            TimeOut("the start screen did not come up");
            return;
        }
        if (++startShownFor < startScreenPause) return;
        var button = UiControls.FindBound(start.SceneObject, nameof(StartPanel.LoadSence)) ?? UiControls.OnlyButton(start.SceneObject);
        if (button is null)
        {
            TimeOut("the start screen has no start button");
            return;
        }
        if (!Click(button))
        {
            TimeOut("something covers the start button");
            return;
        }
        if (startClicks == 0)
        {
            Level = Info.curLevel;
            ownLawn = LevelManager.Instance.OwnLawnCur?.Name;
            played = 0;
        }
        startClicks++;
        Enter(Phase.Starting);
    }

    private void Starting()
    {
        if (Info.gameStatc is GameStatc.PreGamePlay or GameStatc.Playing)
        {
            Enter(Phase.Opening);
            return;
        }
        if (waited < 45) return;
        if (startClicks >= 3)
        {
            Stop("the start button did not start the level");
            return;
        }
        Enter(Phase.Menu);
        startShownFor = startScreenPause;
    }

    private void Opening()
    {
        // The first-play guide: page through it with its own controls.
        var guide = LevelManager.Instance?.GUIDEPANEL;
        var next = UiControls.FindBound(guide, nameof(GuidePanel.ChangeGuide));
        if (next is not null)
        {
            if (sinceClick >= ClickPause) Click(next);
            return;
        }

        if (Info.gameStatc == GameStatc.Playing && Info.enableMove && Joystick.Pad() is not null && stick.Press())
        {
            Enter(Phase.Driving);
            return;
        }
        if (Info.gameStatc is GameStatc.GameWin or GameStatc.GameFailed)
        {
            Enter(Phase.Driving);
            return;
        }
        TimeOut("the level never handed over the joystick");
    }

    private void Driving()
    {
        if (Info.gameStatc == GameStatc.GameWin)
        {
            End(won: true, why: null);
            Enter(Phase.Leaving);
            return;
        }
        if (Info.gameStatc == GameStatc.GameFailed)
        {
            End(won: false, why: null);
            Enter(Phase.Retrying);
            return;
        }
        if (Shown<FallingFailPanel>() is not null)
        {
            stick.Release();
            // The fall put the mower back at the start: whatever comes next plans afresh (the plans made
            // while it dropped, off the land, count for nothing).
            driver = null;
            rounds = 0;
            if (++Falls <= ContinuesPerLevel)
            {
                Enter(Phase.Continuing);
                return;
            }
            End(won: false, why: "fell off the land");
            Enter(Phase.Retrying);
            return;
        }
        if (played >= frameBudget)
        {
            End(won: false, why: "not won within the frame budget");
            Stop("a level that is still being played has no way back to the start screen");
            return;
        }
        if (!stick.IsPressed)
        {
            stick.Press();
            return;
        }

        if (driver is null || driver.IsDone || driver.Refusals > 0)
        {
            // The game decides when the lawn is mown, not the bot: once the rounds that keep off the flowers
            // are spent and the level is still on, the weeds left (under or beside a flower) are taken too.
            bool safe = mode == AutoplayMode.AvoidFlowers && rounds < MaxRounds;
            var survey = LawnSurvey.Take();
            if (survey is null) return;
            mower = survey.Mower;
            var space = new BladeSpace(survey, avoidFlowers: safe);
            var route = mode == AutoplayMode.AvoidFlowers
                ? SweepPlanner.Plan(survey, space, survey.MowerPosition)
                : FlowerHunt.Plan(survey, space, survey.MowerPosition);
            driver = new RouteDriver(route);
            guard = safe ? space : null;
            rounds++;
        }

        driver.Tick(stick, LawnSurvey.Ground(mower!.Position), LawnSurvey.FacingOf(mower), guard);
    }

    private void Continuing()
    {
        if (Shown<FallingFailPanel>() is not { } falling)
        {
            if (Info.gameStatc == GameStatc.Playing) Enter(Phase.Driving);
            else TimeOut("the level did not sceneObject on after the falling screen");
            return;
        }
        if (sinceClick < ClickPause) return;
        var next = UiControls.FindBound(falling.SceneObject, nameof(FallingFailPanel.ContinueLevel));
        if (next is not null && Click(next)) return;
        TimeOut("the falling screen has no control to sceneObject on playing");
    }

    private void Leaving()
    {
        if (Info.gameStatc == GameStatc.MainUI && Shown<StartPanel>() is not null)
        {
            // The win is saved 3 s after it; by now the store knows whether that reached the disk.
            if (engine.Settings.WriteProblem is not null) Outcome = Outcome! with { Saved = false };
            CanContinue = true;
            Enter(Phase.Finished);
            return;
        }
        if (sinceClick < ClickPause) return;

        if (winExit.Step(Click)) return;
        TimeOut("the won level did not lead back to the start screen");
    }

    private void Retrying()
    {
        if (Info.gameStatc == GameStatc.MainUI && Shown<StartPanel>() is not null)
        {
            CanContinue = true;
            Enter(Phase.Finished);
            return;
        }
        if (sinceClick < ClickPause) return;
        foreach (var panel in Panels())
        {
            if (panel is not (GameFailPanel or FallingFailPanel) || !panel.SceneObject.IsActiveInTree) continue;
            var retry = UiControls.FindBound(panel.SceneObject, nameof(FailurePanel.RetryGame));
            if (retry is not null && Click(retry)) return;
        }
        if (waited > 3 * 60) Stop("the failure screen has no retry control to get back to the start screen");
    }

    private void End(bool won, string? why)
    {
        stick.Release();
        Outcome = new LevelOutcome(Level, won, played, Info.WeedsCurNum, Info.WeedsNum, Info.BadDestryed, why, OwnLawn: ownLawn);
    }

    private bool Click(SceneObject control)
    {
        var at = UiControls.PressPoint(engine, control);
        if (at is null) return false;
        engine.Input.Next.PointerPosition = at.Value;
        engine.Input.Next.PointerPressed = true;
        releaseAt = at.Value;
        sinceClick = 0;
        return true;
    }

    private void Enter(Phase next)
    {
        phase = next;
        waited = 0;
    }

    private void TimeOut(string problem)
    {
        if (waited > ScreenTimeout) Stop(problem);
    }

    private void Stop(string problem)
    {
        stick.Release();
        Problem ??= problem;
        CanContinue = false;
        phase = Phase.Finished;
    }

    private static IReadOnlyCollection<BasePanel> Panels() => GameScreens.Panels();

    private static T? Shown<T>() where T : BasePanel => GameScreens.Shown<T>();
}
