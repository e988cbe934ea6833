using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>
/// Collects vertices and triangles and makes a <see cref="Mesh"/>. Triangles are given clockwise seen from
/// their front (the scene's left-handed convention); the flat helpers derive their normal from that order.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();
    private readonly List<int> farIndices = new();

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        positions.Add(position);
        normals.Add(normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY);
        colors.Add(color);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => Add(indices, a, b, c);

    /// <summary>A triangle of the far shape (see <see cref="Mesh.FarTriangles"/>).</summary>
    public void AddFarTriangle(int a, int b, int c) => Add(farIndices, a, b, c);

    private void Add(List<int> into, int a, int b, int c)
    {
        int n = positions.Count;
        if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n)
            throw new ArgumentOutOfRangeException(nameof(a), "a triangle refers to a vertex that was not added");
        into.Add(a);
        into.Add(b);
        into.Add(c);
    }

    /// <summary>A triangle with its own three vertices and the normal its winding gives.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color color) => AddFlatTriangle(a, b, c, color, color, color);

    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color colorA, Color colorB, Color colorC)
    {
        var n = Mesh.FaceNormal(a, b, c);
        int i = AddVertex(a, n, colorA);
        AddVertex(b, n, colorB);
        AddVertex(c, n, colorC);
        AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>A flat four-sided face a-b-c-d (clockwise from the front) as two triangles on four vertices; uv runs 0..1 from a (0,0) to c (1,1).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var n = Mesh.FaceNormal(a, b, c);
        int i = AddVertex(a, n, color, new Vector2(0, 0));
        AddVertex(b, n, color, new Vector2(0, 1));
        AddVertex(c, n, color, new Vector2(1, 1));
        AddVertex(d, n, color, new Vector2(1, 0));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>Adds a copy of another mesh's triangles, placed by a row-vector matrix and tinted.</summary>
    public void Append(Mesh mesh, Matrix4x4 placement, Color tint)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int first = positions.Count;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
            var c = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            AddVertex(Vector3.Transform(mesh.Vertices[i], placement), n, new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A), uv);
        }
        // A mirroring placement turns the winding over; keep the fronts in front.
        bool flips = placement.GetDeterminant() < 0f;
        for (int i = 0; i + 2 < mesh.Triangles.Length; i += 3)
        {
            int a = first + mesh.Triangles[i], b = first + mesh.Triangles[i + 1], c = first + mesh.Triangles[i + 2];
            if (flips) AddTriangle(a, c, b); else AddTriangle(a, b, c);
        }
    }

    public Mesh ToMesh(string name)
    {
        if (positions.Count > Mesh.MaxVertices)
            throw new InvalidOperationException($"mesh '{name}' has {positions.Count} vertices; at most {Mesh.MaxVertices} fit one mesh");
        return new Mesh(name)
        {
            Vertices = positions.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            Uvs = uvs.ToArray(),
            Triangles = indices.ToArray(),
            FarTriangles = farIndices.ToArray(),
        };
    }
}
