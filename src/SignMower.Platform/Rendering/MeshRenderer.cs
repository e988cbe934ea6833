namespace SignMower.Platform;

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
    [NonSerialized] internal int sceneIndex = -1;
    [NonSerialized] internal BatchSlot? slot;
    [NonSerialized] internal bool classified;
    [NonSerialized] internal bool batched;
    [NonSerialized] internal Transform? classifiedParent;

    public bool Enabled
    {
        get => enabledFlag;
        set { if (enabledFlag != value) { enabledFlag = value; Changes++; } }
    }

    /// <summary>The material shared with every renderer that uses it; changing it changes them all.</summary>
    public Material? Material
    {
        get => material;
        set { if (material != value) { material = value; Changes++; } }
    }

    public Mesh? Mesh
    {
        get => meshData;
        set { if (meshData != value) { meshData = value; Changes++; } }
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

    internal override void OnRemoved() => scene?.Remove(this);
}
