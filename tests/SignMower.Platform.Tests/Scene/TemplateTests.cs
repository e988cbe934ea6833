using System.Numerics;
using static SignMower.Platform.Tests.Maths.Approx;

namespace SignMower.Platform.Tests.Scene;

public sealed class TemplateTests : EngineTest
{
    private readonly Material outside = new("Grass", new Color(0, 1, 0));
    private readonly GameObject other;

    public TemplateTests() => other = new GameObject("Other");

    /// <summary>
    /// Tree (tag Weed, Holder) → Trunk (inactive, Holder) → Leaf (tag Leaf, Recorder); Tree → Root2 (Holder).
    /// The tree's Holder points at objects inside the template and at things outside it.
    /// </summary>
    private (GameObject Tree, Holder Top) Template()
    {
        var tree = GameObject.CreateTemplate("Tree");
        tree.tag = "Weed";
        tree.transform.localPosition = V(1, 2, 3);
        tree.transform.localRotation = Quaternions.Euler(0, 30, 0);
        tree.transform.localScale = V(3, 3, 3);
        var trunk = new GameObject("Trunk", tree.transform);
        trunk.SetActive(false);
        var leaf = new GameObject("Leaf", trunk.transform) { tag = "Leaf" };
        var root2 = new GameObject("Root2", tree.transform);
        var leafRecorder = leaf.AddComponent<Recorder>();
        var trunkHolder = trunk.AddComponent<Holder>();
        var side = root2.AddComponent<Holder>();

        var top = tree.AddComponent<Holder>();
        top.number = 7;
        top.label = "top";
        top.spot = V(4, 5, 6);
        top.Secret = 2.5f;
        top.target = leaf;
        top.pointer = trunk.transform;
        top.peer = side;
        top.material = outside;
        top.group = [tree, other, leaf];
        top.list = [root2.transform, other.transform];
        top.numbers = [1, 2, 3];
        top.values = [4, 5];
        top.binding = new Binding { target = trunkHolder, method = "Ping" };
        top.bindings = [new Binding { target = side, method = "A" }, new Binding { target = other.AddComponent<Silent>(), method = "B" }];
        top.bindingArray = [new Binding { target = leafRecorder, method = "C" }];
        top.ownList.Add(1);
        side.peer = top;
        trunkHolder.target = tree;
        Journal.Lines.Clear();
        return (tree, top);
    }

    [Fact]
    public void Instantiate_copies_the_tree_with_names_tags_active_flags_and_fields()
    {
        var (tree, _) = Template();

        var copy = EngineObject.Instantiate(tree);

        Assert.NotSame(tree, copy);
        Assert.False(copy.isTemplate);
        Assert.Equal("Tree", copy.name);
        Assert.Equal("Weed", copy.tag);
        var trunk = copy.transform.Find("Trunk")!;
        Assert.False(trunk.gameObject.activeSelf);
        var leaf = copy.transform.Find("Trunk/Leaf")!;
        Assert.True(leaf.gameObject.activeSelf);
        Assert.False(leaf.gameObject.activeInHierarchy);
        Assert.Equal("Leaf", leaf.tag);
        Assert.Equal(["Trunk", "Root2"], copy.transform.Children.Select(c => c.name));

        var h = copy.GetComponent<Holder>()!;
        Assert.Equal(7, h.number);
        Assert.Equal("top", h.label);
        Assert.Equal(V(4, 5, 6), h.spot);
        Assert.Equal(2.5f, h.Secret);
        Assert.Equal([1, 2, 3], h.numbers);
        Assert.Equal([4, 5], h.values);
        Assert.NotNull(leaf.GetComponent<Recorder>());
        // A read-only field is the copy's own, as its constructor made it.
        Assert.Empty(h.ownList);
    }

