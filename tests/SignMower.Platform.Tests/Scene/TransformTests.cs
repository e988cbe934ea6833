/*
 * Checks the conversions between local and world placement, turning and moving, sibling order and
 * changes of parent. Many tests hang a child under TurnedParent(), whose offset, turn and scale
 * are all different from the defaults, so that a step left out of a conversion changes the result.
 * They set a value on one side, local or world, and read it back on the other. Angles are in
 * degrees, forward is +z, and a positive yaw turns it towards +x.
 */
using System.Numerics;
using static SignMower.Platform.Tests.Maths.Approx;

namespace SignMower.Platform.Tests.Scene;

public sealed class TransformTests : EngineTest
{
    /// <summary>A parent at (1, 2, 3), turned 90 degrees to the right and scaled by 2.</summary>
    private static SceneObject TurnedParent()
    {
        var p = new SceneObject("P");
        // P has no parent, so these world values are also its local ones.
        p.Transform.Position = V(1, 2, 3);
        p.Transform.Rotation = Quaternions.FromEuler(0, 90, 0);
        p.Transform.LocalScale = V(2, 2, 2);
        return p;
    }

    [Fact]
    public void AChildIsPlacedByItsParentsPositionRotationAndScale()
    {
        var p = TurnedParent();
        var c = new SceneObject("C", p.Transform).Transform;
        c.LocalPosition = V(0, 0, 1);
        c.LocalRotation = Quaternions.FromEuler(0, 30, 0);
        c.LocalScale = V(1, 3, 1);

        // Local +z of a parent turned 90 degrees right is world +x, doubled by its scale.
        Equal(V(3, 2, 3), c.Position);
        Same(Quaternions.FromEuler(0, 120, 0), c.Rotation);
        // Both turns are about the y axis, so they simply add: 90 + 30.
        Equal(120f, c.EulerAngles.Y);
        Equal(V(2, 6, 2), c.WorldScale);
        // The point one unit ahead in local space is two units ahead in the world, because the
        // parent doubles the child's z scale of 1.
        Equal(c.Position + Vector3.Transform(V(0, 0, 2), c.Rotation), c.ToWorldPoint(V(0, 0, 1)));
    }

    [Fact]
    public void SettingWorldValuesUnderAParentSetsTheMatchingLocalValues()
    {
        var p = TurnedParent();
        var c = new SceneObject("C", p.Transform).Transform;

        c.Position = V(1, 2, 5);
        c.Rotation = Quaternions.FromEuler(10, 0, 0);

        // World +2 z from the parent is local -x (turned), halved by the scale.
        Equal(V(-1, 0, 0), c.LocalPosition);
        Same(Quaternions.FromEuler(10, 0, 0), c.Rotation);
        // A world rotation is the parent's times the local one, so the local one is found by
        // putting the parent's inverse in front.
        Same(Quaternion.Inverse(p.Transform.Rotation) * Quaternions.FromEuler(10, 0, 0), c.LocalRotation);
        Equal(V(1, 2, 5), c.ToWorldPoint(Vector3.Zero));
        Equal(Vector3.Zero, c.ToLocalPoint(V(1, 2, 5)));

        c.EulerAngles = V(0, 45, 0);
        // 45 in the world less the parent's 90 is -45, which is reported as 315.
        Equal(V(0, 315, 0), c.LocalEulerAngles);
    }

    [Theory]
    [InlineData(CoordinateSpace.Local, 1f, 0f, 0f)]
    [InlineData(CoordinateSpace.World, 0f, 0f, 1f)]
    public void TranslateMovesInOwnOrWorldAxes(CoordinateSpace space, float x, float y, float z)
    {
        var p = TurnedParent();
        // Back to scale 1, so that the parent's scale plays no part in the expected one-unit
        // steps.
        p.Transform.LocalScale = Vector3.One;
        var c = new SceneObject("C", p.Transform).Transform;
        var start = c.Position;

        c.Translate(V(0, 0, 1), space);

        Equal(V(x, y, z), c.Position - start);
    }

    [Theory]
    [InlineData(CoordinateSpace.Local, 1f, 0f, 0f)]
    [InlineData(CoordinateSpace.World, 0.8660254f, -0.5f, 0f)]
    public void RotateTurnsAboutOwnOrWorldAxes(CoordinateSpace space, float x, float y, float z)
    {
        var t = new SceneObject("A").Transform;
        // Pitched 30 degrees down, forward is (0, -0.5, 0.866). A world yaw of 90 swings that to
        // (0.866, -0.5, 0), while a yaw about the object's own up axis ends on its right side,
        // exactly +x.
        t.Rotation = Quaternions.FromEuler(30, 0, 0);

        t.Rotate(V(0, 90, 0), space);

        Equal(V(x, y, z), t.Forward);
    }

    [Fact]
    public void RotateAboutAnAxisByDegrees()
    {
        var t = new SceneObject("A").Transform;
        t.Rotate(Vector3.UnitY, 90f, CoordinateSpace.World);
        Equal(V(1, 0, 0), t.Forward);
    }

