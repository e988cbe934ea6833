/*
 * Tests how objects and components leave the scene: with Destroy at the end of the frame or after
 * a delay, and with DestroyNow at once. Recorders write their hooks to the journal, which shows
 * the order of the hooks and that they ran once. Exists, the name and tag lookups and the child
 * count show that nothing still reaches what was destroyed. Several tests step the host once
 * first, or clear the journal, to keep the waking hooks out of the comparison.
 */
namespace SignMower.Platform.Tests.Scene;

public sealed class DestroyTests : EngineTest
{
    public DestroyTests() : base(frameTime: 0.05f) { }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        var a = Recorded("A");
        var b = Recorded("B");
        a.onUpdate = _ =>
        {
            // A was created first, so its OnFrame comes before B's. B still gets its OnFrame and
            // OnAfterFrame after this call.
            EngineObject.Destroy(b.SceneObject);
            Assert.True(b.Exists());
        };
        Host.Step();

        // B ran its whole frame, then went.
        Assert.Equal("B.OnFirstFrame B.OnFrame B.OnAfterFrame B.OnDisabled B.OnDestroyed",
            Journal.Of("B", "OnFirstFrame", "OnFrame", "OnAfterFrame", "OnDisabled", "OnDestroyed"));
        Assert.False(b.Exists());
        Assert.False(b.SceneObject.Exists());
        Assert.Null(SceneObject.Find("B"));
        Assert.DoesNotContain(b.SceneObject, Engine.RootObjects);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_at_least_that_long()
    {
        var go = Make("A");
        Host.Step();
        // With frames of 0.05 s, two steps cover 0.10 s and three cover 0.15 s, so a delay of 0.12
        // s runs out in the third.
        EngineObject.Destroy(go, 0.12f);
        Host.Step(2);
        Assert.True(go.Exists());
        Host.Step();
        Assert.False(go.Exists());
    }

    [Fact]
    public void DestroyNow_runs_the_hooks_and_removes_at_once()
    {
        var parent = Make("P");
        var r = Recorded("A", parent);
        Journal.Lines.Clear();

        EngineObject.DestroyNow(r.SceneObject);

        Assert.Equal("A.OnDisabled A.OnDestroyed", Journal.Text);
        Assert.False(r.SceneObject.Exists());
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(parent.Transform.Find("A"));
        Assert.Null(SceneObject.Find("A"));
    }

    [Theory]
    [InlineData("later", "later")]
    [InlineData("later", "now")]
    [InlineData("now", "later")]
    [InlineData("now", "now")]
    [InlineData("delayed", "later")]
    [InlineData("later", "delayed")]
    public void Destroying_twice_is_harmless(string first, string second)
    {
        var r = Recorded("A");
        Host.Step();
        Journal.Lines.Clear();

        foreach (var how in new[] { first, second })
        {
            // After "now", the second round gets an object that is already destroyed. The 0.06 s
            // delay outlasts one frame, so it overlaps with an end-of-frame destroy.
            if (how == "now") EngineObject.DestroyNow(r.SceneObject);
            else EngineObject.Destroy(r.SceneObject, how == "delayed" ? 0.06f : 0f);
        }
        // Four frames make 0.2 s, enough for the delayed request to come due as well.
        Host.Step(4);

        Assert.Equal("A.OnDisabled A.OnDestroyed", Journal.Only("OnDisabled", "OnDestroyed"));
        Assert.False(r.SceneObject.Exists());
        Assert.Empty(Engine.Log.Errors);
    }

    [Fact]
    public void Children_go_with_their_parent()
    {
        var parent = Make("P");
        var child = Make("C", parent);
        var grandchild = Recorded("G", child);
        // The tag shows that the tag index drops a descendant too, not just the object that was
        // named in the call.
        grandchild.SceneObject.Tag = "Weed";
        Assert.Equal(1, SceneObject.CountWithTag("Weed"));

        EngineObject.Destroy(parent);
        Host.Step();

        Assert.False(child.Exists());
        Assert.False(grandchild.SceneObject.Exists());
        Assert.False(grandchild.Exists());
        Assert.Contains("G.OnDestroyed", Journal.Lines);
        Assert.Equal(0, SceneObject.CountWithTag("Weed"));
        Assert.Null(SceneObject.Find("G"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroyed_component_is_gone_but_its_object_stays(bool immediate)
    {
        var go = Make("A");
        var r = go.Add<Recorder>();
        var box = go.Add<BoxCollider>();
        Host.Step();

        if (immediate) EngineObject.DestroyNow(r);
        else
        {
            EngineObject.Destroy(r);
            // Until the frame ends, the component can still be looked up on its object.
            Assert.Same(r, go.Get<Recorder>());
            Host.Step();
        }

        Assert.Null(go.Get<Recorder>());
        Assert.Empty(go.GetAll<Recorder>());
        Assert.False(r.Exists());
        Assert.True(go.Exists());
        Assert.Same(box, go.Get<BoxCollider>());
        Assert.Equal("A.OnDisabled A.OnDestroyed", Journal.Only("OnDisabled", "OnDestroyed"));

        // The object lives on and keeps being stepped, so a rising count would mean that the
        // removed component still gets OnFrame.
        int updates = r.updates;
        Host.Step(2);
        Assert.Equal(updates, r.updates);
    }

    [Fact]
    public void Exists_is_false_for_null()
    {
        // Calling Exists on a null reference must give false and not throw.
        SceneObject? none = null;
        Assert.False(none.Exists());
    }
}
