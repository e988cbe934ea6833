namespace SignMower.Platform.Physics;

/// <summary>
/// The static colliders in slots, with their world shapes cached. A collider that stops taking part
/// keeps its slot as a tombstone (so a brief deactivation costs nothing); slots are compacted when the
/// grid is rebuilt. Each step the cached shapes are checked against the transforms, so a static that is
/// moved after all is noticed and re-gridded; the check is skipped while no static's transform or shape
/// was touched since the last one (their setters say so).
/// </summary>
internal sealed class StaticSet
{
    // Added colliders waiting for their first shape; held by collider, so compacting the slots leaves them right.
    private readonly List<Collider> fresh = new();
    private readonly List<Transform> watched = new();
    private readonly List<TransformPose> watchedPoses = new();
    private readonly HashSet<Transform> watchedSet = new(ReferenceEqualityComparer.Instance);

    public Collider?[] Colliders = new Collider?[64];
    public Transform?[] Transforms = new Transform?[64];
    public ColliderShape[] Shapes = new ColliderShape[64];
    public StaticPose[] Poses = new StaticPose[64];
    public bool[] Alive = new bool[64];
    public bool[] Trigger = new bool[64];

    public int Count { get; private set; }
    public int AliveCount { get; private set; }

    /// <summary>A static's transform or shape may have changed since the last check.</summary>
    public bool Moved { get; set; } = true;

    /// <summary>Statics on interface rects, whose placement follows their anchors too, not only their setters.</summary>
    private int unplain;

    /// <summary>Slots were added or moved since the grid was built.</summary>
    public bool GridDirty { get; set; }

    /// <summary>Worth compacting: many tombstones (a lawn being mown, a map being unloaded).</summary>
    public bool NeedsCompaction => Count - AliveCount > Math.Max(64, AliveCount);

    public void Add(Collider c)
    {
        // A map unloaded just before the next is laid leaves its slots dead: use them again rather than
        // double the arrays for good.
        if (Count == Colliders.Length)
        {
            if (Count - AliveCount >= Count / 2) Compact();
            else Grow();
        }
        int slot = Count++;
        Colliders[slot] = c;
        Transforms[slot] = c.Transform;
        c.Transform.statics = this;
        if (!IsPlain(c.Transform)) unplain++;
        Alive[slot] = true;
        Trigger[slot] = c.IsTrigger;
        c.staticSlot = slot;
        AliveCount++;
        fresh.Add(c);
        GridDirty = true;
    }

    /// <summary>The collider stopped taking part; its slot stays for a cheap comeback.</summary>
    public void Kill(int slot)
    {
        if (!Alive[slot]) return;
        Alive[slot] = false;
        AliveCount--;
    }

    public void Revive(int slot)
    {
        if (Alive[slot]) return;
        Alive[slot] = true;
        AliveCount++;
        // It may have been moved while it was out.
        Moved = true;
    }

    /// <summary>The collider left the world (or turned into a moving one).</summary>
    public void Free(int slot)
    {
        Kill(slot);
        var c = Colliders[slot];
        if (c is not null && c.staticSlot == slot) c.staticSlot = -1;
        Colliders[slot] = null;
        Transforms[slot] = null;
    }

    /// <summary>
    /// Brings cached shapes up to date. Returns true when a watched ancestor moved or was re-parented
    /// (then every static may have changed body too); colliders whose own parent changed go to <paramref name="reparented"/>.
    /// </summary>
    public bool Refresh(List<Collider> reparented)
    {
        bool ancestorMoved = false;
        for (int i = 0; i < watched.Count; i++)
        {
            var t = watched[i];
            if (t.IsDestroyed || watchedPoses[i].Matches(t)) continue;
            watchedPoses[i] = TransformPose.Of(t);
            ancestorMoved = true;
        }

        foreach (var c in fresh)
            if (c.staticSlot >= 0 && ReferenceEquals(Colliders[c.staticSlot], c)) Recompute(c.staticSlot, c);
        fresh.Clear();

        if (!ancestorMoved && !Moved && unplain == 0) return false;
        Moved = false;

        for (int i = 0; i < Count; i++)
        {
            if (!Alive[i]) continue;
            var c = Colliders[i]!;
            Trigger[i] = c.IsTrigger;
            var t = Transforms[i]!;
            if (!ancestorMoved && Poses[i].Holds(c, t)) continue;
            if (!ReferenceEquals(Poses[i].Parent, t.parentTransform)) reparented.Add(c);
            Recompute(i, c);
            GridDirty = true;
        }
        return ancestorMoved;
    }

    private void Recompute(int slot, Collider c)
    {
        Poses[slot] = StaticPose.Of(c);
        Shapes[slot] = c.ComputeShape();
    }

    /// <summary>Drops tombstones and freed slots, renumbering the living ones, and re-collects the watched ancestors.</summary>
    public void Compact()
    {
        int keep = 0;
        for (int i = 0; i < Count; i++)
        {
            var c = Colliders[i];
            if (c is null) continue;
            if (!Alive[i])
            {
                if (c.staticSlot == i) c.staticSlot = -1;
                continue;
            }
            Colliders[keep] = c;
            Transforms[keep] = Transforms[i];
            Shapes[keep] = Shapes[i];
            Poses[keep] = Poses[i];
            Alive[keep] = true;
            Trigger[keep] = Trigger[i];
            c.staticSlot = keep;
            keep++;
        }
        Array.Clear(Colliders, keep, Count - keep);
        Array.Clear(Transforms, keep, Count - keep);
        Array.Clear(Poses, keep, Count - keep);
        Array.Clear(Alive, keep, Count - keep);
        Count = keep;
        AliveCount = keep;
        unplain = 0;
        for (int i = 0; i < Count; i++)
            if (!IsPlain(Transforms[i]!)) unplain++;
        CollectAncestors();
    }

    private void CollectAncestors()
    {
        watched.Clear();
        watchedPoses.Clear();
        watchedSet.Clear();
        for (int i = 0; i < Count; i++)
        {
            // Ancestors are shared by whole lawns: stop at the first one already watched.
            for (var t = Transforms[i]!.parentTransform; t is not null && watchedSet.Add(t); t = t.parentTransform)
            {
                watched.Add(t);
                watchedPoses.Add(TransformPose.Of(t));
            }
        }
    }

    private static bool IsPlain(Transform t) => t.GetType() == typeof(Transform);

    private void Grow()
    {
        int size = Colliders.Length * 2;
        Array.Resize(ref Colliders, size);
        Array.Resize(ref Transforms, size);
        Array.Resize(ref Shapes, size);
        Array.Resize(ref Poses, size);
        Array.Resize(ref Alive, size);
        Array.Resize(ref Trigger, size);
    }
}

