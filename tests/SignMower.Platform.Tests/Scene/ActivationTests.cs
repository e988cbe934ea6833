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
            seen = SceneObject.CountByTag("Weed");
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
    public void HooksThatAddAndRemoveComponentsWhileTheObjectWakesOrGoesLeaveTheWalkSound()
    {
        var sceneObject = Make("Shed", active: false);
        sceneObject.Add<Rearranges>();
        sceneObject.Add<Silent>();

        sceneObject.IsActive = true;
        Assert.Null(sceneObject.Get<Silent>());
        EngineObject.DestroyNow(sceneObject);

        // The recorder added on waking wakes once and goes with the object; the one added while going is gone with it.
        Assert.Equal("Shed.OnCreated Shed.OnEnabled Shed.OnCreated Shed.OnEnabled Shed.OnDisabled Shed.OnDestroyed Shed.OnDisabled Shed.OnDestroyed",
            Journal.Text);
        Assert.True(sceneObject.IsDestroyed);
    }

    [Fact]
    public void AWakingParentAlreadySeesItsWholeSubtreeActive()
    {
        var root = Make("Map", active: false);
        var probe = root.Add<CountsOnCreated>();
        var child = Make("Lawn", root);
        Make("W1", child).Tag = "Weed";
        Make("W2", child).Tag = "Weed";

        root.IsActive = true;

        Assert.True(probe.childActive);
        Assert.Equal(2, probe.seen);
    }

    [Fact]
    public void ACopyOfATemplateWakesWithItsChildrenActive()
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
