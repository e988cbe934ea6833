/*
 * Pins down the order in which a component's hooks run, from waking through the frame to
 * destruction, and which changes of state trigger them. The tests build small hierarchies of
 * recorders, step the host and compare the journal, which holds the hooks in the order they ran.
 * Many clear the journal after the set-up, so that only the hooks caused by the step under test
 * remain. The last test uses a recorder that throws on demand to show that one failing hook does
 * not stop the others.
 */
namespace SignMower.Platform.Tests.Scene;

public sealed class HookOrderTests : EngineTest
{
    // One fixed step per frame keeps the sequences easy to read.
    public HookOrderTests() : base(frameTime: FrameClock.StepLength) { }

    [Fact]
    public void OnCreatedAndOnEnabledRunInsideAddOnAnActiveObject()
    {
        var sceneObject = Make("A");
        sceneObject.Add<Recorder>();
        // No frame has been stepped, so both hooks must have run before Add returned.
        Assert.Equal("A.OnCreated A.OnEnabled", Journal.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnCreatedWaitsUntilTheObjectFirstBecomesActive(bool inactiveParent)
    {
        // Exactly one of the two is inactive: with true, A is active itself but sits under an
        // inactive P; with false, P is active and A is not.
        var parent = Make("P", active: !inactiveParent);
        var sceneObject = Make("A", parent, active: inactiveParent);
        sceneObject.Add<Recorder>();
        Host.Step(3);
        Assert.Equal("", Journal.Text);

        (inactiveParent ? parent : sceneObject).IsActive = true;
        Assert.Equal("A.OnCreated A.OnEnabled", Journal.Text);
        Host.Step();
        Assert.Equal("A.OnCreated A.OnEnabled A.OnFirstFrame A.OnPhysicsStep A.OnFrame A.OnAfterFrame", Journal.Text);
    }

    [Fact]
    public void OnFirstFrameRunsOnceBeforeTheFirstOnPhysicsStepAndOnFrame()
    {
        Recorded("A");
        Host.Step(3);
        Assert.Equal(
            "A.OnCreated A.OnEnabled A.OnFirstFrame " +
            "A.OnPhysicsStep A.OnFrame A.OnAfterFrame " +
            "A.OnPhysicsStep A.OnFrame A.OnAfterFrame " +
            "A.OnPhysicsStep A.OnFrame A.OnAfterFrame",
            Journal.Text);
    }

    [Fact]
    public void OnFirstFrameFollowsCreationOrderAndEveryOnFramePrecedesEveryOnAfterFrame()
    {
        // The child's component is created first, so it starts first whatever the hierarchy says.
        var parent = Make("P");
        // C's recorder is added before P's, so creation order and parent-first order give
        // different results.
        Recorded("C", parent);
        parent.Add<Recorder>();
        Recorded("B");
        Journal.Lines.Clear();

        Host.Step();
        Assert.Equal("C.OnFirstFrame P.OnFirstFrame B.OnFirstFrame", Journal.Only("OnFirstFrame"));
        // The frame makes two passes: OnFrame for all three recorders, then OnAfterFrame for them
        // in the same order.
        Assert.Equal("C.OnFrame P.OnFrame B.OnFrame C.OnAfterFrame P.OnAfterFrame B.OnAfterFrame", Journal.Only("OnFrame", "OnAfterFrame"));
    }

    // Moves: P/C/G are parent, child, grandchild; "X-" deactivates X, "X+" activates it,
    // "Ce-" / "Ce+" switch the child's component off and on.
    [Theory]
    [InlineData("P-", "P.OnDisabled C.OnDisabled G.OnDisabled")]
    [InlineData("P- P+", "P.OnDisabled C.OnDisabled G.OnDisabled P.OnEnabled C.OnEnabled G.OnEnabled")]
    [InlineData("P+ C+", "")]
    [InlineData("C-", "C.OnDisabled G.OnDisabled")]
    [InlineData("C- P-", "C.OnDisabled G.OnDisabled P.OnDisabled")]
    [InlineData("C- P- C+", "C.OnDisabled G.OnDisabled P.OnDisabled")]
    [InlineData("C- P- C+ P+", "C.OnDisabled G.OnDisabled P.OnDisabled P.OnEnabled C.OnEnabled G.OnEnabled")]
    [InlineData("P- C- P+", "P.OnDisabled C.OnDisabled G.OnDisabled P.OnEnabled")]
    [InlineData("G- P- P+", "G.OnDisabled P.OnDisabled C.OnDisabled P.OnEnabled C.OnEnabled")]
    [InlineData("Ce-", "C.OnDisabled")]
    [InlineData("Ce- Ce+", "C.OnDisabled C.OnEnabled")]
    [InlineData("Ce- P- P+", "C.OnDisabled P.OnDisabled G.OnDisabled P.OnEnabled G.OnEnabled")]
    [InlineData("P- Ce- Ce+ P+", "P.OnDisabled C.OnDisabled G.OnDisabled P.OnEnabled C.OnEnabled G.OnEnabled")]
    [InlineData("P- Ce- P+ Ce+", "P.OnDisabled C.OnDisabled G.OnDisabled P.OnEnabled G.OnEnabled C.OnEnabled")]
    public void EnableHooksFireOnlyWhenRunningChanges(string moves, string expected)
    {
        var p = Recorded("P");
        var c = Recorded("C", p.SceneObject);
        var g = Recorded("G", c.SceneObject);
        // One full frame gets the first-frame hooks out of the way before the moves begin.
        Host.Step();
        Journal.Lines.Clear();

        var objects = new Dictionary<char, Recorder> { ['P'] = p, ['C'] = c, ['G'] = g };
        foreach (var move in moves.Split(' '))
        {
            // The component moves must be recognised first. In "Ce+" the second character is 'e',
            // so the last branch would take it as a request to deactivate the object.
            if (move.EndsWith("e-", StringComparison.Ordinal)) objects[move[0]].Enabled = false;
            else if (move.EndsWith("e+", StringComparison.Ordinal)) objects[move[0]].Enabled = true;
            else objects[move[0]].SceneObject.IsActive = move[1] == '+';
        }

        // A hook is expected only when the component really starts or stops running. In "P- C-
        // P+", C is switched off while P already hides it, which adds nothing, and P+ then wakes P
        // alone because C's own flag is still off.
        Assert.Equal(expected, Journal.Only("OnEnabled", "OnDisabled"));
        foreach (var r in objects.Values)
        {
            // Works out the expected state from the flags instead of the hooks: the component is
            // enabled, its object is active, and the parent, if there is one, is active in the
            // tree.
            bool running = r.Enabled && r.SceneObject.IsActive && (r.Transform.Parent is null || r.Transform.Parent.SceneObject.IsActiveInTree);
            Assert.Equal(running, r.IsRunning);
        }
    }

    [Fact]
    public void ADisabledComponentGetsNoFrameHooksAndStartsWhenEnabled()
    {
        var sceneObject = Make("A");
        var r = sceneObject.Add<Recorder>();
        // Add has already woken the component, so this records OnDisabled; its OnFirstFrame stays
        // pending until it is enabled again.
        r.Enabled = false;
        Host.Step(2);
        Assert.Equal("A.OnCreated A.OnEnabled A.OnDisabled", Journal.Text);

        r.Enabled = true;
        Host.Step();
        Assert.Equal("A.OnCreated A.OnEnabled A.OnDisabled A.OnEnabled A.OnFirstFrame A.OnPhysicsStep A.OnFrame A.OnAfterFrame", Journal.Text);

        r.Enabled = false;
        Host.Step(2);
        // Two further frames add nothing after OnDisabled, so that hook must be the last entry.
        Assert.EndsWith("A.OnAfterFrame A.OnDisabled", Journal.Text);
    }

    [Fact]
    public void ComponentsOnAnInactiveObjectGetNoFrameHooks()
    {
        var r = Recorded("A");
        Host.Step();
        r.SceneObject.IsActive = false;
        Journal.Lines.Clear();
        Host.Step(3);
        Assert.Equal("", Journal.Text);
        // The single update comes from the frame stepped before the object was deactivated.
        Assert.Equal(1, r.updates);
    }

    [Fact]
    public void DestroyRunsOnDisableThenOnDestroyParentBeforeChild()
    {
        var p = Recorded("P");
        Recorded("C", p.SceneObject);
        var idle = Recorded("I", p.SceneObject);
        idle.SceneObject.IsActive = false;
        Host.Step();
        // Clearing after the deactivation removes I's own OnDisabled, which is why only its
        // OnDestroyed is expected below.
        Journal.Lines.Clear();

        EngineObject.Destroy(p.SceneObject);
        Host.Step();
        // The inactive child had disabled already; it is still told it is destroyed.
        Assert.Equal("P.OnDisabled P.OnDestroyed C.OnDisabled C.OnDestroyed I.OnDestroyed", Journal.Only("OnDisabled", "OnDestroyed"));
    }

    [Fact]
    public void AComponentThatNeverWokeGetsNoOnDestroyed()
    {
        var sceneObject = Make("A", active: false);
        sceneObject.Add<Recorder>();
        // The object was inactive from the start, so OnCreated never ran, and a component that was
        // not created is not told of its end.
        EngineObject.DestroyNow(sceneObject);
        Host.Step();
        Assert.Equal("", Journal.Text);
    }

    [Fact]
    public void ComponentsCreatedDuringOnFrameStartInTheNextFrame()
    {
        var spawner = Recorded("S");
        spawner.onUpdate = s =>
        {
            // S's OnFrame runs in both frames; the frame number limits it to creating N once, in
            // the first.
            if (Clock.FrameNumber == 1) Recorded("N");
        };
        Host.Step(2);

        // Two frames were stepped but N shows only one frame's hooks, those of the second.
        Assert.Equal(
            "N.OnCreated N.OnEnabled " +
            "N.OnFirstFrame N.OnPhysicsStep N.OnFrame N.OnAfterFrame",
            Journal.Of("N"));
        // N woke during S's first OnFrame and did nothing else in that frame.
        int woke = Journal.Lines.IndexOf("N.OnCreated");
        Assert.Equal("S.OnFrame", Journal.Lines[woke - 1]);
        // N's OnCreated and OnEnabled take two places in the journal, so the entry two after
        // OnCreated is the first one that follows N's waking.
        Assert.Equal("S.OnAfterFrame", Journal.Lines[woke + 2]);
    }

    [Fact]
    public void ComponentsCreatedDuringOnFirstFrameStartInTheNextFrame()
    {
        var sceneObject = Make("S");
        // The spawner is not a recorder, so it leaves no lines of its own in the journal.
        sceneObject.Add<SpawnsInFirstFrame>();
        Host.Step();
        // N appears while first-frame hooks are being run, yet it joins neither that pass nor the
        // physics step and OnFrame that follow in the same frame.
        Assert.Equal("N.OnCreated N.OnEnabled", Journal.Of("N"));
        Host.Step();
        Assert.Equal("N.OnCreated N.OnEnabled N.OnFirstFrame N.OnPhysicsStep N.OnFrame N.OnAfterFrame", Journal.Of("N"));
    }

    [Theory]
    [InlineData("OnCreated")]
    [InlineData("OnEnabled")]
    [InlineData("OnFirstFrame")]
    [InlineData("OnPhysicsStep")]
    [InlineData("OnFrame")]
    [InlineData("OnAfterFrame")]
    [InlineData("OnDisabled")]
    [InlineData("OnDestroyed")]
    public void AThrowingHookIsLoggedAndTheFrameGoesOn(string hook)
    {
        // Must be set before Add, because OnCreated and OnEnabled already read it there.
        Faulty.failing = hook;
        try
        {
            // For those two hooks the exception must be caught inside the engine, or Add would not
            // return a component to step and destroy.
            var bad = Make("A").Add<Faulty>();
            Recorded("B");
            Host.Step(2);
            EngineObject.Destroy(bad.SceneObject);
            Host.Step();
        }
        finally
        {
            // The field is static per thread and outlives the test, so leaving it set would make a
            // later Faulty on this thread throw as well.
            Faulty.failing = null;
        }

        // The failing component's later hooks still run, and so does everyone else's frame.
        Assert.Equal(
            "A.OnCreated A.OnEnabled A.OnFirstFrame A.OnPhysicsStep A.OnFrame A.OnAfterFrame A.OnPhysicsStep A.OnFrame A.OnAfterFrame " +
            "A.OnPhysicsStep A.OnFrame A.OnAfterFrame A.OnDisabled A.OnDestroyed",
            Journal.Of("A"));
        // B is not destroyed, so it shows three complete frames and no closing hooks.
        Assert.Equal(
            "B.OnCreated B.OnEnabled B.OnFirstFrame B.OnPhysicsStep B.OnFrame B.OnAfterFrame B.OnPhysicsStep B.OnFrame B.OnAfterFrame " +
            "B.OnPhysicsStep B.OnFrame B.OnAfterFrame",
            Journal.Of("B"));
        var errors = Engine.Log.Errors.ToList();
        // The number of errors depends on the hook, since OnFrame throws in three frames and
        // OnCreated once, so the test asks only for at least one.
        Assert.NotEmpty(errors);
        Assert.All(errors, e => Assert.Contains($"boom in {hook}", e, StringComparison.Ordinal));
        Assert.All(errors, e => Assert.Contains(hook, e, StringComparison.Ordinal));
    }
}
