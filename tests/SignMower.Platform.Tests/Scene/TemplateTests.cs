/*
 * Checks what Spawn makes of a template or a scene object: the fields, references, flags and poses
 * of the copy, and the moment its components start to run. Most tests begin with Template(), which
 * builds a small tree with references inside and outside it and then clears the Journal, so the
 * text they compare later holds only what happened after the set-up. Spawn makes the copy,
 * Host.Step lets frames pass where start-up matters, and the asserts set the copy against the
 * template. Journal.Lines is shared by the components, so a test that builds its own live objects
 * has to clear it before the action it measures.
 */
using System.Numerics;
using static SignMower.Platform.Tests.Maths.Approx;

namespace SignMower.Platform.Tests.Scene;

public sealed class TemplateTests : EngineTest
{
    /// <summary>
    /// Not part of the template, so a copy must hold this very instance and not a copy of it.
    /// </summary>
    private readonly Material outside = new("Grass", new Color(0, 1, 0));
    private readonly SceneObject other;

    /// <summary>
    /// Made in the constructor body because C# runs field initializers before the base constructor;
    /// here the EngineTest constructor has finished before the object is made.
    /// </summary>
    public TemplateTests() => other = new SceneObject("Other");

    /// <summary>
    /// Tree (tag Weed, Holder) → Trunk (inactive, Holder) → Leaf (tag Leaf, Recorder); Tree → Root2 (Holder).
    /// The tree's Holder points at objects inside the template and at things outside it.
    /// </summary>
    private (SceneObject Tree, Holder Top) Template()
    {
        var tree = SceneObject.CreateTemplate("Tree");
        tree.Tag = "Weed";
        // Position, rotation and scale all differ from the defaults, so the placement tests can
        // tell a kept local value from one that was replaced or reset.
        tree.Transform.LocalPosition = V(1, 2, 3);
        tree.Transform.LocalRotation = Quaternions.FromEuler(0, 30, 0);
        tree.Transform.LocalScale = V(3, 3, 3);
        var trunk = new SceneObject("Trunk", tree.Transform);
        // Only Trunk is switched off; Leaf keeps its own flag on, which makes its IsActive and
        // IsActiveInTree differ in the copy.
        trunk.IsActive = false;
        var leaf = new SceneObject("Leaf", trunk.Transform) { Tag = "Leaf" };
        var root2 = new SceneObject("Root2", tree.Transform);
        var leafRecorder = leaf.Add<Recorder>();
        var trunkHolder = trunk.Add<Holder>();
        var side = root2.Add<Holder>();

        var top = tree.Add<Holder>();
        top.number = 7;
        top.label = "top";
        top.spot = V(4, 5, 6);
        top.Secret = 2.5f;
        top.target = leaf;
        top.pointer = trunk.Transform;
        top.peer = side;
        top.material = outside;
        // Inside and outside objects stand in the same container, so Spawn has to decide entry by
        // entry whether to replace or to share.
        top.group = [tree, other, leaf];
        top.list = [root2.Transform, other.Transform];
        top.numbers = [1, 2, 3];
        top.values = [4, 5];
        top.binding = new Binding { target = trunkHolder, method = "Ping" };
        // The first target lies in the template and the second on the outside object, so of the
        // copy's two bindings one must be redirected and one kept.
        top.bindings = [new Binding { target = side, method = "A" }, new Binding { target = other.Add<Silent>(), method = "B" }];
        top.bindingArray = [new Binding { target = leafRecorder, method = "C" }];
        // Filled only in the template, so an empty ownList in a copy proves that the entry was not
        // carried over.
        top.ownList.Add(1);
        // With top.peer = side this closes a loop, so a copier that simply followed references
        // would never end.
        side.peer = top;
        trunkHolder.target = tree;
        // Drops whatever the set-up journaled; without this the exact texts compared in the tests
        // could include it.
        Journal.Lines.Clear();
        return (tree, top);
    }

