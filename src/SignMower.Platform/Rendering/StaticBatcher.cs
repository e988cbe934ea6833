using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>
/// Sorts the scene's renderers into static batches (see <see cref="StaticBatch"/>) and the rest, which are
/// drawn one by one. <see cref="Sync"/> runs once per drawn frame: it looks at the renderers the scene says
/// changed since (see <see cref="RenderScene.TakeChanges"/>) — every one only the first time, or after a
/// static batch joined — compares each with what its batch holds and patches only what changed: a renderer
/// switched off has its indices zeroed in that same call, a moved one has its vertices rewritten, one with
/// another mesh or material moves to another batch; so does every renderer of a mesh changed in place. Chunks never hold more than the vertex limit of one 16-bit indexed mesh, and each holds
/// one square cell of the ground plane, so a camera close to the lawn skips the chunks it cannot see.
/// </summary>
public sealed class StaticBatcher
{
    private readonly int maxVertices;
    private readonly float cellSize;
    private readonly List<BatchChunk> chunks = new();
    private readonly List<BatchChunk> released = new();
    private readonly List<MeshRenderer> dynamic = new();

    /// <summary>The renderers drawn one by one, visible or not, in no order; <see cref="dynamic"/> is the visible ones in the scene's order.</summary>
    private readonly List<MeshRenderer> loose = new();
    private readonly List<MeshRenderer> changes = new();

    /// <summary>The meshes the places were built from, with the version each was built at and how many places use it.</summary>
    private readonly Dictionary<Mesh, (int Version, int Places)> meshes = new();
    private readonly List<Mesh> changedMeshes = new();
    private readonly Dictionary<(Material, int, int), BatchChunk> open = new();
    private readonly List<BatchSlot> unseen = new();
    private readonly List<MeshRenderer> pending = new();
    private readonly Dictionary<(Material, int, int), (int Vertices, int Indices)> needed = new();
    private int stamp;

    /// <summary>Places held in all chunks, and those whose renderer the current sync has met.</summary>
    private int live, seen;
    private int epoch = -1;

