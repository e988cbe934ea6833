namespace SignMower.Platform;

/// <summary>How a surface is drawn: a colour (with alpha), an optional texture, and whether it blends.</summary>
public sealed class Material : EngineObject
{
    private Color tint = Color.White;
    private Texture2D? texture;

    public Material(string name, Color color, bool transparent = false)
    {
        this.name = name;
        tint = color;
        this.transparent = transparent;
    }

    public Color color
    {
        get => tint;
        set { tint = value; Version++; }
    }

    public Texture2D? mainTexture
    {
        get => texture;
        set { texture = value; Version++; }
    }

    /// <summary>Drawn after the opaque surfaces with alpha blending.</summary>
    public bool transparent { get; set; }

    /// <summary>Grows with every change, so batches that use the material can tell.</summary>
    public int Version { get; private set; }
}
