using System.Globalization;
using System.Numerics;
using System.Text;
using SignMower.Game;

namespace SignMower.Autoplay;

/// <summary>
/// A developer-mode aid for driving the real window from outside (a test with real X input, a person
/// reproducing a fault): it writes to the log, in lines starting "dev: ", where the pressable buttons
/// of the shown screens (the main menu and the pause card too, and the first-play guide) are, when the game state changes, and while a level is played where the mower,
/// the joystick and the flowers are. Screen points are pixels from the bottom-left; world points are x, z.
/// </summary>
public sealed class RoadLog : Script
{
    /// <summary>Frames between two lines about the level in play.</summary>
    public const int PlayEvery = 4;

    /// <summary>Puts the road log into the running game, where it stays across scene loads.</summary>
    public static void Attach(Engine engine)
    {
        engine.MakeCurrent();
        var road = new SceneObject("RoadLog");
        road.Add<RoadLog>();
        KeepAcrossScenes(road);
    }

    private string lastScreens = "";
    private MainPanel? menu;
    private string lastState = "";

    protected override void OnAfterFrame()
    {
        var info = GameGlobaInfo.Instance;
        if (info is null) return;

        if (!menu.Exists()) menu = SceneObject.Find("Canvas")?.FindInChildren<MainPanel>(includeInactive: true);
        var screens = Screens(menu);
        if (screens != lastScreens) Log.Info(lastScreens = screens);

        var top = GameScreens.Panels().FirstOrDefault();
        var state = $"dev: state {info.gameStatc} level {info.curLevel} lives {info.BadDestryed} top {top?.SceneObject.Name ?? "-"} {(top?.SceneObject.IsActive == true ? "shown" : "hidden")}";
        if (state != lastState) Log.Info(lastState = state);

        if (info.gameStatc == GameStatc.Playing && info.enableMove && Clock.FrameNumber % PlayEvery == 0) Log.Info(Play());
    }

    /// <summary>"dev: buttons" and, per shown panel, its buttons that a press reaches now, as Name@x,y.</summary>
    private static string Screens(MainPanel? menu)
    {
        var engine = Engine.Current!;
        var line = new StringBuilder("dev: buttons");
        foreach (var panel in GameScreens.Panels().Distinct()) Reachable(engine, line, panel.SceneObject);
        // The main menu and the pause card stand beside the panels, not on their stack.
        if (menu is not null) Reachable(engine, line, menu.SceneObject);
        if (GameFace.Present?.uIManager.OpenPauseCard is { } pause) Reachable(engine, line, pause.SceneObject);
        // The first-play guide is no panel; its page control counts as a button of its own.
        var guide = LevelManager.Instance?.GUIDEPANEL;
        if (UiControls.FindBound(guide, nameof(GuidePanel.ChangeGuide)) is { } page && UiControls.PressPoint(engine, page) is { } p)
        {
            line.Append(CultureInfo.InvariantCulture, $" Guide/{page.Name}@{p.X:0},{p.Y:0}");
        }
        return line.ToString();
    }

    /// <summary>Appends the buttons of <paramref name="screen"/> that a press reaches now, if it is shown.</summary>
    private static void Reachable(Engine engine, StringBuilder line, SceneObject screen)
    {
        if (!screen.IsActiveInTree) return;
        foreach (var button in screen.FindAllInChildren<Button>())
        {
            if (!button.IsRunning || !button.Responds) continue;
            if (UiControls.PressPoint(engine, button.SceneObject) is not { } at) continue;
            line.Append(CultureInfo.InvariantCulture, $" {screen.Name}/{button.SceneObject.Name}@{at.X:0},{at.Y:0}");
        }
    }

    private static string Play()
    {
        var mower = SceneObject.FindByTag(Tags.Mower)?.Transform.Position ?? Vector3.Zero;
        var pad = Joystick.Pad()?.Transform.Position ?? Vector3.Zero;
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"dev: play mower {mower.X:0.000},{mower.Z:0.000} joystick {pad.X:0},{pad.Y:0} flowers");
        foreach (var flower in SceneObject.FindAllByTag(Tags.Flower))
        {
            var at = flower.Transform.Position;
            line.Append(CultureInfo.InvariantCulture, $" {at.X:0.000},{at.Z:0.000}");
        }
        return line.ToString();
    }
}
