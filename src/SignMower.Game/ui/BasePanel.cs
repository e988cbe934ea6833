using SignMower.Platform;

namespace SignMower.Game;

/// <summary>Base of every panel: the four lifecycle operations the panel manager calls, all empty here.</summary>
public class BasePanel : Script
{
    protected UIManager uIMag = null!;

    public UIManager SetUIMag { set => uIMag = value; }

    protected GameFace face => GameFace.Face;

    public virtual void OnEnter() { }
    public virtual void OnPause() { }
    public virtual void OnRecovery() { }
    public virtual void OnExit() { }
}
