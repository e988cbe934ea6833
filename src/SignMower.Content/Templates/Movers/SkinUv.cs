using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// Lays one skin over a whole mower body: every vertex gets the texture coordinates of its place in the
/// body's bounds, seen from the side its face looks to (tops and bottoms from above, flanks from the side,
/// nose and tail from the front), so a livery runs on across the faces instead of repeating on each.
/// </summary>
public static class SkinUv
{
    public static Mesh Project(Mesh mesh)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var span = Vector3.Max(max - min, new Vector3(1e-4f));
        var uvs = new Vector2[mesh.Vertices.Length];
        for (int i = 0; i < uvs.Length; i++)
        {
            var t = (mesh.Vertices[i] - min) / span;
            var n = Vector3.Abs(mesh.Normals[i]);
            uvs[i] = n.Y >= n.X && n.Y >= n.Z ? new Vector2(t.X, t.Z)
                : n.X >= n.Z ? new Vector2(t.Y, t.Z)
                : new Vector2(t.X, t.Y);
        }
        mesh.Uvs = uvs;
        return mesh;
    }
}
