
namespace SignMower.Game.Tests.Ui;

/// <summary>A family panel that writes down every lifecycle call and every show and hide of its object.</summary>
public sealed class RecordingPanel : ShowHidePanel
{
    public readonly List<string> Log = new();

    /// <summary>A full-screen template carrying this panel, to stand in for a screen's own.</summary>
    public static SceneObject Template(string name)
    {
        var root = SceneObject.CreateTemplate(name, rect: true);
        ((UiRect)root.Transform).StretchToParent();
        root.Add<RecordingPanel>();
        return root;
    }

    protected override void OnEnabled() => Log.Add("Enable");
    protected override void OnDisabled() => Log.Add("Disable");

    public override void OnEnter() { Log.Add("Enter"); base.OnEnter(); }
    public override void OnPause() { Log.Add("Pause"); base.OnPause(); }
    public override void OnRecovery() { Log.Add("Recovery"); base.OnRecovery(); }
    public override void OnExit() { Log.Add("Exit"); base.OnExit(); }
}
