namespace SignMower.Platform.Paths;

/// <summary>Moves the path followers that are under way, in the frame's animate phase, in the order they started.</summary>
public sealed class PathSystem : IEngineSystem
{
    private readonly List<PathFollower> moving = new();

    public PathSystem(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    public int MovingCount => moving.Count;

    internal void Add(PathFollower follower)
    {
        if (!moving.Contains(follower)) moving.Add(follower);
    }

    void IEngineSystem.OnAnimate(float dt)
    {
        // A follower started by another's event joins the list and takes its first step in this pass.
        for (int i = 0; i < moving.Count; i++) moving[i].Advance(dt);
        moving.RemoveAll(static f => !f.IsMoving || f.IsDestroyed);
    }

    void IEngineSystem.OnSceneUnloaded() => moving.RemoveAll(static f => f.IsDestroyed);
}
