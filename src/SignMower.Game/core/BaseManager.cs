namespace SignMower.Game;

/// <summary>Base of the managers that are plain classes owned by the root object.</summary>
public class BaseManager
{
    protected GameFace face;

    public BaseManager(GameFace face) => this.face = face;

    public virtual void OnInit() { }

    /// <summary>Called on the panel manager when the root object is destroyed.</summary>
    public virtual void OnDestroyed() { }
}