    [Fact]
    public void References_into_the_template_point_at_the_copies_and_the_rest_is_shared()
    {
        var (tree, top) = Template();

        var copy = EngineObject.Instantiate(tree);
        var h = copy.GetComponent<Holder>()!;
        var trunk = copy.transform.Find("Trunk")!;
        var leaf = copy.transform.Find("Trunk/Leaf")!.gameObject;
        var root2 = copy.transform.Find("Root2")!;

        Assert.Same(leaf, h.target);
        Assert.Same(trunk, h.pointer);
        Assert.Same(root2.GetComponent<Holder>(), h.peer);
        Assert.Same(h, h.peer!.peer);
        Assert.Same(copy, trunk.GetComponent<Holder>()!.target);
        Assert.Same(outside, h.material);
        Assert.Equal([copy, other, leaf], h.group);
        Assert.Equal([root2, other.transform], h.list);

        Assert.Same(trunk.GetComponent<Holder>(), h.binding!.target);
        Assert.Equal("Ping", h.binding.method);
        Assert.Same(root2.GetComponent<Holder>(), h.bindings[0].target);
        Assert.Same(other.GetComponent<Silent>(), h.bindings[1].target);
        Assert.Same(leaf.GetComponent<Recorder>(), h.bindingArray[0].target);

        // Nothing of the template leaks into the copy; its containers are the copy's own.
        Assert.NotSame(top.group, h.group);
        Assert.NotSame(top.list, h.list);
        Assert.NotSame(top.numbers, h.numbers);
        Assert.NotSame(top.values, h.values);
        Assert.NotSame(top.bindings, h.bindings);
        h.numbers.Add(9);
        h.values[0] = 0;
        Assert.Equal([1, 2, 3], top.numbers);
        Assert.Equal([4, 5], top.values);
        Assert.Same(leaf.transform.parent, trunk);
        Assert.Same(tree.transform.Find("Trunk/Leaf")!.gameObject, top.target);
    }

