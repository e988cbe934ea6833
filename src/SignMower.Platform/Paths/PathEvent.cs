namespace SignMower.Platform;

/// <summary>A call made when a <see cref="PathFollower"/> reaches the point of index <see cref="pointIndex"/>.</summary>
public sealed class PathEvent : IRemappable
{
    public PathEvent(int pointIndex, PersistentCall call)
    {
        this.pointIndex = pointIndex;
        this.call = call;
    }

    public PathEvent(int pointIndex, MonoBehaviour target, string method) : this(pointIndex, new PersistentCall(target, method)) { }

    public int pointIndex;
    public PersistentCall call;

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap) =>
        new PathEvent(pointIndex, (PersistentCall)call.CloneRemapped(remap));
}
