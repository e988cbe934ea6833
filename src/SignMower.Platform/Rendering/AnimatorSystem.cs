namespace SignMower.Platform.Rendering;

/// <summary>Advances every running animator in the frame's animate phase, in the order they joined the scene.</summary>
public sealed class AnimatorSystem : IEngineSystem
{
    private readonly List<Animator> animators = new();

    public AnimatorSystem(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    void IEngineSystem.OnAnimate(float dt)
    {
        // Animators call no game code, so the list cannot change while it is walked.
        foreach (var a in animators)
            if (a.IsRunning) a.Advance(dt);
    }
}
