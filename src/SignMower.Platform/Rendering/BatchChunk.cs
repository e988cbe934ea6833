using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>
/// One merged mesh of static renderers that share a material, laid out as a GPU takes it: positions and
/// normals in world space (three floats each), texture coordinates as (u, 1 − v) because pictures are
/// uploaded top row first, colours as four bytes, 16-bit indices. A hidden renderer's indices are zeroed,
/// so its triangles collapse without moving any vertex. The uploader reads the dirty ranges and clears them.
/// </summary>
public sealed class BatchChunk
{
    private const int MinimumVertices = 64;
    internal readonly List<BatchSlot> slots = new();
    private int dirtyVertexStart = int.MaxValue, dirtyVertexEnd;
    private int dirtyIndexStart = int.MaxValue, dirtyIndexEnd;

    /// <param name="vertices">Room to make at once, in vertices (at most <paramref name="maxVertices"/> are kept).</param>
    /// <param name="indices">Room to make at once, in indices.</param>
    /// <param name="donor">A released chunk whose arrays this one takes over instead of making its own, when they are large enough.</param>
    internal BatchChunk(Material material, int maxVertices, int vertices, int indices, BatchChunk? donor = null)
    {
        Material = material;
        MaxVertices = maxVertices;
        int v = Math.Clamp(vertices, Math.Min(MinimumVertices, maxVertices), maxVertices);
        int i = Math.Max(indices, MinimumVertices);
        if (donor is not null && donor.Released && donor.VertexCapacity >= v && donor.VertexCapacity <= maxVertices && donor.IndexCapacity >= i)
        {
            // Whatever the donor left beyond the counts is never read: every place is written when reserved.
            (Positions, Normals, TexCoords, Colors, Indices) = (donor.Positions, donor.Normals, donor.TexCoords, donor.Colors, donor.Indices);
            donor.Positions = donor.Normals = donor.TexCoords = Array.Empty<float>();
            donor.Colors = Array.Empty<byte>();
            donor.Indices = Array.Empty<ushort>();
            donor.VertexCount = donor.IndexCount = 0;
            return;
        }
        Positions = new float[v * 3];
        Normals = new float[v * 3];
        TexCoords = new float[v * 2];
        Colors = new byte[v * 4];
        Indices = new ushort[i];
    }

    public Material Material { get; }

    /// <summary>The material and the ground cell the chunk collects.</summary>
    internal (Material, int, int) Key { get; init; }
    public int MaxVertices { get; }

    public float[] Positions { get; private set; }
    public float[] Normals { get; private set; }
    public float[] TexCoords { get; private set; }
    public byte[] Colors { get; private set; }
    public ushort[] Indices { get; private set; }

    /// <summary>Vertices in use; the arrays may hold more.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Indices in use (drawn), hidden ones included as zeros.</summary>
    public int IndexCount { get; private set; }

    public int VertexCapacity => Positions.Length / 3;
    public int IndexCapacity => Indices.Length;

    /// <summary>Renderers whose triangles are currently drawn.</summary>
    public int ShownCount { get; internal set; }

    /// <summary>Renderers that still hold a place here, shown or not.</summary>
    public int LiveSlots { get; internal set; }

    /// <summary>Grows when the arrays were enlarged: the GPU copy must be made anew, not patched.</summary>
    public int Generation { get; private set; }

    /// <summary>Set once the chunk has no renderer left; its GPU copy can go.</summary>
    public bool Released { get; internal set; }

    /// <summary>A box around every vertex the chunk ever held (it grows, never shrinks), for culling.</summary>
    public Vector3 BoundsMin { get; private set; } = new(float.MaxValue);

    public Vector3 BoundsMax { get; private set; } = new(float.MinValue);

    /// <summary>Where the chunk's renderers stand, on average (for sorting transparent chunks).</summary>
    public Vector3 Center => centerWeight > 0 ? centerSum / centerWeight : Vector3.Zero;

    /// <summary>The renderer's own data about the chunk (its uploaded copy).</summary>
    public object? GpuState { get; set; }

    private Vector3 centerSum;
    private int centerWeight;

    public bool HasDirty => dirtyVertexEnd > dirtyVertexStart || dirtyIndexEnd > dirtyIndexStart;

    /// <summary>The changed vertex and index ranges since the last call, as (start, count); both empty afterwards.</summary>
    public ((int Start, int Count) Vertices, (int Start, int Count) Indices) TakeDirty()
    {
        var v = dirtyVertexEnd > dirtyVertexStart ? (dirtyVertexStart, dirtyVertexEnd - dirtyVertexStart) : (0, 0);
        var i = dirtyIndexEnd > dirtyIndexStart ? (dirtyIndexStart, dirtyIndexEnd - dirtyIndexStart) : (0, 0);
        dirtyVertexStart = dirtyIndexStart = int.MaxValue;
        dirtyVertexEnd = dirtyIndexEnd = 0;
        return (v, i);
    }