    /// <param name="maxVerticesPerChunk">At most this many vertices in one chunk.</param>
    /// <param name="cellSize">Side of the square cells (world x and z) that chunks are split by.</param>
    public StaticBatcher(int maxVerticesPerChunk = Mesh.MaxVertices, float cellSize = DefaultCellSize)
    {
        if (maxVerticesPerChunk is < 3 or > Mesh.MaxVertices)
            throw new ArgumentOutOfRangeException(nameof(maxVerticesPerChunk), $"a chunk holds 3 to {Mesh.MaxVertices} vertices");
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "cells need a positive size");
        maxVertices = maxVerticesPerChunk;
        this.cellSize = cellSize;
    }

    /// <summary>A quarter of a level's lawn a side: sixteen cells, each a few thousand vertices.</summary>
    public const float DefaultCellSize = 2.5f;

    /// <summary>The batches in use, in the order they were made.</summary>
    public IReadOnlyList<BatchChunk> Chunks => chunks;

    /// <summary>The visible renderers that are not batched, to draw one by one this frame.</summary>
    public IReadOnlyList<MeshRenderer> Dynamic => dynamic;

    /// <summary>Chunks left empty since the last call; their GPU copies can be freed.</summary>
    public IReadOnlyList<BatchChunk> TakeReleased()
    {
        if (released.Count == 0) return Array.Empty<BatchChunk>();
        var result = released.ToArray();
        released.Clear();
        return result;
    }

    /// <summary>Brings the batches in line with the scene as it is now.</summary>
    public void Sync(RenderScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        stamp++;
        bool reclassify = scene.StaticEpoch != epoch;
        epoch = scene.StaticEpoch;
        pending.Clear();
        changes.Clear();
        seen = 0;
        bool told = scene.TakeChanges(this, changes);
        changedMeshes.Clear();
        foreach (var (mesh, use) in meshes)
            if (mesh.Version != use.Version) changedMeshes.Add(mesh);
        if (told && !reclassify)
        {
            SyncChanged(scene);
        }
        else
        {
            SyncAll(scene, reclassify);
            SweepUnseen();
        }
        changes.Clear();
        ListDynamic();
        // Places of a changed mesh whose renderer is out of the scene are looked at when it comes back.
        foreach (var mesh in changedMeshes)
            if (meshes.TryGetValue(mesh, out var use)) meshes[mesh] = (mesh.Version, use.Places);

        // New places last, once the departed have let go of theirs: a lawn replaced by another in one frame
        // gets fresh chunks sized for it instead of growing the old ones, which are released whole.
        if (pending.Count > 0) PlacePending();
    }

    /// <summary>Looks at every renderer of the scene; places whose renderer is not among them are swept after.</summary>
    private void SyncAll(RenderScene scene, bool reclassify)
    {
        foreach (var r in loose) r.dynamicIndex = -1;
        loose.Clear();
        var renderers = scene.Renderers;
        for (int i = 0; i < renderers.Count; i++) Update(renderers[i], reclassify);
    }

    /// <summary>Looks at the renderers the scene noted, and at every one whose mesh changed in place.</summary>
    private void SyncChanged(RenderScene scene)
    {
        if (changedMeshes.Count > 0)
            foreach (var chunk in chunks)
                foreach (var s in chunk.slots)
                    if (!s.Freed && changedMeshes.Contains(s.Mesh!)) changes.Add(s.Renderer);

        foreach (var r in changes)
        {
            if (r.scene == scene)
            {
                Update(r, reclassify: false);
                continue;
            }
            // Gone from the scene: destroyed ones give up their place, inactive ones only hide.
            Loosen(r);
            if (r.slot is not { } s) continue;
            if (r.IsDestroyed) Free(s);
            else if (s.Shown) SetShown(s, false);
        }
        foreach (var chunk in chunks)
            if (chunk.slots.Count > chunk.LiveSlots) chunk.slots.RemoveAll(static s => s.Freed);
    }

    /// <summary>Brings one renderer of the scene in line: its place in a batch, or among those drawn one by one.</summary>
    private void Update(MeshRenderer r, bool reclassify)
    {
        var parent = r.Transform.Parent;
        if (reclassify || !r.classified || r.classifiedParent != parent) Classify(r, parent);
        if (r.batched && SyncStatic(r))
        {
            Loosen(r);
            return;
        }
        if (r.slot is not null) Free(r.slot);
        if (r.dynamicIndex >= 0) return;
        r.dynamicIndex = loose.Count;
        loose.Add(r);
    }

    /// <summary>Takes a renderer out of those drawn one by one.</summary>
    private void Loosen(MeshRenderer r)
    {
        int i = r.dynamicIndex;
        if (i < 0) return;
        int last = loose.Count - 1;
        loose[i] = loose[last];
        loose[i].dynamicIndex = i;
        loose.RemoveAt(last);
        r.dynamicIndex = -1;
    }

    /// <summary>The visible renderers drawn one by one, in the scene's order.</summary>
    private void ListDynamic()
    {
        dynamic.Clear();
        foreach (var r in loose)
            if (r.IsVisible) dynamic.Add(r);
        dynamic.Sort(static (a, b) => a.sceneIndex.CompareTo(b.sceneIndex));
    }

    /// <summary>After a look at every renderer: the places it did not meet belong to renderers that left the scene.</summary>
    private void SweepUnseen()
    {
        // Renderers that left the active scene: destroyed ones give up their place, inactive ones only hide.
        // Backwards, because freeing a chunk's last place takes the chunk out of the list. When every place
        // still held was seen above, no renderer left, and the walk over them all is skipped.
        for (int i = seen == live ? -1 : chunks.Count - 1; i >= 0; i--)
        {
            var chunk = chunks[i];
            unseen.Clear();
            foreach (var s in chunk.slots)
                if (s.SeenStamp != stamp && !s.Freed) unseen.Add(s);
            foreach (var s in unseen)
            {
                if (s.Renderer.IsDestroyed || s.Renderer.slot != s) Free(s);
                else if (s.Shown) SetShown(s, false);
            }
            // Freed places are dropped from the list once per sync: a whole lawn going at once stays cheap.
            if (!chunk.Released && chunk.slots.Count > chunk.LiveSlots) chunk.slots.RemoveAll(static s => s.Freed);
        }
    }

    private void PlacePending()
    {
        needed.Clear();
        foreach (var r in pending)
        {
            var key = KeyOf(r, r.Material!);
            needed.TryGetValue(key, out var n);
            needed[key] = (n.Vertices + r.Mesh!.Vertices.Length, n.Indices + IndexCountOf(r.Mesh));
        }
        foreach (var r in pending)
        {
            var s = Allocate(r, r.Mesh!, r.Material!);
            s.SeenStamp = stamp;
            seen++;
            if (r.Enabled) SetShown(s, true);
        }
        needed.Clear();
    }

    private static void Classify(MeshRenderer r, Transform? parent)
    {
        r.classified = true;
        r.classifiedParent = parent;
        r.batched = r.SceneObject.Get<Body>() is null && UnderStaticBatch(r.Transform);
    }

    private static bool UnderStaticBatch(Transform t)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (at.SceneObject.Get<StaticBatch>() is not null) return true;
        return false;
    }

    /// <summary>
    /// Keeps a static renderer's place up to date, or queues it for a new one; false when it cannot be batched
    /// (drawn alone instead).
    /// </summary>
    private bool SyncStatic(MeshRenderer r)
    {
        var mesh = r.Mesh;
        var material = r.Material;
        var s = r.slot;
        if (s is not null && (s.Material != material || s.Mesh != mesh || mesh is null || mesh.Version != s.MeshVersion))
        {
            Free(s);
            s = null;
        }
        if (s is null)
        {
            if (mesh is null || material is null) return true;
            if (mesh.Vertices.Length == 0 || mesh.Triangles.Length < 3) return true;
            if (mesh.Vertices.Length > maxVertices) return false;
            pending.Add(r);
            return true;
        }
        s.SeenStamp = stamp;
        seen++;

        var t = r.Transform;
        if (t.Parent != s.Parent || t.LocalPosition != s.LocalPosition || t.LocalRotation != s.LocalRotation || t.LocalScale != s.LocalScale)
            WriteVertices(s);
        if (r.Enabled != s.Shown) SetShown(s, r.Enabled);
        return true;
    }

    private (Material, int, int) KeyOf(MeshRenderer r, Material material)
    {
        var at = r.Transform.Position;
        return (material, (int)MathF.Floor(at.X / cellSize), (int)MathF.Floor(at.Z / cellSize));
    }

    /// <summary>
    /// The smallest chunk released since the last <see cref="TakeReleased"/> whose arrays hold this much: a
    /// level replacing another reuses the old lawn's arrays instead of making new ones while the old are
    /// still garbage.
    /// </summary>
    private BatchChunk? Donor(int vertices, int indices)
    {
        BatchChunk? best = null;
        foreach (var c in released)
        {
            if (c.VertexCapacity < vertices || c.IndexCapacity < indices) continue;
            if (best is null || c.VertexCapacity < best.VertexCapacity) best = c;
        }
        return best;
    }

    /// <summary>Room for both shapes of the mesh, near first.</summary>
    private static int IndexCountOf(Mesh mesh) => NearIndexCountOf(mesh) + mesh.FarTriangles.Length - mesh.FarTriangles.Length % 3;

    private static int NearIndexCountOf(Mesh mesh) => mesh.Triangles.Length - mesh.Triangles.Length % 3;

    /// <summary>A place at the end of the open chunk of the renderer's material and cell, or in a new chunk.</summary>
    private BatchSlot Allocate(MeshRenderer r, Mesh mesh, Material material)
    {
        int vertices = mesh.Vertices.Length;
        int indices = IndexCountOf(mesh);
        var key = KeyOf(r, material);
        // What is still to come for this chunk in this sync, this renderer included: room is made for all of
        // it at once, so a lawn laid in one frame fills arrays of the right size without regrowing them.
        needed.TryGetValue(key, out var ahead);
        ahead = (Math.Max(ahead.Vertices, vertices), Math.Max(ahead.Indices, indices));
        if (!open.TryGetValue(key, out var chunk) || chunk.Released || !chunk.Fits(vertices))
        {
            chunk = new BatchChunk(material, maxVertices, ahead.Vertices, ahead.Indices, Donor(ahead.Vertices, ahead.Indices)) { Key = key };
            chunks.Add(chunk);
            open[key] = chunk;
        }
        else
        {
            chunk.MakeRoom(ahead.Vertices, ahead.Indices);
        }
        needed[key] = (ahead.Vertices - vertices, ahead.Indices - indices);
        var (vertexStart, indexStart) = chunk.Reserve(vertices, indices);
        var s = new BatchSlot(chunk, r, vertexStart, vertices, indexStart, indices, NearIndexCountOf(mesh))
        {
            Material = material,
            Mesh = mesh,
            MeshVersion = mesh.Version,
        };
        chunk.slots.Add(s);
        chunk.LiveSlots++;
        meshes[mesh] = (mesh.Version, meshes.TryGetValue(mesh, out var use) ? use.Places + 1 : 1);
        live++;
        r.slot = s;
        WriteVertices(s);
        // Fresh space holds zeros already, but a hidden renderer must not show whatever was there.
        Array.Clear(chunk.Indices, indexStart, indices);
        chunk.NoteIndices(indexStart, indices);
        return s;
    }

    private static void WriteVertices(BatchSlot s)
    {
        var chunk = s.Chunk;
        var mesh = s.Mesh!;
        var t = s.Renderer.Transform;
        var world = t.LocalToWorld;
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;

        var pos = chunk.Positions;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var nor = chunk.Normals;
        var tex = chunk.TexCoords;
        var col = chunk.Colors;
        for (int i = 0; i < s.VertexCount; i++)
        {
            int v = s.VertexStart + i;
            var p = Vector3.Transform(mesh.Vertices[i], world);
            pos[v * 3] = p.X;
            pos[v * 3 + 1] = p.Y;
            pos[v * 3 + 2] = p.Z;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);

            var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
            n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            nor[v * 3] = n.X;
            nor[v * 3 + 1] = n.Y;
            nor[v * 3 + 2] = n.Z;

            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            tex[v * 2] = uv.X;
            tex[v * 2 + 1] = 1f - uv.Y;

            var c = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            col[v * 4] = Maths.ToByte(c.R);
            col[v * 4 + 1] = Maths.ToByte(c.G);
            col[v * 4 + 2] = Maths.ToByte(c.B);
            col[v * 4 + 3] = Maths.ToByte(c.A);
        }
        chunk.NoteVertices(s.VertexStart, s.VertexCount);
        chunk.Enclose(min, max);

        var centre = Vector3.Transform(Vector3.Zero, world);
        if (s.Placed) chunk.AddToCenter(s.Centre, -1);
        chunk.AddToCenter(centre, +1);
        s.Centre = centre;
        s.Placed = true;

        s.Parent = t.Parent;
        s.LocalPosition = t.LocalPosition;
        s.LocalRotation = t.LocalRotation;
        s.LocalScale = t.LocalScale;
    }

    private static void SetShown(BatchSlot s, bool show)
    {
        var chunk = s.Chunk;
        var idx = chunk.Indices;
        if (show)
        {
            var near = s.Mesh!.Triangles;
            var far = s.Mesh.FarTriangles;
            for (int k = 0; k < s.NearIndexCount; k++) idx[s.IndexStart + k] = (ushort)(s.VertexStart + near[k]);
            for (int k = s.NearIndexCount; k < s.IndexCount; k++) idx[s.IndexStart + k] = (ushort)(s.VertexStart + far[k - s.NearIndexCount]);
            chunk.ShownCount++;
        }
        else
        {
            Array.Clear(idx, s.IndexStart, s.IndexCount);
            chunk.ShownCount--;
        }
        chunk.NoteIndices(s.IndexStart, s.IndexCount);
        s.Shown = show;
    }

    private void Free(BatchSlot s)
    {
        if (s.Freed) return;
        if (s.Shown) SetShown(s, false);
        s.Freed = true;
        if (s.Renderer.slot == s) s.Renderer.slot = null;
        var (version, places) = meshes[s.Mesh!];
        if (places > 1) meshes[s.Mesh!] = (version, places - 1);
        else meshes.Remove(s.Mesh!);
        var chunk = s.Chunk;
        chunk.LiveSlots--;
        live--;
        if (s.Placed) chunk.AddToCenter(s.Centre, -1);
        if (chunk.LiveSlots > 0) return;
        chunk.Released = true;
        chunk.slots.Clear();
        chunks.Remove(chunk);
        released.Add(chunk);
        if (open.TryGetValue(chunk.Key, out var current) && current == chunk) open.Remove(chunk.Key);
    }
}
