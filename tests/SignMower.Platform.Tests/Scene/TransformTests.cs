/*
 * Checks the placement of objects in the scene tree: world against local values, moving, turning
 * and aiming, sibling order and changes of parent. Many tests hang a child under TurnedParent,
 * whose offset, turn and scale make world and local numbers differ, so that a forgotten conversion
 * shows. Equal and Same come from Approx. The axes behind the expected numbers are +z forward, +y
 * up and +x right, with a positive yaw turning right and a positive pitch looking down.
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
        p.Transform.Position = V(1, 2, 3);
        p.Transform.Rotation = Quaternions.FromEuler(0, 90, 0);
        p.Transform.LocalScale = V(2, 2, 2);
        return p;
    }

    [Fact]
    public void A_child_is_placed_by_its_parents_position_rotation_and_scale()
    {
        var p = TurnedParent();
        var c = new SceneObject("C", p.Transform).Transform;
        c.LocalPosition = V(0, 0, 1);
        c.LocalRotation = Quaternions.FromEuler(0, 30, 0);
        c.LocalScale = V(1, 3, 1);

        // Local +z of a parent turned 90 degrees right is world +x, doubled by its scale.
        Equal(V(3, 2, 3), c.Position);
        // Both turns are about y, so they add up: 90 + 30 = 120.
        Same(Quaternions.FromEuler(0, 120, 0), c.Rotation);
        Equal(120f, c.EulerAngles.Y);
        Equal(V(2, 6, 2), c.WorldScale);
        // The local point is stretched by the world scale, 1 * 2 along z, then turned by the world
        // rotation and moved by the world position.
        Equal(c.Position + Vector3.Transform(V(0, 0, 2), c.Rotation), c.ToWorldPoint(V(0, 0, 1)));
    }

    [Fact]
    public void Setting_world_values_under_a_parent_sets_the_matching_local_values()
    {
        var p = TurnedParent();
        var c = new SceneObject("C", p.Transform).Transform;

        c.Position = V(1, 2, 5);
        c.Rotation = Quaternions.FromEuler(10, 0, 0);

        // World +2 z from the parent is local -x (turned), halved by the scale.
        Equal(V(-1, 0, 0), c.LocalPosition);
        Same(Quaternions.FromEuler(10, 0, 0), c.Rotation);
        Same(Quaternion.Inverse(p.Transform.Rotation) * Quaternions.FromEuler(10, 0, 0), c.LocalRotation);
        Equal(V(1, 2, 5), c.ToWorldPoint(Vector3.Zero));
        Equal(Vector3.Zero, c.ToLocalPoint(V(1, 2, 5)));

        // World yaw 45 under a parent at 90 is local -45, which is read back as 315. The pitch of
        // 10 set before is replaced.
        c.EulerAngles = V(0, 45, 0);
        Equal(V(0, 315, 0), c.LocalEulerAngles);
    }

    [Theory]
    [InlineData(CoordinateSpace.Local, 1f, 0f, 0f)]
    [InlineData(CoordinateSpace.World, 0f, 0f, 1f)]
    public void Translate_moves_in_own_or_world_axes(CoordinateSpace space, float x, float y, float z)
    {
        var p = TurnedParent();
        // Takes the scale out, so that the two cases differ in their axes and not in length.
        p.Transform.LocalScale = Vector3.One;
        var c = new SceneObject("C", p.Transform).Transform;
        var start = c.Position;

        // The child has no turn of its own, so its +z is the parent's, which is world +x.
        c.Translate(V(0, 0, 1), space);

        Equal(V(x, y, z), c.Position - start);
    }

    [Theory]
    [InlineData(CoordinateSpace.Local, 1f, 0f, 0f)]
    [InlineData(CoordinateSpace.World, 0.8660254f, -0.5f, 0f)]
    public void Rotate_turns_about_own_or_world_axes(CoordinateSpace space, float x, float y, float z)
    {
        var t = new SceneObject("A").Transform;
        t.Rotation = Quaternions.FromEuler(30, 0, 0);

        // Forward starts as (0, -0.5, 0.866), tilted 30 degrees down. A quarter turn about the
        // tilted own up axis brings it to the old right, (1, 0, 0); about world up it keeps its
        // dip and swings to (0.866, -0.5, 0).
        t.Rotate(V(0, 90, 0), space);

        Equal(V(x, y, z), t.Forward);
    }

    [Fact]
    public void Rotate_about_an_axis_by_degrees()
    {
        var t = new SceneObject("A").Transform;
        t.Rotate(Vector3.UnitY, 90f, CoordinateSpace.World);
        Equal(V(1, 0, 0), t.Forward);
    }

    [Theory]
    [InlineData(1f, 0f, 1f, 0f, 45f)]
    [InlineData(0f, -1f, 1f, 45f, 0f)]
    [InlineData(0f, 0f, -5f, 0f, 180f)]
    public void LookAt_points_forward_at_the_target_keeping_up_upwards(float x, float y, float z, float pitch, float yaw)
    {
        // The turned parent makes sure that LookAt sets a world direction and not a local one.
        var p = TurnedParent();
        var t = new SceneObject("Eye", p.Transform).Transform;
        t.Position = V(4, 4, 4);

        t.LookAt(V(4, 4, 4) + V(x, y, z));

        Equal(Vector3.Normalize(V(x, y, z)), t.Forward);
        Assert.True(t.Up.Y > 0f);
        // Angles are compared by their shortest difference, since a tiny error around zero may
        // read as nearly 360.
        Equal(0f, Platform.Maths.ShortestAngle(pitch, t.EulerAngles.X), 0.01f);
        Equal(0f, Platform.Maths.ShortestAngle(yaw, t.EulerAngles.Y), 0.01f);
        Equal(0f, Platform.Maths.ShortestAngle(0f, t.EulerAngles.Z), 0.01f);
    }

    [Fact]
    public void Forward_can_be_set()
    {
        var t = new SceneObject("A").Transform;
        // Facing world -x is a yaw of -90, which reads as 270.
        t.Forward = V(-1, 0, 0);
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
    public void Sibling_order_can_be_changed(string moves, string order)
    {
        var p = new SceneObject("P").Transform;
        // The children are created in the order of the letters, which gives the starting order A B
        // C.
        var kids = "ABC".ToDictionary(c => c, c => new SceneObject(c.ToString(), p).Transform);

        foreach (var move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var t = kids[move[0]];
            // SendToBack makes a child the first and BringToFront the last. A sibling index counts
            // places after the child has been taken out: A1 puts A behind B, giving BAC. An index
            // past the end, as in B9, means the last place.
            if (move[1] == '<') t.SendToBack();
            else if (move[1] == '>') t.BringToFront();
            else t.SetSiblingIndex(move[1] - '0');
        }

        Assert.Equal(order, string.Concat(p.Children.Select(c => c.Name)));
        for (int i = 0; i < p.ChildCount; i++) Assert.Equal(i, p.GetChild(i).GetSiblingIndex());
    }

    [Fact]
    public void Root_objects_keep_a_sibling_order_too()
    {
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        a.BringToFront();
        // Compares the whole list of roots, so this test relies on there being no others in the
        // scene.
        Assert.Equal(["B", "A"], Engine.RootObjects.Select(r => r.Name));
        Assert.Equal(0, b.GetSiblingIndex());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_or_drops_the_world_placement(bool keep)
    {
        var p = TurnedParent();
        var t = new SceneObject("A").Transform;
        t.Position = V(5, 6, 7);
        t.Rotation = Quaternions.FromEuler(0, 30, 0);
        t.LocalScale = V(4, 4, 4);

        t.SetParent(p.Transform, keep);

        Assert.Same(p.Transform, t.Parent);
        if (keep)
        {
            Equal(V(5, 6, 7), t.Position);
            Same(Quaternions.FromEuler(0, 30, 0), t.Rotation);
            Equal(V(4, 4, 4), t.WorldScale);
            // To keep world scale 4 under a parent scaled by 2, the local scale becomes 4 / 2 = 2.
            Equal(V(2, 2, 2), t.LocalScale);
        }
        else
        {
            Equal(V(5, 6, 7), t.LocalPosition);
            Same(Quaternions.FromEuler(0, 30, 0), t.LocalRotation);
            Equal(V(4, 4, 4), t.LocalScale);
            // The old world numbers now count as local: (5, 6, 7) doubled is (10, 12, 14), turned
            // it is (14, 12, -10), and from the parent's place it ends at (15, 14, -7).
            Equal(p.Transform.ToWorldPoint(V(5, 6, 7)), t.Position);
        }
    }

    [Fact]
    public void SetParent_to_null_makes_a_root_keeping_the_world_placement()
    {
        var p = TurnedParent();
        var t = new SceneObject("A", p.Transform).Transform;
        t.LocalPosition = V(0, 0, 1);

        // Without a second argument the world placement is kept, so the parent's scale of 2 moves
        // into the local scale.
        t.SetParent(null);

        Assert.Null(t.Parent);
        Assert.Contains(t.SceneObject, Engine.RootObjects);
        Equal(V(3, 2, 3), t.Position);
        Equal(V(2, 2, 2), t.LocalScale);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B", a).Transform;
        // A loop of parents would have no root, and a walk upwards would not end. The call throws
        // and leaves the tree as it was.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Null(a.Parent);
    }
}
