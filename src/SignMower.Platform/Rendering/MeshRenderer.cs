namespace SignMower.Platform;

/// <summary>Draws a mesh with a shared material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    private bool enabledFlag = true;
    private Material? material;

    public Mesh? mesh;

    public bool enabled
    {
        get => enabledFlag;
        set { if (enabledFlag != value) { enabledFlag = value; Changes++; } }
    }

    /// <summary>The material shared with every renderer that uses it; changing it changes them all.</summary>
    public Material? sharedMaterial
    {
        get => material;
        set { if (material != value) { material = value; Changes++; } }
    }

    /// <summary>Counts changes of any renderer's flag or material, so static batches know when to rebuild.</summary>
    public static int Changes { get; private set; }
}