    [Fact]
    public void A_copy_of_an_active_template_wakes_at_once_and_its_inactive_part_waits()
    {
        var (tree, _) = Template();

        var copy = EngineObject.Instantiate(tree);

        Assert.Equal("Tree.Awake Tree.OnEnable Root2.Awake Root2.OnEnable", Journal.Text);
        Host.Step();
        Assert.Equal("Tree.Start Root2.Start", Journal.Only("Start"));

        Journal.Lines.Clear();
        copy.transform.Find("Trunk")!.gameObject.SetActive(true);
        Assert.Equal("Trunk.Awake Trunk.OnEnable Leaf.Awake Leaf.OnEnable", Journal.Text);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_stays_asleep()
    {
        var (tree, _) = Template();
        tree.SetActive(false);

        var copy = EngineObject.Instantiate(tree);
        Host.Step();

        Assert.False(copy.activeSelf);
        Assert.Equal("", Journal.Text);
        copy.SetActive(true);
        Assert.Equal("Tree.Awake Tree.OnEnable Root2.Awake Root2.OnEnable", Journal.Text);
    }

    [Fact]
    public void A_templates_components_never_run_and_no_lookup_finds_it()
    {
        var (tree, _) = Template();

        Host.Step(3);

        Assert.Equal("", Journal.Text);
        Assert.True(tree.isTemplate);
        Assert.False(tree.activeInHierarchy);
        Assert.False(tree.GetComponent<Holder>()!.isActiveAndEnabled);
        Assert.Null(GameObject.Find("Tree"));
        Assert.Null(GameObject.Find("Root2"));
        Assert.Equal(0, GameObject.CountWithTag("Weed"));
        Assert.Null(GameObject.FindWithTag("Weed"));
        Assert.DoesNotContain(tree, Engine.RootObjects);

        var copy = EngineObject.Instantiate(tree);
        Assert.Same(copy, GameObject.Find("Tree"));
        Assert.Equal([copy], GameObject.FindGameObjectsWithTag("Weed"));
    }

    [Fact]
    public void Changing_the_template_changes_later_copies_only()
    {
        var template = GameObject.CreateTemplate("Blade");
        var renderer = template.AddComponent<MeshRenderer>();
        var first = new Material("Green", new Color(0, 1, 0));
        var second = new Material("Brown", new Color(0.5f, 0.3f, 0));
        renderer.sharedMaterial = first;

        var early = EngineObject.Instantiate(template);
        renderer.sharedMaterial = second;
        var late = EngineObject.Instantiate(template);

        Assert.Same(first, early.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.Same(second, late.GetComponent<MeshRenderer>()!.sharedMaterial);
        // The material itself is shared, not copied: recolouring it recolours every copy.
        second.color = new Color(1, 0, 0);
        Assert.Equal(new Color(1, 0, 0), late.GetComponent<MeshRenderer>()!.sharedMaterial!.color);
    }

    [Fact]
    public void Instantiate_at_a_world_pose_under_a_parent()
    {
        var (tree, _) = Template();
        var parent = new GameObject("Lawn").transform;
        parent.position = V(10, 0, 0);
        parent.rotation = Quaternions.Euler(0, 90, 0);
        parent.localScale = V(2, 2, 2);

        var copy = EngineObject.Instantiate(tree, V(1, 1, 1), Quaternions.Euler(0, 45, 0), parent);

        Assert.Same(parent, copy.transform.parent);
        Equal(V(1, 1, 1), copy.transform.position);
        Same(Quaternions.Euler(0, 45, 0), copy.transform.rotation);
        // The template's own scale stays its local scale, as for every copy under a parent.
        Equal(V(3, 3, 3), copy.transform.localScale);
        Assert.DoesNotContain(copy, Engine.RootObjects);
    }

    [Fact]
    public void Instantiate_at_a_world_pose_without_a_parent_makes_a_root()
    {
        var (tree, _) = Template();

        var copy = EngineObject.Instantiate(tree, V(1, 1, 1), Quaternion.Identity);

        Assert.Null(copy.transform.parent);
        Assert.Contains(copy, Engine.RootObjects);
        Equal(V(1, 1, 1), copy.transform.position);
        Equal(V(3, 3, 3), copy.transform.localScale);
    }

    [Fact]
    public void Instantiate_under_a_parent_uses_the_templates_local_placement()
    {
        var (tree, _) = Template();
        var parent = new GameObject("Lawn").transform;
        parent.position = V(10, 0, 0);
        parent.rotation = Quaternions.Euler(0, 90, 0);

        var copy = EngineObject.Instantiate(tree, parent);

        Assert.Same(parent, copy.transform.parent);
        Equal(V(1, 2, 3), copy.transform.localPosition);
        Same(Quaternions.Euler(0, 30, 0), copy.transform.localRotation);
        Equal(V(3, 3, 3), copy.transform.localScale);
        Equal(parent.TransformPoint(V(1, 2, 3)), copy.transform.position);
    }

    [Fact]
    public void Instantiate_under_a_parent_can_keep_the_originals_world_placement()
    {
        var (tree, _) = Template();
        var parent = new GameObject("Lawn").transform;
        parent.position = V(10, 0, 0);

        var copy = EngineObject.Instantiate(tree, parent, worldPositionStays: true);

        Assert.Same(parent, copy.transform.parent);
        Equal(V(1, 2, 3), copy.transform.position);
        Same(Quaternions.Euler(0, 30, 0), copy.transform.rotation);
    }

    [Fact]
    public void A_copy_of_a_scene_child_becomes_a_root_where_the_original_stands()
    {
        var parent = new GameObject("Lawn").transform;
        parent.position = V(10, 0, 0);
        parent.rotation = Quaternions.Euler(0, 90, 0);
        var original = new GameObject("Stone", parent).transform;
        original.localPosition = V(0, 0, 1);

        var copy = EngineObject.Instantiate(original.gameObject);

        Assert.Null(copy.transform.parent);
        Equal(V(11, 0, 0), copy.transform.position);
        Same(original.rotation, copy.transform.rotation);
    }

    [Fact]
    public void Instantiate_of_a_component_returns_the_copys_component()
    {
        var (tree, _) = Template();
        var side = tree.transform.Find("Root2")!.GetComponent<Holder>()!;

        var copy = EngineObject.Instantiate(side);

        Assert.NotSame(side, copy);
        Assert.Equal("Root2", copy.name);
        Assert.Null(copy.transform.parent);
        Assert.False(copy.gameObject.isTemplate);
    }

    [Fact]
    public void Instantiate_of_a_scene_object_copies_it_too()
    {
        var original = Make("Pile");
        var h = original.AddComponent<Holder>();
        var child = Make("Stone", original);
        h.target = child;
        Host.Step();
        Journal.Lines.Clear();

        var copy = EngineObject.Instantiate(original);

        Assert.Same(copy.transform.Find("Stone")!.gameObject, copy.GetComponent<Holder>()!.target);
        Assert.Equal("Pile.Awake Pile.OnEnable", Journal.Text);
        Host.Step();
        Assert.Equal("Pile.Start", Journal.Only("Start"));
    }
}
