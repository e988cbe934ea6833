namespace SignMower.Platform;

/// <summary>
/// What there is to draw: the active mesh renderers, lights and particle systems of the scene, kept up to
/// date by their components as they come and go. It also advances the particle systems in the frame's
/// animate phase, so they run headless too.
/// </summary>
public sealed class RenderScene : IEngineSystem
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Light> lights = new();
    private readonly List<ParticleEmitter> particleSystems = new();

    public RenderScene(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    /// <summary>Renderers on active objects, whatever their own flag.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Lights on active objects, whatever their own flag.</summary>
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Particle systems on active objects, whatever their own flag.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => particleSystems;

    /// <summary>Grows whenever a <see cref="StaticBatch"/> joins the scene, so renderers are sorted into static and moving again.</summary>
    internal int StaticEpoch { get; set; }

    void IEngineSystem.OnAnimate(float dt)
    {
        // A system may stop or deactivate another while it is stepped; walk a snapshot.
        foreach (var ps in particleSystems.ToArray())
            if (ps.IsRunning) ps.Simulate(dt);
    }

    internal void Add(MeshRenderer r)
    {
        if (r.scene == this) return;
        r.scene = this;
        r.sceneIndex = renderers.Count;
        renderers.Add(r);
    }

    internal void Remove(MeshRenderer r)
    {
        if (r.scene != this) return;
        int i = r.sceneIndex;
        int last = renderers.Count - 1;
        if (i != last)
        {
            renderers[i] = renderers[last];
            renderers[i].sceneIndex = i;
        }
        renderers.RemoveAt(last);
        r.scene = null;
        r.sceneIndex = -1;
    }

    internal void Add(Light light)
    {
        if (!lights.Contains(light)) lights.Add(light);
    }

    internal void Remove(Light light) => lights.Remove(light);

    internal void Add(ParticleEmitter ps)
    {
        if (!particleSystems.Contains(ps)) particleSystems.Add(ps);
    }

    internal void Remove(ParticleEmitter ps) => particleSystems.Remove(ps);
}
