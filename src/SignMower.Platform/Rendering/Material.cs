namespace SignMower.Platform;

/// <summary>How a surface is drawn: a colour (with alpha), an optional texture, and whether it blends.</summary>
public sealed class Material : EngineObject
{
    private Color tint = Color.White;
    private Texture2D? texture;
    private float bend;

    public Material(string name, Color color, bool transparent = false)
    {
        this.name = name;
        tint = color;
        this.transparent = transparent;
    }

    /// <summary>A copy with the same look, to change without touching the original.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        tint = source.tint;
        texture = source.texture;
        bend = source.bend;
        transparent = source.transparent;
    }

    /// <summary>Multiplies the texture and the vertex colours; its alpha matters only for a transparent material.</summary>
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

    /// <summary>
    /// How far (world units) the surface leans away from the global "_PlayerPos" right beside it, scaled by
    /// each vertex's height above the ground; 0 keeps it still. Grass uses it to part in front of the mower.
    /// </summary>
    public float bendAway
    {
        get => bend;
        set { bend = value; Version++; }
    }

    /// <summary>Drawn after the opaque surfaces, far to near, with alpha blending.</summary>
    public bool transparent { get; set; }

    /// <summary>Grows with every change, so batches that use the material can tell.</summary>
    public int Version { get; private set; }
}
