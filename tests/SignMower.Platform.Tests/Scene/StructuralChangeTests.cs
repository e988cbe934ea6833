namespace SignMower.Platform.Tests.Scene;

public sealed class StructuralChangeTests : EngineTest
{
    public StructuralChangeTests() : base(frameTime: Clock.FixedStep) { }

    [Theory]
    [InlineData("destroy now", "")]
    [InlineData("destroy later", "B.Update B.LateUpdate")]
    [InlineData("deactivate", "")]
    [InlineData("disable", "")]
    [InlineData("under inactive", "")]
    [InlineData("deactivate and back", "B.Update B.LateUpdate")]
    public void A_change_made_by_an_earlier_Update_holds_for_the_rest_of_the_frame(string change, string bRest)
    {
        var a = Recorded("A");
        var b = Recorded("B");
        var shelf = Make("Shelf", active: false);
        Host.Step();
        a.onUpdate = _ =>
        {
            Journal.Lines.Clear();
            switch (change)
            {
                case "destroy now": EngineObject.DestroyImmediate(b.gameObject); break;
                case "destroy later": EngineObject.Destroy(b.gameObject); break;
                case "deactivate": b.gameObject.SetActive(false); break;
                case "disable": b.enabled = false; break;
                case "under inactive": b.transform.SetParent(shelf.transform); break;
                default: b.gameObject.SetActive(false); b.gameObject.SetActive(true); break;
            }
        };

        Host.Step();

        Assert.Equal(bRest, Journal.Of("B", "Update", "LateUpdate"));
        Assert.Empty(Engine.Log.Errors);
    }

    [Fact]
    public void Objects_created_destroyed_and_moved_inside_hooks_leave_the_frame_consistent()
    {
        var spawned = new List<Recorder>();
        var a = Recorded("A");
        a.onUpdate = _ =>
        {
            // Every frame: one more object, the oldest one destroyed, the previous one re-parented.
            var made = Recorded($"N{Time.frameCount}");
            made.gameObject.tag = "Weed";
            spawned.Add(made);
            if (spawned.Count > 2) EngineObject.Destroy(spawned[^3].gameObject);
            if (spawned.Count > 1) spawned[^2].transform.SetParent(a.transform);
        };

        Host.Step(10);

        Assert.Empty(Engine.Log.Errors);
        Assert.Equal(2, GameObject.CountWithTag("Weed"));
        Assert.Equal(2, spawned.Count(s => s.Exists()));
        // Each survivor started exactly once and was updated in every frame after the one that made it.
        var last = spawned[^1];
        Assert.Equal($"{last.name}.Awake {last.name}.OnEnable", Journal.Of(last.name));
        var previous = spawned[^2];
        Assert.Equal(1, previous.updates);
        Assert.Single(Journal.Lines, l => l == $"{previous.name}.Start");
    }
}