    [Theory]
    [InlineData(1f, 0f, 1f, 0f, 45f)]
    [InlineData(0f, -1f, 1f, 45f, 0f)]
    [InlineData(0f, 0f, -5f, 0f, 180f)]
    public void LookAtPointsForwardAtTheTargetKeepingUpUpwards(float x, float y, float z, float pitch, float yaw)
    {
        // The eye sits under a turned and scaled parent, yet the expected angles are world angles,
        // so LookAt has to take the parent out. The rows also show that a positive pitch looks
        // down and that the distance to the target does not matter.
        var p = TurnedParent();
        var t = new SceneObject("Eye", p.Transform).Transform;
        t.Position = V(4, 4, 4);

        t.LookAt(V(4, 4, 4) + V(x, y, z));

        Equal(Vector3.Normalize(V(x, y, z)), t.Forward);
        Assert.True(t.Up.Y > 0f);
        // Comparing by the shortest way round lets 359.999 pass for 0. The full name is needed
        // because plain Maths would mean the test namespace SignMower.Platform.Tests.Maths here.
        Equal(0f, SignMower.Platform.Numerics.Maths.ShortestAngle(pitch, t.EulerAngles.X), 0.01f);
        Equal(0f, SignMower.Platform.Numerics.Maths.ShortestAngle(yaw, t.EulerAngles.Y), 0.01f);
        Equal(0f, SignMower.Platform.Numerics.Maths.ShortestAngle(0f, t.EulerAngles.Z), 0.01f);
    }

    [Fact]
    public void ForwardCanBeSet()
    {
        var t = new SceneObject("A").Transform;
        t.Forward = V(-1, 0, 0);
        // A yaw to the left reads as 270, not as -90.
        Equal(270f, t.EulerAngles.Y);
    }

    // Children A B C under a parent; moves "X<" first, "X>" last, "Xn" sibling index n.
    [Theory]
    [InlineData("", "ABC")]
    [InlineData("C<", "CAB")]
    [InlineData("A>", "BCA")]
    [InlineData("C< A>", "CBA")]
    [InlineData("A1", "BAC")]
    [InlineData("A2", "BCA")]
    [InlineData("C0", "CAB")]
    [InlineData("B9", "ACB")]
    [InlineData("A< A<", "ABC")]
    public void SiblingOrderCanBeChanged(string moves, string order)
    {
        var p = new SceneObject("P").Transform;
        // The dictionary is filled in the order of the string, so the children start out as A, B,
        // C.
        var kids = "ABC".ToDictionary(c => c, c => new SceneObject(c.ToString(), p).Transform);

        foreach (var move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The first character picks the child and the second the move, so an index is a single
            // digit. The index counts after the child is taken out: "A1" gives BAC. One beyond the
            // end means last: "B9" gives ACB.
            var t = kids[move[0]];
            if (move[1] == '<') t.SendToBack();
            else if (move[1] == '>') t.BringToFront();
            else t.Index = move[1] - '0';
        }

        Assert.Equal(order, string.Concat(p.Children.Select(c => c.Name)));
        // The index each child reports must agree with its place in the list after the moves.
        for (int i = 0; i < p.ChildCount; i++) Assert.Equal(i, p.GetChild(i).Index);
    }

    [Fact]
    public void RootObjectsKeepASiblingOrderToo()
    {
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        a.BringToFront();
        Assert.Equal(["B", "A"], Engine.RootObjects.Select(r => r.Name));
        Assert.Equal(0, b.Index);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AttachToKeepsOrDropsTheWorldPlacement(bool keep)
    {
        var p = TurnedParent();
        var t = new SceneObject("A").Transform;
        t.Position = V(5, 6, 7);
        t.Rotation = Quaternions.FromEuler(0, 30, 0);
        t.LocalScale = V(4, 4, 4);

        t.AttachTo(p.Transform, keep);

        Assert.Same(p.Transform, t.Parent);
        if (keep)
        {
            Equal(V(5, 6, 7), t.Position);
            Same(Quaternions.FromEuler(0, 30, 0), t.Rotation);
            Equal(V(4, 4, 4), t.WorldScale);
            // World scale 4 under a parent of scale 2 leaves a local 2.
            Equal(V(2, 2, 2), t.LocalScale);
        }
        else
        {
            Equal(V(5, 6, 7), t.LocalPosition);
            Same(Quaternions.FromEuler(0, 30, 0), t.LocalRotation);
            Equal(V(4, 4, 4), t.LocalScale);
            // Worked out: (5, 6, 7) doubled is (10, 12, 14), turned right (14, 12, -10), and moved
            // by the parent (15, 14, -7).
            Equal(p.Transform.ToWorldPoint(V(5, 6, 7)), t.Position);
        }
    }

    [Fact]
    public void AttachToToNullMakesARootKeepingTheWorldPlacement()
    {
        var p = TurnedParent();
        var t = new SceneObject("A", p.Transform).Transform;
        t.LocalPosition = V(0, 0, 1);

        // With no second argument the world placement is kept, so the parent's scale of 2 moves
        // into the local scale.
        t.AttachTo(null);

        Assert.Null(t.Parent);
        Assert.Contains(t.SceneObject, Engine.RootObjects);
        Equal(V(3, 2, 3), t.Position);
        Equal(V(2, 2, 2), t.LocalScale);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendant()
    {
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B", a).Transform;
        // B is a child of A, so this would close a loop. The refusal must also leave A as it was,
        // which the next line checks.
        Assert.Throws<InvalidOperationException>(() => a.AttachTo(b));
        Assert.Null(a.Parent);
    }
}
