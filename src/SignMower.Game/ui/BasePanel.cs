
namespace SignMower.Game;

/// <summary>Base of every panel: the four lifecycle operations the panel manager calls, all empty here.</summary>
public class BasePanel : Script, IClosable
{
    protected UIManager uIMag = null!;

    public UIManager SetUIMag { set => uIMag = value; }

    protected GameFace face => GameFace.Face;

    /// <summary>What Escape presses on this screen: its close or give-up button; none unless the panel names one.</summary>
    public virtual Button? CloseButton => null;

    public virtual void OnEnter() { }
    public virtual void OnPause() { }
    public virtual void OnRecovery() { }
    public virtual void OnExit() { }
}
