/*
 * Tests the three ways of destroying an object or component: at the end of the frame, after a
 * delay, and at once. Most tests build recorders, destroy something, step the headless host and
 * then compare the journal of hooks with what lookups, parents and Exists still report. Destroyed
 * objects stay readable as plain C# references, which is how the tests question them afterwards.
 */
namespace SignMower.Platform.Tests.Scene;

public sealed class DestroyTests : EngineTest
{
    /// <summary>
    /// With frames of 0.05 s, a delay translates into a small count of steps.
    /// </summary>
    public DestroyTests() : base(frameTime: 0.05f) { }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrame()
    {
        var a = Recorded("A");
        var b = Recorded("B");
        // A was created first, so its OnFrame runs before B's and the request is made while B's
        // part of the frame is still to come.
        a.onUpdate = _ =>
        {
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
    public void DestroyWithADelayWaitsAtLeastThatLong()
    {
        var sceneObject = Make("A");
        Host.Step();
        // Two frames make 0.10 s, short of the delay, and the third makes 0.15 s, so the object
        // goes in that one.
        EngineObject.Destroy(sceneObject, 0.12f);
        Host.Step(2);
        Assert.True(sceneObject.Exists());
        Host.Step();
        Assert.False(sceneObject.Exists());
    }

    [Fact]
    public void DestroyNowRunsTheHooksAndRemovesAtOnce()
    {
        var parent = Make("P");
        var r = Recorded("A", parent);
        // Drops the creation hooks, so the whole text can be compared below.
        Journal.Lines.Clear();

        EngineObject.DestroyNow(r.SceneObject);

        Assert.Equal("A.OnDisabled A.OnDestroyed", Journal.Text);
        Assert.False(r.SceneObject.Exists());
        // No frame is stepped here, so the parent link and the name lookup must both be gone by
        // the time DestroyNow returns.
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
    public void DestroyingTwiceIsHarmless(string first, string second)
    {
        var r = Recorded("A");
        Host.Step();
        Journal.Lines.Clear();

        foreach (var how in new[] { first, second })
        {
            if (how == "now") EngineObject.DestroyNow(r.SceneObject);
            else EngineObject.Destroy(r.SceneObject, how == "delayed" ? 0.06f : 0f);
        }
        // Four frames cover 0.2 s, enough for the 0.06 s delay to run out, so a second request
        // still pending would have shown its hooks by now.
        Host.Step(4);

        Assert.Equal("A.OnDisabled A.OnDestroyed", Journal.Only("OnDisabled", "OnDestroyed"));
        Assert.False(r.SceneObject.Exists());
        Assert.Empty(Engine.Log.Errors);
    }

    [Fact]
    public void ChildrenGoWithTheirParent()
    {
        var parent = Make("P");
        var child = Make("C", parent);
        var grandchild = Recorded("G", child);
        // The tag sits on the deepest object, so the count also shows that the tag index follows a
        // destroyed ancestor.
        grandchild.SceneObject.Tag = "Weed";
        Assert.Equal(1, SceneObject.CountByTag("Weed"));

        EngineObject.Destroy(parent);
        Host.Step();

        Assert.False(child.Exists());
        Assert.False(grandchild.SceneObject.Exists());
        Assert.False(grandchild.Exists());
        Assert.Contains("G.OnDestroyed", Journal.Lines);
        Assert.Equal(0, SceneObject.CountByTag("Weed"));
        Assert.Null(SceneObject.Find("G"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADestroyedComponentIsGoneButItsObjectStays(bool immediate)
    {
        var sceneObject = Make("A");
        var r = sceneObject.Add<Recorder>();
        var box = sceneObject.Add<BoxCollider>();
        Host.Step();

        if (immediate) EngineObject.DestroyNow(r);
        else
        {
            EngineObject.Destroy(r);
            // A queued component can still be found until the frame ends.
            Assert.Same(r, sceneObject.Get<Recorder>());
            Host.Step();
        }

        Assert.Null(sceneObject.Get<Recorder>());
        Assert.Empty(sceneObject.GetAll<Recorder>());
        Assert.False(r.Exists());
        Assert.True(sceneObject.Exists());
        Assert.Same(box, sceneObject.Get<BoxCollider>());
        Assert.Equal("A.OnDisabled A.OnDestroyed", Journal.Only("OnDisabled", "OnDestroyed"));

        // The count differs by case, 1 when removed at once and 2 when the queued component still
        // ran its last frame, so only its standing still is checked.
        int updates = r.updates;
        Host.Step(2);
        Assert.Equal(updates, r.updates);
    }

    [Fact]
    public void ExistsIsFalseForNull()
    {
        SceneObject? none = null;
        // An instance method would throw on null; this call works because Exists is an extension
        // method.
        Assert.False(none.Exists());
    }
}
