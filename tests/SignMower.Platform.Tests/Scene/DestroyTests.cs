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
            EngineObject.Destroy(b.gameObject);
            Assert.True(b.Exists());
        };
        Host.Step();

        // B ran its whole frame, then went.
        Assert.Equal("B.Start B.Update B.LateUpdate B.OnDisable B.OnDestroy",
            Journal.Of("B", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"));
        Assert.False(b.Exists());
        Assert.False(b.gameObject.Exists());
        Assert.Null(GameObject.Find("B"));
        Assert.DoesNotContain(b.gameObject, Engine.RootObjects);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_at_least_that_long()
    {
        var go = Make("A");
        Host.Step();
        EngineObject.Destroy(go, 0.12f);
        Host.Step(2);
        Assert.True(go.Exists());
        Host.Step();
        Assert.False(go.Exists());
    }

    [Fact]
    public void DestroyImmediate_runs_the_hooks_and_removes_at_once()
    {
        var parent = Make("P");
        var r = Recorded("A", parent);
        Journal.Lines.Clear();

        EngineObject.DestroyImmediate(r.gameObject);

        Assert.Equal("A.OnDisable A.OnDestroy", Journal.Text);
        Assert.False(r.gameObject.Exists());
        Assert.Equal(0, parent.transform.childCount);
        Assert.Null(parent.transform.Find("A"));
        Assert.Null(GameObject.Find("A"));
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
            if (how == "now") EngineObject.DestroyImmediate(r.gameObject);
            else EngineObject.Destroy(r.gameObject, how == "delayed" ? 0.06f : 0f);
        }
        Host.Step(4);

        Assert.Equal("A.OnDisable A.OnDestroy", Journal.Only("OnDisable", "OnDestroy"));
        Assert.False(r.gameObject.Exists());
        Assert.Empty(Engine.Log.Errors);
    }

    [Fact]
    public void Children_go_with_their_parent()
    {
        var parent = Make("P");
        var child = Make("C", parent);
        var grandchild = Recorded("G", child);
        grandchild.gameObject.tag = "Weed";
        Assert.Equal(1, GameObject.CountWithTag("Weed"));

        EngineObject.Destroy(parent);
        Host.Step();

        Assert.False(child.Exists());
        Assert.False(grandchild.gameObject.Exists());
        Assert.False(grandchild.Exists());
        Assert.Contains("G.OnDestroy", Journal.Lines);
        Assert.Equal(0, GameObject.CountWithTag("Weed"));
        Assert.Null(GameObject.Find("G"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroyed_component_is_gone_but_its_object_stays(bool immediate)
    {
        var go = Make("A");
        var r = go.AddComponent<Recorder>();
        var box = go.AddComponent<BoxCollider>();
        Host.Step();

        if (immediate) EngineObject.DestroyImmediate(r);
        else
        {
            EngineObject.Destroy(r);
            Assert.Same(r, go.GetComponent<Recorder>());
            Host.Step();
        }

        Assert.Null(go.GetComponent<Recorder>());
        Assert.Empty(go.GetComponents<Recorder>());
        Assert.False(r.Exists());
        Assert.True(go.Exists());
        Assert.Same(box, go.GetComponent<BoxCollider>());
        Assert.Equal("A.OnDisable A.OnDestroy", Journal.Only("OnDisable", "OnDestroy"));

        int updates = r.updates;
        Host.Step(2);
        Assert.Equal(updates, r.updates);
    }

    [Fact]
    public void Exists_is_false_for_null()
    {
        GameObject? none = null;
        Assert.False(none.Exists());
    }
}
