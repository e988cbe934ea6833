namespace SignMower.Platform.Tests.Scene;

public sealed class HookOrderTests : EngineTest
{
    // One fixed step per frame keeps the sequences easy to read.
    public HookOrderTests() : base(frameTime: Clock.FixedStep) { }

    [Fact]
    public void Awake_and_OnEnable_run_inside_AddComponent_on_an_active_object()
    {
        var go = Make("A");
        go.AddComponent<Recorder>();
        Assert.Equal("A.Awake A.OnEnable", Journal.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Awake_waits_until_the_object_first_becomes_active(bool inactiveParent)
    {
        var parent = Make("P", active: !inactiveParent);
        var go = Make("A", parent, active: inactiveParent);
        go.AddComponent<Recorder>();
        Host.Step(3);
        Assert.Equal("", Journal.Text);

        (inactiveParent ? parent : go).SetActive(true);
        Assert.Equal("A.Awake A.OnEnable", Journal.Text);
        Host.Step();
        Assert.Equal("A.Awake A.OnEnable A.Start A.FixedUpdate A.Update A.LateUpdate", Journal.Text);
    }

    [Fact]
    public void Start_runs_once_before_the_first_FixedUpdate_and_Update()
    {
        Recorded("A");
        Host.Step(3);
        Assert.Equal(
            "A.Awake A.OnEnable A.Start " +
            "A.FixedUpdate A.Update A.LateUpdate " +
            "A.FixedUpdate A.Update A.LateUpdate " +
            "A.FixedUpdate A.Update A.LateUpdate",
            Journal.Text);
    }

    [Fact]
    public void Start_follows_creation_order_and_every_Update_precedes_every_LateUpdate()
    {
        // The child's component is created first, so it starts first whatever the hierarchy says.
        var parent = Make("P");
        Recorded("C", parent);
        parent.AddComponent<Recorder>();
        Recorded("B");
        Journal.Lines.Clear();

        Host.Step();
        Assert.Equal("C.Start P.Start B.Start", Journal.Only("Start"));
        Assert.Equal("C.Update P.Update B.Update C.LateUpdate P.LateUpdate B.LateUpdate", Journal.Only("Update", "LateUpdate"));
    }

    // Moves: P/C/G are parent, child, grandchild; "X-" deactivates X, "X+" activates it,
    // "Ce-" / "Ce+" switch the child's component off and on.
    [Theory]
    [InlineData("P-", "P.OnDisable C.OnDisable G.OnDisable")]
    [InlineData("P- P+", "P.OnDisable C.OnDisable G.OnDisable P.OnEnable C.OnEnable G.OnEnable")]
    [InlineData("P+ C+", "")]
    [InlineData("C-", "C.OnDisable G.OnDisable")]
    [InlineData("C- P-", "C.OnDisable G.OnDisable P.OnDisable")]
    [InlineData("C- P- C+", "C.OnDisable G.OnDisable P.OnDisable")]
    [InlineData("C- P- C+ P+", "C.OnDisable G.OnDisable P.OnDisable P.OnEnable C.OnEnable G.OnEnable")]
    [InlineData("P- C- P+", "P.OnDisable C.OnDisable G.OnDisable P.OnEnable")]
    [InlineData("G- P- P+", "G.OnDisable P.OnDisable C.OnDisable P.OnEnable C.OnEnable")]
    [InlineData("Ce-", "C.OnDisable")]
    [InlineData("Ce- Ce+", "C.OnDisable C.OnEnable")]
    [InlineData("Ce- P- P+", "C.OnDisable P.OnDisable G.OnDisable P.OnEnable G.OnEnable")]
    [InlineData("P- Ce- Ce+ P+", "P.OnDisable C.OnDisable G.OnDisable P.OnEnable C.OnEnable G.OnEnable")]
    [InlineData("P- Ce- P+ Ce+", "P.OnDisable C.OnDisable G.OnDisable P.OnEnable G.OnEnable C.OnEnable")]
    public void Enable_hooks_fire_only_when_running_changes(string moves, string expected)
    {
        var p = Recorded("P");
        var c = Recorded("C", p.gameObject);
        var g = Recorded("G", c.gameObject);
        Host.Step();
        Journal.Lines.Clear();

        var objects = new Dictionary<char, Recorder> { ['P'] = p, ['C'] = c, ['G'] = g };
        foreach (var move in moves.Split(' '))
        {
            if (move.EndsWith("e-", StringComparison.Ordinal)) objects[move[0]].enabled = false;
            else if (move.EndsWith("e+", StringComparison.Ordinal)) objects[move[0]].enabled = true;
            else objects[move[0]].gameObject.SetActive(move[1] == '+');
        }

        Assert.Equal(expected, Journal.Only("OnEnable", "OnDisable"));
        foreach (var r in objects.Values)
        {
            bool running = r.enabled && r.gameObject.activeSelf && (r.transform.parent is null || r.transform.parent.gameObject.activeInHierarchy);
            Assert.Equal(running, r.isActiveAndEnabled);
        }
    }

    [Fact]
    public void A_disabled_component_gets_no_frame_hooks_and_starts_when_enabled()
    {
        var go = Make("A");
        var r = go.AddComponent<Recorder>();
        r.enabled = false;
        Host.Step(2);
        Assert.Equal("A.Awake A.OnEnable A.OnDisable", Journal.Text);

        r.enabled = true;
        Host.Step();
        Assert.Equal("A.Awake A.OnEnable A.OnDisable A.OnEnable A.Start A.FixedUpdate A.Update A.LateUpdate", Journal.Text);

        r.enabled = false;
        Host.Step(2);
        Assert.EndsWith("A.LateUpdate A.OnDisable", Journal.Text);
    }

    [Fact]
    public void Components_on_an_inactive_object_get_no_frame_hooks()
    {
        var r = Recorded("A");
        Host.Step();
        r.gameObject.SetActive(false);
        Journal.Lines.Clear();
        Host.Step(3);
        Assert.Equal("", Journal.Text);
        Assert.Equal(1, r.updates);
    }

    [Fact]
    public void Destroy_runs_OnDisable_then_OnDestroy_parent_before_child()
    {
        var p = Recorded("P");
        Recorded("C", p.gameObject);
        var idle = Recorded("I", p.gameObject);
        idle.gameObject.SetActive(false);
        Host.Step();
        Journal.Lines.Clear();

        EngineObject.Destroy(p.gameObject);
        Host.Step();
        // The inactive child had disabled already; it is still told it is destroyed.
        Assert.Equal("P.OnDisable P.OnDestroy C.OnDisable C.OnDestroy I.OnDestroy", Journal.Only("OnDisable", "OnDestroy"));
    }

    [Fact]
    public void A_component_that_never_woke_gets_no_OnDestroy()
    {
        var go = Make("A", active: false);
        go.AddComponent<Recorder>();
        EngineObject.DestroyImmediate(go);
        Host.Step();
        Assert.Equal("", Journal.Text);
    }

    [Fact]
    public void Components_created_during_Update_start_in_the_next_frame()
    {
        var spawner = Recorded("S");
        spawner.onUpdate = s =>
        {
            if (Time.frameCount == 1) Recorded("N");
        };
        Host.Step(2);

        Assert.Equal(
            "N.Awake N.OnEnable " +
            "N.Start N.FixedUpdate N.Update N.LateUpdate",
            Journal.Of("N"));
        // N woke during S's first Update and did nothing else in that frame.
        int woke = Journal.Lines.IndexOf("N.Awake");
        Assert.Equal("S.Update", Journal.Lines[woke - 1]);
        Assert.Equal("S.LateUpdate", Journal.Lines[woke + 2]);
    }

    [Fact]
    public void Components_created_during_Start_start_in_the_next_frame()
    {
        var go = Make("S");
        go.AddComponent<SpawnsInStart>();
        Host.Step();
        Assert.Equal("N.Awake N.OnEnable", Journal.Of("N"));
        Host.Step();
        Assert.Equal("N.Awake N.OnEnable N.Start N.FixedUpdate N.Update N.LateUpdate", Journal.Of("N"));
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on(string hook)
    {
        Faulty.failing = hook;
        try
        {
            var bad = Make("A").AddComponent<Faulty>();
            Recorded("B");
            Host.Step(2);
            EngineObject.Destroy(bad.gameObject);
            Host.Step();
        }
        finally
        {
            Faulty.failing = null;
        }

        // The failing component's later hooks still run, and so does everyone else's frame.
        Assert.Equal(
            "A.Awake A.OnEnable A.Start A.FixedUpdate A.Update A.LateUpdate A.FixedUpdate A.Update A.LateUpdate " +
            "A.FixedUpdate A.Update A.LateUpdate A.OnDisable A.OnDestroy",
            Journal.Of("A"));
        Assert.Equal(
            "B.Awake B.OnEnable B.Start B.FixedUpdate B.Update B.LateUpdate B.FixedUpdate B.Update B.LateUpdate " +
            "B.FixedUpdate B.Update B.LateUpdate",
            Journal.Of("B"));
        var errors = Engine.Log.Errors.ToList();
        Assert.NotEmpty(errors);
        Assert.All(errors, e => Assert.Contains($"boom in {hook}", e, StringComparison.Ordinal));
        Assert.All(errors, e => Assert.Contains(hook, e, StringComparison.Ordinal));
    }
}
