namespace SignMower.Platform.Rendering;

/// <summary>How a surface is drawn: a colour (with alpha), an optional texture, and whether it blends.</summary>
public sealed class Material : EngineObject
{
    private Color tint = Color.White;
    private Texture? texture;
    private float bend;
    private float sway;
    private float mottle;
    private float thin;
    private float simplify;

    public Material(string name, Color color, bool transparent = false)
    {
        this.Name = name;
        tint = color;
        this.IsTransparent = transparent;
    }

    /// <summary>Multiplies the texture and the vertex colours; its alpha matters only for a transparent material.</summary>
    public Color Color
    {
        get => tint;
        set { tint = value; Version++; }
    }

    public Texture? Texture
    {
        get => texture;
        set { texture = value; Version++; }
    }

    /// <summary>
    /// How far (world units) the surface leans away from the global "_PlayerPos" right beside it, scaled by
    /// each vertex's height above the ground; 0 keeps it still. Grass uses it to part in front of the mower.
    /// </summary>
    public float BendsAway
    {
        get => bend;
        set { bend = value; Version++; }
    }

    /// <summary>
    /// How far (world units) the surface's top moves to and fro in the wind, scaled by each vertex's height
    /// above the ground (a quarter unit up sways the whole amount); 0 keeps it still. Grass and weeds sway.
    /// </summary>
    public float Sways
    {
        get => sway;
        set { sway = value; Version++; }
    }

    /// <summary>
    /// How much the colour wanders over the ground, brighter and yellower here, deeper there, from blade tip to
    /// blade tip and in broad patches, for the parts above the ground (0..1; 0 keeps the vertex colours). A
    /// field of one mesh then does not read as copies of it.
    /// </summary>
    public float Mottles
    {
        get => mottle;
        set { mottle = value; Version++; }
    }

    /// <summary>
    /// Beyond this distance from the camera (world units), a static batch of this material draws every second
    /// renderer only: a dense field of small tufts keeps its look far away at half the triangles (see
    /// <see cref="DetailChoice"/>). 0 never thins.
    /// </summary>
    public float ThinBeyond
    {
        get => thin;
        set { thin = value; Version++; }
    }

    /// <summary>
    /// In a static batch, how far from the eye the material's meshes take their far shape (see
    /// <see cref="Mesh.FarTriangles"/>) where they are also away from the mower (see <see cref="DetailChoice"/>).
    /// 0 never does.
    /// </summary>
    public float SimplifyBeyond
    {
        get => simplify;
        set { simplify = value; Version++; }
    }

    /// <summary>
    /// The meshes are closed solids (or surfaces seen from one side only), wound clockwise seen from their
    /// front: their back faces are never seen, so they are not drawn. Off for blades and planes seen from
    /// either side.
    /// </summary>
    public bool CullsBackFaces { get; set; }

    /// <summary>Drawn after the opaque surfaces, far to near, with alpha blending.</summary>
    public bool IsTransparent { get; set; }

    /// <summary>Grows with every change, so batches that use the material can tell.</summary>
    public int Version { get; private set; }
}
