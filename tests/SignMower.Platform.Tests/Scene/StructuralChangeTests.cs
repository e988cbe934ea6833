/*
 * Tests that hooks may change the scene while the engine is in the middle of a frame. Both tests
 * hang the change on A's onUpdate, which runs inside A's OnFrame, then step the host and check the
 * journal, the tag count and the error log.
 */
namespace SignMower.Platform.Tests.Scene;

public sealed class StructuralChangeTests : EngineTest
{
    public StructuralChangeTests() : base(frameTime: FrameClock.StepLength) { }

    [Theory]
    [InlineData("destroy now", "")]
    [InlineData("destroy later", "B.OnFrame B.OnAfterFrame")]
    [InlineData("deactivate", "")]
    [InlineData("disable", "")]
    [InlineData("under inactive", "")]
    [InlineData("deactivate and back", "B.OnFrame B.OnAfterFrame")]
    public void AChangeMadeByAnEarlierOnFrameHoldsForTheRestOfTheFrame(string change, string bRest)
    {
        var a = Recorded("A");
        var b = Recorded("B");
        var shelf = Make("Shelf", active: false);
        // Lets both recorders get past their first frame, so the next step holds only ordinary
        // frame hooks.
        Host.Step();
        a.onUpdate = _ =>
        {
            // A was created first, so B's OnFrame is still to come, and clearing here leaves only
            // what B does after the change.
            Journal.Lines.Clear();
            switch (change)
            {
                case "destroy now": EngineObject.DestroyNow(b.SceneObject); break;
                case "destroy later": EngineObject.Destroy(b.SceneObject); break;
                case "deactivate": b.SceneObject.IsActive = false; break;
                case "disable": b.Enabled = false; break;
                case "under inactive": b.Transform.AttachTo(shelf.Transform); break;
                default: b.SceneObject.IsActive = false; b.SceneObject.IsActive = true; break;
            }
        };

        Host.Step();

        Assert.Equal(bRest, Journal.Of("B", "OnFrame", "OnAfterFrame"));
        Assert.Empty(Engine.Log.Errors);
    }

    [Fact]
    public void ObjectsCreatedDestroyedAndMovedInsideHooksLeaveTheFrameConsistent()
    {
        var spawned = new List<Recorder>();
        var a = Recorded("A");
        a.onUpdate = _ =>
        {
            // Every frame: one more object, the oldest one destroyed, the previous one re-parented.
            var made = Recorded($"N{Clock.FrameNumber}");
            made.SceneObject.Tag = "Weed";
            spawned.Add(made);
            // In frame 3 the list holds N1, N2 and N3, so N1 is queued for destruction and N2
            // moves under A.
            if (spawned.Count > 2) EngineObject.Destroy(spawned[^3].SceneObject);
            if (spawned.Count > 1) spawned[^2].Transform.AttachTo(a.Transform);
        };

        Host.Step(10);

        Assert.Empty(Engine.Log.Errors);
        // Ten frames make N1 to N10 and destroy the first eight, leaving N9 under A and N10 at the
        // root.
        Assert.Equal(2, SceneObject.CountByTag("Weed"));
        Assert.Equal(2, spawned.Count(s => s.Exists()));
        // Each survivor started exactly once and was updated in every frame after the one that made it.
        var last = spawned[^1];
        // N10 was made in the last frame, so it has woken but not started.
        Assert.Equal($"{last.Name}.OnCreated {last.Name}.OnEnabled", Journal.Of(last.Name));
        var previous = spawned[^2];
        // N9 was made in frame 9, so frame 10 is the only one that updated it.
        Assert.Equal(1, previous.updates);
        Assert.Single(Journal.Lines, l => l == $"{previous.Name}.OnFirstFrame");
    }
}
