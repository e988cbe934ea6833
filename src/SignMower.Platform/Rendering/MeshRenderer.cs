namespace SignMower.Platform.Rendering;

/// <summary>
/// Draws a mesh with a shared material at its object's transform. Renderers on or under an object with a
/// <see cref="StaticBatch"/> are merged into batches by material (see there); all others are drawn one by one.
/// </summary>
public sealed class MeshRenderer : Component
{
    private bool enabledFlag = true;
    private Material? material;
    private Mesh? meshData;

    [NonSerialized] internal RenderScene? scene;

    /// <summary>The scene it was last in: told of its changes, and of its end, while it is out of it too.</summary>
    [NonSerialized] internal RenderScene? home;

    /// <summary>It waits in its scene's list of changes.</summary>
    [NonSerialized] internal bool changeNoted;

    /// <summary>Its place in the batcher's set of renderers drawn one by one; -1 when not in it.</summary>
    [NonSerialized] internal int dynamicIndex = -1;
    [NonSerialized] internal int sceneIndex = -1;
    [NonSerialized] internal BatchSlot? slot;
    [NonSerialized] internal bool classified;
    [NonSerialized] internal bool batched;
    [NonSerialized] internal Transform? classifiedParent;

    public bool Enabled
    {
        get => enabledFlag;
        set { if (enabledFlag != value) { enabledFlag = value; Changed(); } }
    }

    /// <summary>The material shared with every renderer that uses it; changing it changes them all.</summary>
    public Material? Material
    {
        get => material;
        set { if (material != value) { material = value; Changed(); } }
    }

    public Mesh? Mesh
    {
        get => meshData;
        set { if (meshData != value) { meshData = value; Changed(); } }
    }

    /// <summary>Enabled, with a mesh and a material, on an object that is active in the scene.</summary>
    public bool IsVisible => enabledFlag && meshData is not null && material is not null && !IsDestroyed && SceneObject.IsActiveInTree;

    /// <summary>Counts changes of any renderer's flag, mesh or material, so static batches know when to look again.</summary>
    public static int Changes { get; private set; }

    internal override void OnActiveChanged(bool active)
    {
        var engine = SceneObject.engine;
        if (engine is null) return;
        if (active) engine.System<RenderScene>().Add(this);
        else scene?.Remove(this);
    }

    /// <summary>Out of the scene already (inactive), it may still hold a place in a batch, which it gives up now.</summary>
    internal override void OnRemoved()
    {
        if (scene is not null) scene.Remove(this);
        else home?.Changed(this);
    }

    private void Changed()
    {
        Changes++;
        scene?.Changed(this);
    }
}
