namespace SignMower.Platform.Tests.Scene;

public sealed class ActivationTests : EngineTest
{
    /// <summary>Counts, when it wakes, the tagged objects under it — as a generator that fills its own children does.</summary>
    private sealed class CountsOnCreated : Script
    {
        public int seen = -1;
        public bool childActive;

        protected override void OnCreated()
        {
            seen = SceneObject.CountWithTag("Weed");
            childActive = Transform.ChildCount > 0 && Transform.GetChild(0).SceneObject.IsActiveInTree;
        }
    }

    /// <summary>Changes its own object's components from inside the hooks that walk them.</summary>
    private sealed class Rearranges : Recorder
    {
        protected override void OnEnabled()
        {
            base.OnEnabled();
            DestroyNow(SceneObject.Get<Silent>());
            SceneObject.Add<Recorder>();
        }

        protected override void OnDestroyed()
        {
            base.OnDestroyed();
            SceneObject.Add<Silent>();
        }
    }

    [Fact]
    public void Hooks_that_add_and_remove_components_while_the_object_wakes_or_goes_leave_the_walk_sound()
    {
        var go = Make("Shed", active: false);
        go.Add<Rearranges>();
        go.Add<Silent>();

        go.SetActive(true);
        Assert.Null(go.Get<Silent>());
        EngineObject.DestroyNow(go);

        // The recorder added on waking wakes once and goes with the object; the one added while going is gone with it.
        Assert.Equal("Shed.OnCreated Shed.OnEnabled Shed.OnCreated Shed.OnEnabled Shed.OnDisabled Shed.OnDestroyed Shed.OnDisabled Shed.OnDestroyed",
            Journal.Text);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_waking_parent_already_sees_its_whole_subtree_active()
    {
        var root = Make("Map", active: false);
        var probe = root.Add<CountsOnCreated>();
        var child = Make("Lawn", root);
        Make("W1", child).Tag = "Weed";
        Make("W2", child).Tag = "Weed";

        root.SetActive(true);

        Assert.True(probe.childActive);
        Assert.Equal(2, probe.seen);
    }

    [Fact]
    public void A_copy_of_a_template_wakes_with_its_children_active()
    {
        var template = SceneObject.CreateTemplate("Map");
        template.Add<CountsOnCreated>();
        var lawn = new SceneObject("Lawn", template.Transform);
        new SceneObject("W", lawn.Transform).Tag = "Weed";

        var copy = EngineObject.Spawn(template);

        Assert.Equal(1, copy.Get<CountsOnCreated>()!.seen);
        Assert.True(copy.Get<CountsOnCreated>()!.childActive);
    }
}
