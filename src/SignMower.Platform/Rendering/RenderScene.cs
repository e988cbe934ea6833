namespace SignMower.Platform.Rendering;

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
    private readonly List<Camera> cameras = new();
    private readonly List<TextureImage> images = new();

    /// <summary>Renderers changed since the batcher last looked (see <see cref="TakeChanges"/>), each once.</summary>
    private readonly List<MeshRenderer> changed = new();

    /// <summary>Who takes the changes; until someone does (headless, say), none are kept.</summary>
    private object? changesTaker;

    public RenderScene(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    /// <summary>Renderers on active objects, whatever their own flag.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Lights on active objects, whatever their own flag.</summary>
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Particle systems on active objects, whatever their own flag.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => particleSystems;

    /// <summary>The cameras of the scene, on active objects or not, whatever their own flag.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>
    /// Whether <paramref name="camera"/> draws what stands at <paramref name="t"/>: under its
    /// <see cref="Camera.DrawOnly"/> if it has one, else anywhere but under another camera's.
    /// </summary>
    public bool Draws(Camera camera, Transform t)
    {
        if (camera.DrawOnly is { } only) return !only.IsDestroyed && t.IsDescendantOf(only);
        foreach (var other in cameras)
            if (other.DrawOnly is { IsDestroyed: false } stage && t.IsDescendantOf(stage)) return false;
        return true;
    }

    /// <summary>
    /// The cameras to draw into their textures this frame, in the order they came: running, with a target
    /// texture that a running <see cref="TextureImage"/> shows. A preview no one sees costs nothing.
    /// </summary>
    public void ShownTextureCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in cameras)
        {
            if (!camera.IsRunning || camera.TargetTexture is not { IsDestroyed: false } target) continue;
            foreach (var image in images)
            {
                if (image.RenderTexture != target || !image.IsRunning) continue;
                into.Add(camera);
                break;
            }
        }
    }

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
        r.home = this;
        r.Transform.renderScene = this;
        r.sceneIndex = renderers.Count;
        renderers.Add(r);
        Changed(r);
    }

    /// <summary>Notes a renderer that came, went, or changed its flag, mesh, material or placement.</summary>
    internal void Changed(MeshRenderer r)
    {
        if (changesTaker is null || r.changeNoted) return;
        r.changeNoted = true;
        changed.Add(r);
    }

    /// <summary>A transform that carries renderers moved or changed parent: those the batcher places need a look.</summary>
    internal void Moved(Transform t)
    {
        if (changesTaker is null) return;
        foreach (var c in t.SceneObject.components)
            if (c is MeshRenderer { scene: var at } r && at == this && (r.slot is not null || !r.classified || r.classifiedParent != t.parentTransform)) Changed(r);
    }

    /// <summary>
    /// Hands <paramref name="taker"/> the renderers changed since its last call and forgets them. False when
    /// it has not asked before (or someone else asked since): it has to look at every renderer this once.
    /// </summary>
    internal bool TakeChanges(object taker, List<MeshRenderer> into)
    {
        bool known = ReferenceEquals(taker, changesTaker);
        changesTaker = taker;
        if (known) into.AddRange(changed);
        foreach (var r in changed) r.changeNoted = false;
        changed.Clear();
        return known;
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
        Changed(r);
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

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(TextureImage image)
    {
        if (!images.Contains(image)) images.Add(image);
    }

    internal void Remove(TextureImage image) => images.Remove(image);
}
