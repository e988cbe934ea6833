namespace SignMower.Platform.Paths;

/// <summary>A call made when a <see cref="PathFollower"/> reaches the point of index <see cref="PointIndex"/>.</summary>
public sealed class PathEvent : IRemappable
{
    public PathEvent(int pointIndex, SavedCall call)
    {
        this.PointIndex = pointIndex;
        this.Call = call;
    }

    public PathEvent(int pointIndex, Script target, string method) : this(pointIndex, new SavedCall(target, method)) { }

    public int PointIndex;
    public SavedCall Call;

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap) =>
        new PathEvent(PointIndex, (SavedCall)Call.CloneRemapped(remap));
}