    [Fact]
    public void SpawnCopiesTheTreeWithNamesTagsActiveFlagsAndFields()
    {
        var (tree, _) = Template();

        var copy = EngineObject.Spawn(tree);

        Assert.NotSame(tree, copy);
        Assert.False(copy.IsTemplate);
        Assert.Equal("Tree", copy.Name);
        Assert.Equal("Weed", copy.Tag);
        var trunk = copy.Transform.Find("Trunk")!;
        Assert.False(trunk.SceneObject.IsActive);
        var leaf = copy.Transform.Find("Trunk/Leaf")!;
        Assert.True(leaf.SceneObject.IsActive);
        // Leaf is on by itself but hangs under the inactive Trunk, so the effective flag is false.
        Assert.False(leaf.SceneObject.IsActiveInTree);
        Assert.Equal("Leaf", leaf.Tag);
        // The equality also checks the order of the children, which follows their creation in
        // Template().
        Assert.Equal(["Trunk", "Root2"], copy.Transform.Children.Select(c => c.Name));

        var h = copy.Get<Holder>()!;
        Assert.Equal(7, h.number);
        Assert.Equal("top", h.label);
        Assert.Equal(V(4, 5, 6), h.spot);
        Assert.Equal(2.5f, h.Secret);
        Assert.Equal([1, 2, 3], h.numbers);
        Assert.Equal([4, 5], h.values);
        Assert.NotNull(leaf.Get<Recorder>());
        // A read-only field is the copy's own, as its constructor made it.
        Assert.Empty(h.ownList);
    }

    [Fact]
    public void ReferencesIntoTheTemplatePointAtTheCopiesAndTheRestIsShared()
    {
        var (tree, top) = Template();

        var copy = EngineObject.Spawn(tree);
        var h = copy.Get<Holder>()!;
        var trunk = copy.Transform.Find("Trunk")!;
        var leaf = copy.Transform.Find("Trunk/Leaf")!.SceneObject;
        var root2 = copy.Transform.Find("Root2")!;

        Assert.Same(leaf, h.target);
        Assert.Same(trunk, h.pointer);
        Assert.Same(root2.Get<Holder>(), h.peer);
        // Going round the loop must end at the copy's own Holder; ending at top would mean one of
        // the two links still leads into the template.
        Assert.Same(h, h.peer!.peer);
        Assert.Same(copy, trunk.Get<Holder>()!.target);
        Assert.Same(outside, h.material);
        // The entries keep their order: the first and last are redirected to the copy, the middle
        // one stays the shared outside object.
        Assert.Equal([copy, other, leaf], h.group);
        Assert.Equal([root2, other.Transform], h.list);

        Assert.Same(trunk.Get<Holder>(), h.binding!.target);
        Assert.Equal("Ping", h.binding.method);
        Assert.Same(root2.Get<Holder>(), h.bindings[0].target);
        Assert.Same(other.Get<Silent>(), h.bindings[1].target);
        Assert.Same(leaf.Get<Recorder>(), h.bindingArray[0].target);

        // Nothing of the template leaks into the copy; its containers are the copy's own.
        Assert.NotSame(top.group, h.group);
        Assert.NotSame(top.list, h.list);
        Assert.NotSame(top.numbers, h.numbers);
        Assert.NotSame(top.values, h.values);
        Assert.NotSame(top.bindings, h.bindings);
        // Changing the copy and then reading the template shows that the elements are stored
        // separately, not just that the container objects differ.
        h.numbers.Add(9);
        h.values[0] = 0;
        Assert.Equal([1, 2, 3], top.numbers);
        Assert.Equal([4, 5], top.values);
        Assert.Same(leaf.Transform.Parent, trunk);
        // Redirecting must write to the copy only: the template's Holder still points at the
        // template's own Leaf.
        Assert.Same(tree.Transform.Find("Trunk/Leaf")!.SceneObject, top.target);
    }

    [Fact]
    public void ACopyOfAnActiveTemplateWakesAtOnceAndItsInactivePartWaits()
    {
        var (tree, _) = Template();

        var copy = EngineObject.Spawn(tree);

        // This is expected before any step, so waking happens inside Spawn. The parent comes
        // before the child, and each object gets OnCreated and OnEnabled before the next one
        // starts. Trunk and Leaf are missing because Trunk is off.
        Assert.Equal("Tree.OnCreated Tree.OnEnabled Root2.OnCreated Root2.OnEnabled", Journal.Text);
        // OnFirstFrame is not part of waking; it arrives with the next step.
        Host.Step();
        Assert.Equal("Tree.OnFirstFrame Root2.OnFirstFrame", Journal.Only("OnFirstFrame"));

        Journal.Lines.Clear();
        // Switching Trunk on wakes Leaf as well, within the same assignment and without a step.
        copy.Transform.Find("Trunk")!.SceneObject.IsActive = true;
        Assert.Equal("Trunk.OnCreated Trunk.OnEnabled Leaf.OnCreated Leaf.OnEnabled", Journal.Text);
    }