    /// <summary>
    /// Copies the indices of the shown renderers' triangles — their near shapes, then their far shapes —
    /// packed together in their order, leaving out the collapsed ones of hidden renderers, and says for each
    /// (in <paramref name="kinds"/>) what it belongs to; returns how many indices it wrote. What a triangle's
    /// renderer is stays put while others hide: a far view can draw every second renderer of a dense field of
    /// one small mesh.
    /// </summary>
    /// <param name="into">At least <see cref="IndexCount"/> long.</param>
    /// <param name="kinds">At least a third of that.</param>
    public int CopyShownIndices(ushort[] into, BatchTriangle[] kinds)
    {
        ArgumentNullException.ThrowIfNull(into);
        ArgumentNullException.ThrowIfNull(kinds);
        int total = IndexCount - IndexCount % 3;
        if (into.Length < total || kinds.Length < total / 3) throw new ArgumentException($"room for {total} indices is needed", nameof(into));
        var source = Indices;
        int n = 0;
        foreach (var s in slots)
        {
            if (s.Freed || !s.Shown) continue;
            int place = s.VertexCount > 0 ? s.VertexStart / s.VertexCount : 0;
            var second = (place & 1) != 0 ? BatchTriangle.SecondRenderer : BatchTriangle.None;
            bool hasFar = s.IndexCount > s.NearIndexCount;
            for (int i = s.IndexStart, end = s.IndexStart + s.IndexCount - s.IndexCount % 3; i < end; i += 3)
            {
                ushort a = source[i], b = source[i + 1], c = source[i + 2];
                if (a == b && b == c) continue;
                into[n] = a;
                into[n + 1] = b;
                into[n + 2] = c;
                bool near = i - s.IndexStart < s.NearIndexCount;
                kinds[n / 3] = second | (near ? BatchTriangle.Near : BatchTriangle.Far) | (near && !hasFar ? BatchTriangle.Far : BatchTriangle.None);
                n += 3;
            }
        }
        return n;
    }

    internal bool Fits(int vertices) => VertexCount + vertices <= MaxVertices;

    /// <summary>
    /// Grows the arrays, if they must, to just hold this many more vertices and indices (vertices up to the
    /// limit), so that a batch of additions made in one go costs one copy at most.
    /// </summary>
    internal void MakeRoom(int vertices, int indices)
    {
        int v = Math.Min(VertexCount + vertices, MaxVertices);
        int i = IndexCount + indices;
        bool grew = false;
        if (v > VertexCapacity)
        {
            ResizeVertices(v);
            grew = true;
        }
        if (i > IndexCapacity)
        {
            Indices = Grow(Indices, i);
            grew = true;
        }
        if (grew) Generation++;
    }

    /// <summary>Reserves room for a renderer's vertices and indices at the end; grows the arrays when needed.</summary>
    internal (int VertexStart, int IndexStart) Reserve(int vertices, int indices)
    {
        EnsureCapacity(VertexCount + vertices, IndexCount + indices);
        var at = (VertexCount, IndexCount);
        VertexCount += vertices;
        IndexCount += indices;
        return at;
    }

    internal void NoteVertices(int start, int count)
    {
        dirtyVertexStart = Math.Min(dirtyVertexStart, start);
        dirtyVertexEnd = Math.Max(dirtyVertexEnd, start + count);
    }

    internal void NoteIndices(int start, int count)
    {
        dirtyIndexStart = Math.Min(dirtyIndexStart, start);
        dirtyIndexEnd = Math.Max(dirtyIndexEnd, start + count);
    }

    internal void Enclose(Vector3 min, Vector3 max)
    {
        BoundsMin = Vector3.Min(BoundsMin, min);
        BoundsMax = Vector3.Max(BoundsMax, max);
    }

    internal void AddToCenter(Vector3 p, int sign)
    {
        centerSum += p * sign;
        centerWeight += sign;
    }

    private void EnsureCapacity(int vertices, int indices)
    {
        bool grew = false;
        if (vertices > VertexCapacity)
        {
            int size = VertexCapacity;
            while (size < vertices) size *= 2;
            ResizeVertices(Math.Min(size, MaxVertices));
            grew = true;
        }
        if (indices > IndexCapacity)
        {
            int size = IndexCapacity;
            while (size < indices) size *= 2;
            Indices = Grow(Indices, size);
            grew = true;
        }
        if (grew) Generation++;
    }

    private void ResizeVertices(int size)
    {
        Positions = Grow(Positions, size * 3);
        Normals = Grow(Normals, size * 3);
        TexCoords = Grow(TexCoords, size * 2);
        Colors = Grow(Colors, size * 4);
    }

    private static T[] Grow<T>(T[] array, int length)
    {
        var bigger = new T[length];
        Array.Copy(array, bigger, array.Length);
        return bigger;
    }
}
