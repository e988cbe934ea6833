namespace SignMower.Game.Tests.Ui;

/// <summary>The panel manager as the tests look at it.</summary>
public static class Panels
{
    public static UIManager Manager => GameFace.Face.uIManager;

    /// <summary>The open panels, bottom first.</summary>
    public static List<BasePanel> BottomFirst => Manager.Stack.Reverse().ToList();

    public static BasePanel? Top => Manager.Stack.FirstOrDefault();

    /// <summary>The toast panel, which start-up leaves at the bottom of the stack.</summary>
    public static MessagePanel Message => (MessagePanel)Manager.Stack.Last();

    /// <summary>Boots the game with recording stand-ins for the given screens, and runs its first frame.</summary>
    public static GameRun BootWithRecorders(params string[] templatePaths)
    {
        var run = GameRun.Start((_, engine) =>
        {
            foreach (var path in templatePaths) engine.Assets.Register(path, RecordingPanel.Template(path[3..]));
        });
        run.Step();
        return run;
    }

    public static RecordingPanel PushRecorder(PanelType type) => (RecordingPanel)Manager.PushPanel(type)!;
}
