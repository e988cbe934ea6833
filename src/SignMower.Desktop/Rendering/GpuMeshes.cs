using System.Numerics;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;
using PlatformMesh = SignMower.Platform.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace SignMower.Desktop;

/// <summary>
/// GPU copies of meshes drawn one by one: each Mesh object is uploaded once and again only when its
/// version changes; nothing but the indices stays on the CPU side after an upload. Texture coordinates
/// go up as (u, 1 − v) to match pictures uploaded top row first.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<PlatformMesh, (RlMesh Mesh, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<PlatformMesh> refused = new(ReferenceEqualityComparer.Instance);
    private readonly Action<string> log;

    public GpuMeshes(Action<string> log) => this.log = log;

    /// <summary>The uploaded copy, or null for a mesh that cannot be drawn (empty, too large).</summary>
    public RlMesh? Get(PlatformMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version) return entry.Mesh;
            Raylib.UnloadMesh(entry.Mesh);
            uploaded.Remove(mesh);
        }
        if (mesh.Vertices.Length == 0 || mesh.Triangles.Length < 3) return null;
        if (mesh.Vertices.Length > PlatformMesh.MaxVertices)
        {
            if (refused.Add(mesh)) log($"mesh '{mesh.Name}' has {mesh.Vertices.Length} vertices, more than one mesh can index; it is not drawn");
            return null;
        }
        var made = Upload(mesh);
        uploaded[mesh] = (made, mesh.Version);
        return made;
    }

    /// <summary>Frees the copies of meshes the game has destroyed.</summary>
    public void DropDestroyed()
    {
        List<PlatformMesh>? gone = null;
        foreach (var mesh in uploaded.Keys)
            if (mesh.IsDestroyed) (gone ??= new()).Add(mesh);
        if (gone is null) return;
        foreach (var mesh in gone)
        {
            Raylib.UnloadMesh(uploaded[mesh].Mesh);
            uploaded.Remove(mesh);
        }
    }

    private static unsafe RlMesh Upload(PlatformMesh mesh)
    {
        int n = mesh.Vertices.Length;
        int indices = mesh.Triangles.Length - mesh.Triangles.Length % 3;
        var rl = new RlMesh(n, indices / 3);
        rl.AllocVertices();
        rl.AllocNormals();
        rl.AllocTexCoords();
        rl.AllocColors();
        rl.AllocIndices();
        var positions = rl.VerticesAs<Vector3>();
        var normals = rl.NormalsAs<Vector3>();
        var uvs = rl.TexCoordsAs<Vector2>();
        var colors = rl.ColorsAs<Raylib_cs.Color>();
        var tris = rl.IndicesAs<ushort>();
        for (int i = 0; i < n; i++)
        {
            positions[i] = mesh.Vertices[i];
            normals[i] = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            uvs[i] = new Vector2(uv.X, 1f - uv.Y);
            colors[i] = i < mesh.Colors.Length ? SceneSpace.ToRaylib(mesh.Colors[i]) : Raylib_cs.Color.White;
        }
        for (int i = 0; i < indices; i++) tris[i] = (ushort)mesh.Triangles[i];
        Raylib.UploadMesh(ref rl, false);
        // The GPU has its copy and the platform mesh is the one to upload from again; raylib's own
        // arrays would only sit in memory. The indices stay: raylib draws indexed when they are there.
        Raylib.MemFree(rl.Vertices);
        Raylib.MemFree(rl.Normals);
        Raylib.MemFree(rl.TexCoords);
        Raylib.MemFree(rl.Colors);
        rl.Vertices = null;
        rl.Normals = null;
        rl.TexCoords = null;
        rl.Colors = null;
        return rl;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in uploaded.Values) Raylib.UnloadMesh(mesh);
        uploaded.Clear();
    }
}