    [Fact]
    public void ACopyOfAnInactiveTemplateStaysAsleep()
    {
        var (tree, _) = Template();
        tree.IsActive = false;

        var copy = EngineObject.Spawn(tree);
        // A frame passes to show that the sleeping copy is not started by stepping either.
        Host.Step();

        Assert.False(copy.IsActive);
        Assert.Equal("", Journal.Text);
        copy.IsActive = true;
        Assert.Equal("Tree.OnCreated Tree.OnEnabled Root2.OnCreated Root2.OnEnabled", Journal.Text);
    }

    [Fact]
    public void ATemplatesComponentsNeverRunAndNoLookupFindsIt()
    {
        var (tree, _) = Template();

        Host.Step(3);

        Assert.Equal("", Journal.Text);
        Assert.True(tree.IsTemplate);
        // Nobody switched the tree off, so its own flag is still on; being a template is enough to
        // make it count as inactive.
        Assert.False(tree.IsActiveInTree);
        Assert.False(tree.Get<Holder>()!.IsRunning);
        Assert.Null(SceneObject.Find("Tree"));
        Assert.Null(SceneObject.Find("Root2"));
        Assert.Equal(0, SceneObject.CountByTag("Weed"));
        Assert.Null(SceneObject.FindByTag("Weed"));
        Assert.DoesNotContain(tree, Engine.RootObjects);

        // The copy has the same name and tag and is found, so it is the template state that hides
        // the original from the lookups, not the way they search.
        var copy = EngineObject.Spawn(tree);
        Assert.Same(copy, SceneObject.Find("Tree"));
        Assert.Equal([copy], SceneObject.FindAllByTag("Weed"));
    }

    [Fact]
    public void ChangingTheTemplateChangesLaterCopiesOnly()
    {
        var template = SceneObject.CreateTemplate("Blade");
        var renderer = template.Add<MeshRenderer>();
        var first = new Material("Green", new Color(0, 1, 0));
        var second = new Material("Brown", new Color(0.5f, 0.3f, 0));
        renderer.Material = first;

        var early = EngineObject.Spawn(template);
        // The material is swapped between the two spawns: early must keep what it took, and late
        // must see the new value.
        renderer.Material = second;
        var late = EngineObject.Spawn(template);

        Assert.Same(first, early.Get<MeshRenderer>()!.Material);
        Assert.Same(second, late.Get<MeshRenderer>()!.Material);
        // The material itself is shared, not copied: recolouring it recolours every copy.
        second.Color = new Color(1, 0, 0);
        Assert.Equal(new Color(1, 0, 0), late.Get<MeshRenderer>()!.Material!.Color);
    }

    [Fact]
    public void SpawnAtAWorldPoseUnderAParent()
    {
        var (tree, _) = Template();
        var parent = new SceneObject("Lawn").Transform;
        // The parent is moved, turned and scaled so that a world pose taken for a local one would
        // show: local (1, 1, 1) would land at world (12, 2, -2).
        parent.Position = V(10, 0, 0);
        parent.Rotation = Quaternions.FromEuler(0, 90, 0);
        parent.LocalScale = V(2, 2, 2);

        var copy = EngineObject.Spawn(tree, V(1, 1, 1), Quaternions.FromEuler(0, 45, 0), parent);

        Assert.Same(parent, copy.Transform.Parent);
        Equal(V(1, 1, 1), copy.Transform.Position);
        Same(Quaternions.FromEuler(0, 45, 0), copy.Transform.Rotation);
        // The template's own scale stays its local scale, as for every copy under a parent.
        Equal(V(3, 3, 3), copy.Transform.LocalScale);
        Assert.DoesNotContain(copy, Engine.RootObjects);
    }

