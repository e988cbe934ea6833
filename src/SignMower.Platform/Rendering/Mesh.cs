using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>
/// Triangles built in code: positions, normals, optional vertex colours and texture coordinates (v = 0 is the
/// bottom of the picture). Triangles wind clockwise seen from their front, as the scene's left-handed space
/// has it; the renderer draws both sides. After editing the arrays of a mesh that was drawn, call
/// <see cref="MarkChanged"/> so it is uploaded again.
/// </summary>
public sealed class Mesh : EngineObject
{
    /// <summary>The most vertices one mesh may have (its triangles index them with 16 bits).</summary>
    public const int MaxVertices = 65_535;

    public Vector3[] Vertices = Array.Empty<Vector3>();
    public Vector3[] Normals = Array.Empty<Vector3>();
    public Color[] Colors = Array.Empty<Color>();
    public Vector2[] Uvs = Array.Empty<Vector2>();
    public int[] Triangles = Array.Empty<int>();

    /// <summary>
    /// The mesh as a static batch draws it far from the eye, where its material simplifies (see
    /// <see cref="Material.SimplifyBeyond"/>): triangles of their own, which may use vertices the near shape
    /// leaves out. Empty: the mesh keeps its shape at every distance.
    /// </summary>
    public int[] FarTriangles = Array.Empty<int>();

    public Mesh() { }

    public Mesh(string name) => this.Name = name;

    public int VertexCount => Vertices.Length;

    /// <summary>Grows with <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' facing.</summary>
    public void ComputeNormals()
    {
        var result = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            var face = FaceNormal(Vertices[a], Vertices[b], Vertices[c]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }
        for (int i = 0; i < result.Length; i++)
            result[i] = result[i].LengthSquared() > 1e-20f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        Normals = result;
        Version++;
    }

    /// <summary>The unnormalised front normal of a clockwise triangle in the left-handed space (length = twice its area).</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    /// <summary>The smallest box holding every vertex, as (min, max); zero for an empty mesh.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = Vertices[0];
        var max = Vertices[0];
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}
