using System.Numerics;
using static SignMower.Platform.Tests.Maths.Approx;

namespace SignMower.Platform.Tests.Scene;

public sealed class TransformTests : EngineTest
{
    /// <summary>A parent at (1, 2, 3), turned 90 degrees to the right and scaled by 2.</summary>
    private static GameObject TurnedParent()
    {
        var p = new GameObject("P");
        p.transform.position = V(1, 2, 3);
        p.transform.rotation = Quaternions.Euler(0, 90, 0);
        p.transform.localScale = V(2, 2, 2);
        return p;
    }

    [Fact]
    public void A_child_is_placed_by_its_parents_position_rotation_and_scale()
    {
        var p = TurnedParent();
        var c = new GameObject("C", p.transform).transform;
        c.localPosition = V(0, 0, 1);
        c.localRotation = Quaternions.Euler(0, 30, 0);
        c.localScale = V(1, 3, 1);

        // Local +z of a parent turned 90 degrees right is world +x, doubled by its scale.
        Equal(V(3, 2, 3), c.position);
        Same(Quaternions.Euler(0, 120, 0), c.rotation);
        Equal(120f, c.eulerAngles.Y);
        Equal(V(2, 6, 2), c.lossyScale);
        Equal(c.position + Vector3.Transform(V(0, 0, 2), c.rotation), c.TransformPoint(V(0, 0, 1)));
    }

    [Fact]
    public void Setting_world_values_under_a_parent_sets_the_matching_local_values()
    {
        var p = TurnedParent();
        var c = new GameObject("C", p.transform).transform;

        c.position = V(1, 2, 5);
        c.rotation = Quaternions.Euler(10, 0, 0);

        // World +2 z from the parent is local -x (turned), halved by the scale.
        Equal(V(-1, 0, 0), c.localPosition);
        Same(Quaternions.Euler(10, 0, 0), c.rotation);
        Same(Quaternion.Inverse(p.transform.rotation) * Quaternions.Euler(10, 0, 0), c.localRotation);
        Equal(V(1, 2, 5), c.TransformPoint(Vector3.Zero));
        Equal(Vector3.Zero, c.InverseTransformPoint(V(1, 2, 5)));

        c.eulerAngles = V(0, 45, 0);
        Equal(V(0, 315, 0), c.localEulerAngles);
    }

    [Theory]
    [InlineData(Space.Self, 1f, 0f, 0f)]
    [InlineData(Space.World, 0f, 0f, 1f)]
    public void Translate_moves_in_own_or_world_axes(Space space, float x, float y, float z)
    {
        var p = TurnedParent();
        p.transform.localScale = Vector3.One;
        var c = new GameObject("C", p.transform).transform;
        var start = c.position;

        c.Translate(V(0, 0, 1), space);

        Equal(V(x, y, z), c.position - start);
    }

    [Theory]
    [InlineData(Space.Self, 1f, 0f, 0f)]
    [InlineData(Space.World, 0.8660254f, -0.5f, 0f)]
    public void Rotate_turns_about_own_or_world_axes(Space space, float x, float y, float z)
    {
        var t = new GameObject("A").transform;
        t.rotation = Quaternions.Euler(30, 0, 0);

        t.Rotate(V(0, 90, 0), space);

        Equal(V(x, y, z), t.forward);
    }

    [Fact]
    public void Rotate_about_an_axis_by_degrees()
    {
        var t = new GameObject("A").transform;
        t.Rotate(Vector3.UnitY, 90f, Space.World);
        Equal(V(1, 0, 0), t.forward);
    }

    [Theory]
    [InlineData(1f, 0f, 1f, 0f, 45f)]
    [InlineData(0f, -1f, 1f, 45f, 0f)]
    [InlineData(0f, 0f, -5f, 0f, 180f)]
    public void LookAt_points_forward_at_the_target_keeping_up_upwards(float x, float y, float z, float pitch, float yaw)
    {
        var p = TurnedParent();
        var t = new GameObject("Eye", p.transform).transform;
        t.position = V(4, 4, 4);

        t.LookAt(V(4, 4, 4) + V(x, y, z));

        Equal(Vector3.Normalize(V(x, y, z)), t.forward);
        Assert.True(t.up.Y > 0f);
        Equal(0f, Mathf.DeltaAngle(pitch, t.eulerAngles.X), 0.01f);
        Equal(0f, Mathf.DeltaAngle(yaw, t.eulerAngles.Y), 0.01f);
        Equal(0f, Mathf.DeltaAngle(0f, t.eulerAngles.Z), 0.01f);
    }

    [Fact]
    public void Forward_can_be_set()
    {
        var t = new GameObject("A").transform;
        t.forward = V(-1, 0, 0);
        Equal(270f, t.eulerAngles.Y);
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
        var p = new GameObject("P").transform;
        var kids = "ABC".ToDictionary(c => c, c => new GameObject(c.ToString(), p).transform);

        foreach (var move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var t = kids[move[0]];
            if (move[1] == '<') t.SetAsFirstSibling();
            else if (move[1] == '>') t.SetAsLastSibling();
            else t.SetSiblingIndex(move[1] - '0');
        }

        Assert.Equal(order, string.Concat(p.Children.Select(c => c.name)));
        for (int i = 0; i < p.childCount; i++) Assert.Equal(i, p.GetChild(i).GetSiblingIndex());
    }

    [Fact]
    public void Root_objects_keep_a_sibling_order_too()
    {
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        a.SetAsLastSibling();
        Assert.Equal(["B", "A"], Engine.RootObjects.Select(r => r.name));
        Assert.Equal(0, b.GetSiblingIndex());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_or_drops_the_world_placement(bool keep)
    {
        var p = TurnedParent();
        var t = new GameObject("A").transform;
        t.position = V(5, 6, 7);
        t.rotation = Quaternions.Euler(0, 30, 0);
        t.localScale = V(4, 4, 4);

        t.SetParent(p.transform, keep);

        Assert.Same(p.transform, t.parent);
        if (keep)
        {
            Equal(V(5, 6, 7), t.position);
            Same(Quaternions.Euler(0, 30, 0), t.rotation);
            Equal(V(4, 4, 4), t.lossyScale);
            Equal(V(2, 2, 2), t.localScale);
        }
        else
        {
            Equal(V(5, 6, 7), t.localPosition);
            Same(Quaternions.Euler(0, 30, 0), t.localRotation);
            Equal(V(4, 4, 4), t.localScale);
            Equal(p.transform.TransformPoint(V(5, 6, 7)), t.position);
        }
    }

    [Fact]
    public void SetParent_to_null_makes_a_root_keeping_the_world_placement()
    {
        var p = TurnedParent();
        var t = new GameObject("A", p.transform).transform;
        t.localPosition = V(0, 0, 1);

        t.SetParent(null);

        Assert.Null(t.parent);
        Assert.Contains(t.gameObject, Engine.RootObjects);
        Equal(V(3, 2, 3), t.position);
        Equal(V(2, 2, 2), t.localScale);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var a = new GameObject("A").transform;
        var b = new GameObject("B", a).transform;
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Null(a.parent);
    }
}
