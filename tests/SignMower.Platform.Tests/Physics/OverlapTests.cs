/*
 * Checks the overlap tests for boxes and spheres in two ways. Cases holds named pairs with
 * worked-out answers, which Build turns into real colliders for the world to compare in both
 * orders. The random test compares Overlap.Boxes with Reference, a slower check made of corner and
 * edge tests that uses no separating axes. Reference rests on Corners, ToLocal and SegmentHitsBox,
 * and on the way Corners numbers its results. Touching counts as overlapping throughout.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Physics;

public sealed class OverlapTests
{
    /// <summary>A collider to build: "box" (size) or "sphere" (radius in Size.X), placed, turned and scaled.</summary>
    private sealed record Shape(string Kind, Vector3 Position, Vector3 Size, Vector3 Euler = default, Vector3? Scale = null, Vector3 Center = default)
    {
        /// <summary>When set, used instead of <see cref="Euler"/>.</summary>
        public Quaternion? Rotation { get; init; }
    }

    private static Shape UnitBox(float x, float y = 0, float z = 0, float yaw = 0) => new("box", new(x, y, z), Vector3.One, new(0, yaw, 0));
    /// <summary>
    /// The radius travels in Size.X, where Build reads it for any kind but "box".
    /// </summary>
    private static Shape Ball(float radius, float x, float y = 0, float z = 0) => new("sphere", new(x, y, z), new(radius, 0, 0));

    // Two unit boxes whose edges cross: one rolled 45 degrees, one pitched 45 degrees and lifted, the pair
    // tilted as a whole so that no world axis (and so no bounds test) can tell them apart.
    private static readonly Quaternion Tilt = Quaternions.FromEuler(30, 20, 10);

    /// <summary>
    /// Each box turns an edge towards the other, 0.7071 from its centre, so they meet at a lift of
    /// 1.4142: 1.45 is apart and 1.38 overlaps. In the products the right-hand rotation applies
    /// first, so the tilt acts on the finished pair.
    /// </summary>
    private static (Shape, Shape) CrossedEdges(float lift) =>
        (new Shape("box", Vector3.Zero, Vector3.One) { Rotation = Tilt * Quaternions.FromEuler(0, 0, 45) },
         new Shape("box", Vector3.Transform(new Vector3(0, lift, 0), Tilt), Vector3.One) { Rotation = Tilt * Quaternions.FromEuler(45, 0, 0) });

    private static (Shape, Shape, bool) With((Shape A, Shape B) pair, bool overlap) => (pair.A, pair.B, overlap);

    /// <summary>
    /// Must stay below Tilt: static fields are set in the order written, and CrossedEdges reads
    /// Tilt while this table is built. As examples of the numbers, a box yawed 45 degrees reaches
    /// 0.7071 along x, which with the other's 0.5 gives 1.2071, between 1.15 and 1.25. A sphere at
    /// (0.9, 0.9) is 0.566 from the corner at (0.5, 0.5), more than its radius of 0.5, while at
    /// (0.8, 0.8) it is 0.424.
    /// </summary>
    private static readonly Dictionary<string, (Shape A, Shape B, bool Overlap)> Cases = new()
    {
        ["boxes apart along x"] = (UnitBox(0), UnitBox(1.01f), false),
        ["boxes touching face to face"] = (UnitBox(0), UnitBox(1f), true),
        ["boxes overlapping"] = (UnitBox(0), UnitBox(0.9f, 0.3f, -0.2f), true),
        ["boxes above one another apart"] = (UnitBox(0), UnitBox(0, 1.05f), false),
        ["upright boxes overlap at the corners"] = (UnitBox(0), UnitBox(0.95f, 0, 0.95f), true),
        ["yawed box clears the other's corner"] = (UnitBox(0, yaw: 45), UnitBox(0.95f, 0, 0.95f), false),
        ["yawed box reaches further along x"] = (UnitBox(0, yaw: 45), UnitBox(1.15f), true),
        ["yawed box not far enough along x"] = (UnitBox(0, yaw: 45), UnitBox(1.25f), false),
        ["both yawed boxes overlap"] = (UnitBox(0, yaw: 30), UnitBox(1.1f, 0, 0.2f, yaw: -20), true),
        ["scaled box reaches"] = (new("box", Vector3.Zero, Vector3.One, Scale: new(3, 1, 1)), UnitBox(1.9f), true),
        ["scaled box short"] = (new("box", Vector3.Zero, Vector3.One, Scale: new(3, 1, 1)), UnitBox(2.1f), false),
        // Only the cross product of the two edges separates these.
        ["crossed edges apart"] = With(CrossedEdges(1.45f), false),
        ["crossed edges touching"] = With(CrossedEdges(1.38f), true),
        ["sphere inside the corner's reach"] = (UnitBox(0), Ball(0.5f, 0.8f, 0.8f), true),
        ["sphere off the corner, bounds overlapping"] = (UnitBox(0), Ball(0.5f, 0.9f, 0.9f), false),
        ["sphere on a yawed box's vertex"] = (UnitBox(0, yaw: 45), Ball(0.2f, 0.9f), true),
        ["sphere beside an upright box"] = (UnitBox(0), Ball(0.2f, 0.9f), false),
        ["sphere in a box"] = (UnitBox(0), Ball(0.1f, 0.2f, 0.1f), true),
        ["spheres overlapping"] = (Ball(0.5f, 0), Ball(0.5f, 0.99f), true),
        ["spheres apart"] = (Ball(0.5f, 0), Ball(0.5f, 0, 0, 1.01f), false),
        ["sphere scaled by its largest axis"] = (new("sphere", Vector3.Zero, new(0.5f, 0, 0), Scale: new(1, 3, 1)), Ball(0.5f, 1.9f), true),
        ["box centre turns with the object"] = (new("box", Vector3.Zero, new(0.5f, 0.5f, 0.5f), new(0, 90, 0), Center: new(1, 0, 0)), Ball(0.1f, 0, 0, -1), true),
        ["box centre not left unturned"] = (new("box", Vector3.Zero, new(0.5f, 0.5f, 0.5f), new(0, 90, 0), Center: new(1, 0, 0)), Ball(0.1f, 1, 0, 0), false),
    };

    /// <summary>
    /// Passes names and not shapes, because Shape is private and cannot be a parameter of a public
    /// test method. The name also tells which case failed.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void OverlapTableHoldsBothWaysRound(string name)
    {
        var rig = new PhysicsRig();
        var (a, b, expected) = Cases[name];
        var ca = Build(rig, "A", a);
        var cb = Build(rig, "B", b);
        Assert.Equal(expected, rig.World.Overlaps(ca, cb));
        // The answer must not depend on which collider comes first, which matters most for a box
        // against a sphere.
        Assert.Equal(expected, rig.World.Overlaps(cb, ca));
    }

    [Fact]
    public void ShapesUseTheWholeParentChain()
    {
        var rig = new PhysicsRig();
        var parent = rig.Object("Parent", new Vector3(10, 0, 0), log: false);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        // Local (1, 0, 0) under a parent turned 90 degrees and doubled lands at (10, 0, -2); the box is 1 wide there.
        var child = rig.Box("Child", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), parent: parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The child spans x from 9.5 to 10.5 and z from -2.5 to -1.5. This probe lies inside at
        // 10.45, while the other reaches z = -1.46 and misses by 0.04.
        var probeIn = rig.Sphere("In", new Vector3(10.45f, 0, -2), 0.01f);
        var probeOut = rig.Sphere("Out", new Vector3(10, 0, -1.45f), 0.01f);
        Assert.True(rig.World.Overlaps(child, probeIn));
        Assert.False(rig.World.Overlaps(child, probeOut));
    }

    /// <summary>
    /// The separating-axis test agrees with a plain geometric one (a vertex of one box inside the other, or an
    /// edge of one crossing the other) on random boxes; pairs too close to touching to call are skipped.
    /// </summary>
    [Fact]
    public void BoxTestAgreesWithGeometryOnRandomBoxes()
    {
        // The fixed seed gives the same pairs on each run, so the pair number in a failure message
        // can be found again.
        var random = new System.Random(12345);
        int checkedPairs = 0, overlapping = 0;
        for (int n = 0; n < 4000; n++)
        {
            var a = RandomBox(random, Vector3.Zero);
            var b = RandomBox(random, new Vector3(Next(random, -1.6f, 1.6f), Next(random, -1.6f, 1.6f), Next(random, -1.6f, 1.6f)));
            // The reference is asked with both boxes 0.2 percent larger and again 0.2 percent
            // smaller. If the answers agree, the real size in between has the same one; if not,
            // the pair nearly touches and rounding could decide it.
            bool grown = Reference(Scaled(a, 1.002f), Scaled(b, 1.002f));
            bool shrunk = Reference(Scaled(a, 0.998f), Scaled(b, 0.998f));
            if (grown != shrunk) continue;
            checkedPairs++;
            if (grown) overlapping++;
            Assert.True(grown == Overlap.Boxes(a, b), $"pair {n}: expected {grown}");
        }
        // Guards against a test that passes by skipping nearly everything or by seeing one outcome
        // alone.
        Assert.True(checkedPairs > 3500 && overlapping > 500 && checkedPairs - overlapping > 500, $"{checkedPairs} checked, {overlapping} overlapping");
    }

    private static Collider Build(PhysicsRig rig, string name, Shape s)
    {
        Collider c = s.Kind == "box"
            ? rig.Box(name, s.Position, s.Size, log: false)
            : rig.Sphere(name, s.Position, s.Size.X, log: false);
        c.Center = s.Center;
        // A Rotation wins over Euler, which is how the tilted pairs pass a combined turn that is
        // awkward to give as angles.
        c.Transform.Rotation = s.Rotation ?? Quaternions.FromEuler(s.Euler);
        c.Transform.LocalScale = s.Scale ?? Vector3.One;
        return c;
    }

    private static float Next(System.Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);

    private static ColliderShape RandomBox(System.Random r, Vector3 center)
    {
        // The order of the draws is part of the test data: moving a call changes the boxes that
        // follow.
        var rotation = Quaternions.FromEuler(Next(r, 0, 360), Next(r, 0, 360), Next(r, 0, 360));
        return ColliderShape.Box(center, rotation, new Vector3(Next(r, 0.1f, 1f), Next(r, 0.1f, 1f), Next(r, 0.1f, 1f)));
    }

    private static ColliderShape Scaled(in ColliderShape s, float factor)
    {
        var copy = s;
        // Changes the half sizes alone, so the box grows or shrinks about its own centre.
        copy.Half *= factor;
        return copy;
    }

    /// <summary>
    /// Both directions are needed because each helper treats its two boxes differently. Two bars
    /// crossed like a plus sign have no corner inside each other, and just the edge test finds
    /// them.
    /// </summary>
    private static bool Reference(in ColliderShape a, in ColliderShape b) =>
        AnyCornerInside(a, b) || AnyCornerInside(b, a) || AnyEdgeCrosses(a, b) || AnyEdgeCrosses(b, a);

    private static Vector3[] Corners(in ColliderShape s)
    {
        var corners = new Vector3[8];
        // Bits 1, 2 and 4 of the index choose the side on x, y and z. Index 5 is +x, -y, +z.
        // AnyEdgeCrosses relies on this: two indices that differ in one bit share an edge.
        for (int i = 0; i < 8; i++)
            corners[i] = s.Center
                + s.AxisX * s.Half.X * ((i & 1) == 0 ? -1 : 1)
                + s.AxisY * s.Half.Y * ((i & 2) == 0 ? -1 : 1)
                + s.AxisZ * s.Half.Z * ((i & 4) == 0 ? -1 : 1);
        return corners;
    }

    private static Vector3 ToLocal(in ColliderShape box, Vector3 p)
    {
        var d = p - box.Center;
        // The dot products give distances along the box's own axes, provided these are
        // perpendicular and of unit length. The box then sits upright at the origin and can be
        // compared with Half directly.
        return new Vector3(Vector3.Dot(d, box.AxisX), Vector3.Dot(d, box.AxisY), Vector3.Dot(d, box.AxisZ));
    }

    private static bool AnyCornerInside(in ColliderShape of, in ColliderShape box)
    {
        foreach (var corner in Corners(of))
        {
            var l = Vector3.Abs(ToLocal(box, corner));
            if (l.X <= box.Half.X && l.Y <= box.Half.Y && l.Z <= box.Half.Z) return true;
        }
        return false;
    }

    /// <summary>Slab test of each of the 12 edges of <paramref name="of"/> against <paramref name="box"/>.</summary>
    private static bool AnyEdgeCrosses(in ColliderShape of, in ColliderShape box)
    {
        var c = Corners(of);
        for (int i = 0; i < 8; i++)
            for (int bit = 1; bit < 8; bit <<= 1)
            {
                // Takes each edge from its end with the bit clear, so it is not tested twice: 8
                // corners times 3 bits, halved, gives 12. Corner 0 leads to 1, 2 and 4.
                if ((i & bit) != 0) continue;
                var p = ToLocal(box, c[i]);
                var q = ToLocal(box, c[i | bit]);
                if (SegmentHitsBox(p, q, box.Half)) return true;
            }
        return false;
    }

    private static bool SegmentHitsBox(Vector3 p, Vector3 q, Vector3 half)
    {
        // The part of the segment still inside the slabs seen so far, from p at 0 to q at 1.
        // Starting with these limits keeps out hits on the line beyond its ends.
        float t0 = 0, t1 = 1;
        var d = q - p;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = p[axis], dir = d[axis], h = half[axis];
            // Parallel to this pair of faces, so dividing would give infinity or NaN. The segment
            // is either between the faces all the way or never.
            if (MathF.Abs(dir) < 1e-12f)
            {
                if (MathF.Abs(start) > h) return false;
                continue;
            }
            // Where the line crosses the two faces. From x = -2 to 2 with h = 1 this gives 0.25
            // and 0.75; the reverse direction gives them swapped, hence the exchange below.
            float ta = (-h - start) / dir, tb = (h - start) / dir;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            // The segment leaves one slab before it enters another, so it misses. Equal values are
            // a touch and count as a hit.
            if (t0 > t1) return false;
        }
        return true;
    }
}
