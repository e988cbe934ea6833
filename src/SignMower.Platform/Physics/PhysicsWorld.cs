using System.Numerics;

namespace SignMower.Platform.Physics;

/// <summary>
/// The physics of the scene: moves the bodies and reports trigger contacts, once per fixed step after
/// OnPhysicsStep. Reached by <c>engine.System&lt;PhysicsWorld&gt;()</c>; colliders and bodies join it on their
/// own when they are attached to a scene object. The rules are written down in Physics/PHYSICS.md.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    /// <summary>Downward acceleration of bodies that use gravity, in units per second squared.</summary>
    public const float Gravity = 9.81f;

    /// <summary>A body whose bottom is this far below the top of a solid static still stands on it (and is lifted onto it).</summary>
    public const float GroundSkin = 0.05f;

    private readonly StaticSet statics = new();
    private readonly StaticGrid grid = new();
    private readonly List<Collider> movers = new();
    private readonly List<Body> bodies = new();
    private readonly List<Collider> pending = new();
    private readonly List<Collider> reparented = new();
    private readonly List<Collider> regroup = new();
    private readonly List<int> candidates = new();
    private readonly PairTracker tracker = new();
    private readonly List<ContactPair> exits = new();
    private readonly List<ContactPair> enters = new();
    private readonly TriggerDispatcher dispatcher;
    private readonly BodyMotion motion;
    private ColliderShape[] moverShapes = new ColliderShape[8];
    private Body?[] moverBodies = new Body?[8];
    private int nextId;
    private bool bodiesChanged;

    public PhysicsWorld(Engine engine)
    {
        dispatcher = new TriggerDispatcher(engine);
        motion = new BodyMotion(statics, grid);
    }

    /// <summary>Static colliders taking part.</summary>
    public int StaticCount => statics.AliveCount;

    /// <summary>Slots the static set holds room for.</summary>
    internal int StaticCapacity => statics.Colliders.Length;

    /// <summary>Colliders that move with a body and take part.</summary>
    public int MovingCount => movers.Count;

    /// <summary>Overlapping pairs (with a trigger) found in the last step.</summary>
    public int ContactCount => tracker.Count;

    /// <summary>Exact test of two colliders as they stand now, whether or not they take part.</summary>
    public bool Overlaps(Collider a, Collider b) => Overlap.Test(a.ComputeShape(), b.ComputeShape());

    public void OnPhysicsStep(float dt)
    {
        Sync();
        if (bodiesChanged) { bodiesChanged = false; PlaceAll(includeMovers: true); }
        DropBodilessMovers();
        RefreshStatics();
        GroupMovers();
        motion.Move(bodies, movers, dt);
        for (int i = 0; i < movers.Count; i++) moverShapes[i] = movers[i].ComputeShape();
        FindPairs();
        tracker.Finish(exits, enters);
        dispatcher.Deliver(exits, enter: false);
        dispatcher.Deliver(enters, enter: true);
    }

    internal void Register(Collider c)
    {
        c.physicsId = ++nextId;
        Queue(c);
    }

    internal void MembershipChanged(Collider c, bool joined)
    {
        if (!joined) c.generation++;
        Queue(c);
    }

    internal void Unregister(Collider c)
    {
        c.generation++;
        Queue(c);
    }

    internal void StaticEdited() => statics.Moved = true;

    internal void RegisterBody(Body body)
    {
        bodies.Add(body);
        bodiesChanged = true;
    }

    internal void UnregisterBody(Body body)
    {
        bodies.Remove(body);
        bodiesChanged = true;
    }

    private void Queue(Collider c)
    {
        if (c.syncQueued) return;
        c.syncQueued = true;
        pending.Add(c);
    }

    /// <summary>Applies the joins and leaves queued since the last step.</summary>
    private void Sync()
    {
        foreach (var c in pending)
        {
            c.syncQueued = false;
            Place(c);
        }
        pending.Clear();
    }

    /// <summary>Puts a collider where it belongs now: nowhere, among the statics, or among the movers.</summary>
    private void Place(Collider c)
    {
        if (c.IsDestroyed || c.world != this) { Drop(c, forGood: true); return; }
        if (!c.TakesPart) { Drop(c, forGood: false); return; }
        if (c.Body is not null)
        {
            if (c.staticSlot >= 0) statics.Free(c.staticSlot);
            if (c.moverIndex < 0) AddMover(c);
        }
        else
        {
            if (c.moverIndex >= 0) RemoveMover(c);
            if (c.staticSlot >= 0) statics.Revive(c.staticSlot);
            else statics.Add(c);
        }
    }

    private void Drop(Collider c, bool forGood)
    {
        if (c.moverIndex >= 0) RemoveMover(c);
        if (c.staticSlot < 0) return;
        if (forGood) statics.Free(c.staticSlot);
        else statics.Kill(c.staticSlot);
    }

    /// <summary>A body came or went: any collider may have changed between static and moving.</summary>
    private void PlaceAll(bool includeMovers)
    {
        regroup.Clear();
        for (int i = 0; i < statics.Count; i++)
            if (statics.Alive[i]) regroup.Add(statics.Colliders[i]!);
        if (includeMovers) regroup.AddRange(movers);
        foreach (var c in regroup) Place(c);
        regroup.Clear();
    }

    /// <summary>A mover re-parented away from its body, or whose body went, becomes static.</summary>
    private void DropBodilessMovers()
    {
        for (int i = movers.Count - 1; i >= 0; i--)
            if (movers[i].Body is null) Place(movers[i]);
    }

    private void RefreshStatics()
    {
        if (statics.Refresh(reparented)) PlaceAll(includeMovers: false);
        foreach (var c in reparented) Place(c);
        reparented.Clear();
        if (statics.GridDirty || statics.NeedsCompaction)
        {
            statics.Compact();
            grid.Build(statics);
            statics.GridDirty = false;
        }
    }

    private void GroupMovers()
    {
        foreach (var body in bodies) body.colliders.Clear();
        for (int i = 0; i < movers.Count; i++)
        {
            var body = movers[i].Body!;
            moverBodies[i] = body;
            body.colliders.Add(i);
        }
    }

    /// <summary>Moving colliders against the grid and against each other; only pairs with a trigger count.</summary>
    private void FindPairs()
    {
        tracker.BeginStep();
        var found = tracker.Current;
        for (int i = 0; i < movers.Count; i++)
        {
            var a = movers[i];
            bool trigger = a.IsTrigger;
            ref readonly var shape = ref moverShapes[i];

            candidates.Clear();
            grid.Query(shape.Min, shape.Max, candidates);
            foreach (int s in candidates)
            {
                if (!statics.Alive[s] || !(trigger || statics.Trigger[s])) continue;
                if (Overlap.Test(shape, statics.Shapes[s])) found.Add(new ContactPair(a, statics.Colliders[s]!));
            }

            var body = moverBodies[i];
            for (int j = i + 1; j < movers.Count; j++)
            {
                // Colliders of one body never touch each other.
                if (moverBodies[j] == body) continue;
                var b = movers[j];
                if (!(trigger || b.IsTrigger)) continue;
                if (Overlap.Test(shape, moverShapes[j])) found.Add(new ContactPair(a, b));
            }
        }
    }

    private void AddMover(Collider c)
    {
        c.moverIndex = movers.Count;
        movers.Add(c);
        if (moverShapes.Length < movers.Count)
        {
            Array.Resize(ref moverShapes, movers.Count * 2);
            Array.Resize(ref moverBodies, movers.Count * 2);
        }
    }

    private void RemoveMover(Collider c)
    {
        int index = c.moverIndex;
        movers.RemoveAt(index);
        for (int i = index; i < movers.Count; i++) movers[i].moverIndex = i;
        c.moverIndex = -1;
    }
}