    [Fact]
    public void SpawnAtAWorldPoseWithoutAParentMakesARoot()
    {
        var (tree, _) = Template();

        // The given pose replaces the template's position (1, 2, 3) and its 30 degree turn; only
        // the scale is still the template's.
        var copy = EngineObject.Spawn(tree, V(1, 1, 1), Quaternion.Identity);

        Assert.Null(copy.Transform.Parent);
        Assert.Contains(copy, Engine.RootObjects);
        Equal(V(1, 1, 1), copy.Transform.Position);
        Equal(V(3, 3, 3), copy.Transform.LocalScale);
    }

    [Fact]
    public void SpawnUnderAParentUsesTheTemplatesLocalPlacement()
    {
        var (tree, _) = Template();
        var parent = new SceneObject("Lawn").Transform;
        parent.Position = V(10, 0, 0);
        parent.Rotation = Quaternions.FromEuler(0, 90, 0);

        var copy = EngineObject.Spawn(tree, parent);

        Assert.Same(parent, copy.Transform.Parent);
        Equal(V(1, 2, 3), copy.Transform.LocalPosition);
        Same(Quaternions.FromEuler(0, 30, 0), copy.Transform.LocalRotation);
        Equal(V(3, 3, 3), copy.Transform.LocalScale);
        // Worked out: (1, 2, 3) turned 90 degrees right is (3, 2, -1), and the parent's offset of
        // 10 makes it (13, 2, -1).
        Equal(parent.ToWorldPoint(V(1, 2, 3)), copy.Transform.Position);
    }

    [Fact]
    public void SpawnUnderAParentCanKeepTheOriginalsWorldPlacement()
    {
        var (tree, _) = Template();
        var parent = new SceneObject("Lawn").Transform;
        parent.Position = V(10, 0, 0);

        // The template has no parent, so its world pose equals its local one. To stay at (1, 2, 3)
        // under a parent at (10, 0, 0), the copy needs the local position (-9, 2, 3).
        var copy = EngineObject.Spawn(tree, parent, keepWorldPose: true);

        Assert.Same(parent, copy.Transform.Parent);
        Equal(V(1, 2, 3), copy.Transform.Position);
        Same(Quaternions.FromEuler(0, 30, 0), copy.Transform.Rotation);
    }

    [Fact]
    public void ACopyOfASceneChildBecomesARootWhereTheOriginalStands()
    {
        var parent = new SceneObject("Lawn").Transform;
        parent.Position = V(10, 0, 0);
        parent.Rotation = Quaternions.FromEuler(0, 90, 0);
        var original = new SceneObject("Stone", parent).Transform;
        original.LocalPosition = V(0, 0, 1);

        // The copy gets no parent, so it must take over the world pose. Local (0, 0, 1) under the
        // turned parent is one unit along world x, hence 11; reusing the local values would put
        // the copy at (0, 0, 1).
        var copy = EngineObject.Spawn(original.SceneObject);

        Assert.Null(copy.Transform.Parent);
        Equal(V(11, 0, 0), copy.Transform.Position);
        Same(original.Rotation, copy.Transform.Rotation);
    }

    [Fact]
    public void SpawnOfAComponentReturnsTheCopysComponent()
    {
        var (tree, _) = Template();
        var side = tree.Transform.Find("Root2")!.Get<Holder>()!;

        // Spawning a component copies the object it sits on and returns the matching component.
        // The parent is not copied, so the new Root2 is a root although the original is a child.
        var copy = EngineObject.Spawn(side);

        Assert.NotSame(side, copy);
        Assert.Equal("Root2", copy.Name);
        Assert.Null(copy.Transform.Parent);
        Assert.False(copy.SceneObject.IsTemplate);
    }

    [Fact]
    public void SpawnOfASceneObjectCopiesItToo()
    {
        var original = Make("Pile");
        var h = original.Add<Holder>();
        var child = Make("Stone", original);
        h.target = child;
        // The original gets its own OnFirstFrame here. The copy has the same name, so if this came
        // after the clearing, the journal could not tell the two apart.
        Host.Step();
        Journal.Lines.Clear();

        var copy = EngineObject.Spawn(original);

        Assert.Same(copy.Transform.Find("Stone")!.SceneObject, copy.Get<Holder>()!.target);
        Assert.Equal("Pile.OnCreated Pile.OnEnabled", Journal.Text);
        Host.Step();
        Assert.Equal("Pile.OnFirstFrame", Journal.Only("OnFirstFrame"));
    }
}
