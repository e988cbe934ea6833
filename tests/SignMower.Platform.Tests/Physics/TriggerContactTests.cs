/*
 * Pins down when trigger contacts are reported, to whom and in what order, and how the world keeps
 * up when colliders are moved, resized, re-parented, spawned or given a body. A pair is reported
 * when at least one side is a trigger and at least one has a body. Each test builds a PhysicsRig
 * scene, steps it, changes something and compares what was logged after the next step. HookOrder
 * records engine hooks as well as contacts, to show where contacts fall within a frame.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Physics;

public sealed class TriggerContactTests
{
    /// <summary>
    /// Both sides hear each event, the gate first because it was made first.
    /// </summary>
    private static readonly string[] PassThrough = ["Gate.Enter(Ball)", "Ball.Enter(Gate)", "Gate.Exit(Ball)", "Ball.Exit(Gate)"];

    /// <summary>
    /// The rows put the trigger flag on the mover, on the gate or on both, since one trigger is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("sphere", false, true)]
    [InlineData("sphere", true, false)]
    [InlineData("box", true, true)]
    [InlineData("box", false, true)]
    public void PassingThroughEntersOnceStaysSilentAndExitsOnce(string shape, bool moverTrigger, bool gateTrigger)
    {
        var rig = new PhysicsRig();
        rig.Box("Gate", Vector3.Zero, Vector3.One, gateTrigger);
        Collider ball = shape == "sphere"
            ? rig.Sphere("Ball", new Vector3(-3, 0, 0), 0.25f, moverTrigger)
            : rig.Box("Ball", new Vector3(-3, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), moverTrigger);
        PhysicsRig.Body(ball);

        var seen = new List<string>();
        for (int i = 0; i < 24; i++)
        {
            // Runs from -3 to 2.75 in quarter units, so the ball spends several steps inside the
            // gate. At i = 12 it is at -3 + 12 × 0.25 = 0, the gate's centre.
            ball.Transform.Position = new Vector3(-3 + i * 0.25f, 0, 0);
            rig.Step();
            seen.AddRange(rig.Take());
            if (i == 12)
            {
                // Inside and still: nothing more to say.
                rig.Step(10);
                Assert.Empty(rig.Take());
            }
        }
        Assert.Equal(PassThrough, seen);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void SolidAgainstSolidAndStaticAgainstStaticReportNothing()
    {
        var rig = new PhysicsRig();
        rig.Box("Wall", Vector3.Zero, Vector3.One, trigger: false);
        // Wall and crate overlap and the crate has a body, but neither is a trigger.
        PhysicsRig.Body(rig.Box("Crate", new Vector3(0.5f, 0, 0), Vector3.One, trigger: false));
        // These two are overlapping triggers, but neither has a body.
        rig.Box("ZoneA", new Vector3(5, 0, 0), Vector3.One);
        rig.Box("ZoneB", new Vector3(5.5f, 0, 0), Vector3.One);
        rig.Step(5);
        Assert.Empty(rig.Take());
    }

    [Fact]
    public void EveryScriptOnBothObjectsHearsTheOtherCollider()
    {
        var rig = new PhysicsRig();
        var gate = rig.Box("Gate", Vector3.Zero, Vector3.One);
        var second = gate.SceneObject.Add<ContactLog>();
        second.log = rig.Log;
        second.suffix = "#2";
        var ball = rig.Sphere("Ball", new Vector3(5, 0, 0), 0.25f, trigger: false);
        PhysicsRig.Body(ball);
        // A script that throws does not keep the others from hearing; a disabled one hears too.
        var thrower = ball.SceneObject.Add<ContactLog>();
        // This one is given no list to write to, so the error checked at the end is what shows
        // that it was called.
        thrower.onEnter = _ => throw new InvalidOperationException("boom");
        var disabled = ball.SceneObject.Add<ContactLog>();
        disabled.log = rig.Log;
        disabled.suffix = "#off";
        disabled.Enabled = false;
        rig.Step();

        ball.Transform.Position = Vector3.Zero;
        rig.Step();

        // Scripts on one object hear in the order they were added, and the gate's scripts all come
        // before the ball's.
        Assert.Equal(["Gate.Enter(Ball)", "Gate#2.Enter(Ball)", "Ball.Enter(Gate)", "Ball#off.Enter(Gate)"], rig.Take());
        Assert.Same(ball, gate.Get<ContactLog>()!.lastOther);
        Assert.Same(ball, second.lastOther);
        Assert.Same(gate, disabled.lastOther);
        Assert.Contains(rig.Errors, e => e.Contains("OnOverlapBegin") && e.Contains("boom"));
    }

    [Fact]
    public void ContactsArriveInThePhysicsStepBetweenOnPhysicsStepAndOnFrame()
    {
        var rig = new PhysicsRig();
        rig.Box("Gate", Vector3.Zero, Vector3.One, log: false);
        var ball = rig.Sphere("Ball", new Vector3(5, 0, 0), 0.25f, log: false);
        PhysicsRig.Body(ball);
        var order = ball.SceneObject.Add<HookOrder>();
        rig.Step();
        // Drops the hooks of the settling step, so the list holds one frame only.
        order.seen.Clear();
        ball.Transform.Position = Vector3.Zero;
        rig.Step();
        Assert.Equal(["OnPhysicsStep", "Enter", "OnFrame"], order.seen);
    }

    [Fact]
    public void ContactsOfOneStepComeInRegistrationOrderWithExitsFirst()
    {
        var rig = new PhysicsRig();
        // Made out of alphabetical order, so that registration order cannot be mistaken for order
        // by name.
        foreach (var name in new[] { "C", "A", "B" }) rig.Box(name, new Vector3(0, 0, 0), new Vector3(0.2f, 0.2f, 0.2f));
        rig.Box("Far", new Vector3(10, 0, 0), new Vector3(0.2f, 0.2f, 0.2f));
        var probe = rig.Sphere("P", new Vector3(10, 0, 0), 0.3f, log: false);
        PhysicsRig.Body(probe);
        rig.Step();
        Assert.Equal(["Far.Enter(P)"], rig.Take());

        // One move leaves Far and reaches the other three boxes, so the exit and the enters fall
        // in the same step.
        probe.Transform.Position = Vector3.Zero;
        rig.Step();
        Assert.Equal(["Far.Exit(P)", "C.Enter(P)", "A.Enter(P)", "B.Enter(P)"], rig.Take());
    }

    [Fact]
    public void TriggerOnAChildMovesWithTheBodyAndSpeaksForItsOwnObject()
    {
        var rig = new PhysicsRig();
        rig.Box("Tuft", new Vector3(0, 0, 3.17f), new Vector3(0.1f, 0.3f, 0.1f));
        var mower = rig.Box("Mower", Vector3.Zero, new Vector3(0.6f, 0.4f, 0.8f), trigger: false);
        var body = PhysicsRig.Body(mower);
        var blade = rig.Box("Blade", Vector3.Zero, new Vector3(0.6f, 0.2f, 0.6f), parent: mower.Transform);
        blade.Transform.LocalPosition = new Vector3(0, -0.1f, 0.2f);
        // The blade has no body of its own and finds the one on its parent.
        Assert.Same(body, blade.Body);

        rig.Step();
        // The blade sits inside the mower's own collider: one body, no contact.
        Assert.Empty(rig.Take());

        // The blade reaches 0.2 + 0.3 = 0.5 ahead of the mower's centre, to z = 3.2, and the
        // mower's own box only 0.4, to 3.1. The tuft begins at 3.17 - 0.05 = 3.12, so the blade
        // touches it and the mower stops just short.
        mower.Transform.Position = new Vector3(0, 0, 2.7f);
        rig.Step();
        // The body's own object (the mower) hears nothing: its collider touches nothing.
        Assert.Equal(["Tuft.Enter(Blade)", "Blade.Enter(Tuft)"], rig.Take());
        // Mower and blade both count as moving, although they share one body.
        Assert.Equal(2, rig.World.MovingCount);
    }

    [Theory]
    [InlineData("move object")]
    [InlineData("move parent")]
    [InlineData("scale object")]
    [InlineData("resize collider")]
    [InlineData("shift centre")]
    [InlineData("re-parent")]
    [InlineData("move while switched off")]
    [InlineData("move while collider off")]
    public void MovingAStaticAfterAllIsNoticed(string how)
    {
        var rig = new PhysicsRig();
        var holder = rig.Object("Holder", new Vector3(4, 0, 0), log: false);
        var zone = rig.Box("Zone", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), parent: holder.Transform);
        zone.Transform.LocalPosition = Vector3.Zero;
        var probe = rig.Sphere("P", new Vector3(2, 0, 0), 0.1f, log: false);
        PhysicsRig.Body(probe);
        // The zone's near side is at x = 3.75 and the probe ends at 2.1, so they start apart. The
        // steps let the world take the zone in as a static before it is changed.
        rig.Step(2);
        Assert.Empty(rig.Take());

        switch (how)
        {
            case "move object": zone.Transform.Position = new Vector3(2, 0, 0); break;
            case "move parent": holder.Transform.Position = new Vector3(2, 0, 0); break;
            // Nine times 0.5 is 4.5 wide, so the zone now reaches from 4 down to 1.75 and covers
            // the probe at 2. The resized collider gives the same span.
            case "scale object": zone.Transform.LocalScale = new Vector3(9, 1, 1); break;
            case "resize collider": zone.Size = new Vector3(4.5f, 0.5f, 0.5f); break;
            case "shift centre": zone.Center = new Vector3(-2, 0, 0); break;
            // With false the zone keeps its local position of zero, and so lands on the new parent
            // at x = 2.
            case "re-parent": zone.Transform.AttachTo(rig.Object("Other", new Vector3(2, 0, 0), log: false).Transform, false); break;
            case "move while switched off":
                zone.SceneObject.IsActive = false;
                // The step in between makes the world drop the zone first, so the move happens
                // while it is out.
                rig.Step();
                zone.Transform.Position = new Vector3(2, 0, 0);
                zone.SceneObject.IsActive = true;
                break;
            case "move while collider off":
                zone.Enabled = false;
                rig.Step();
                zone.Transform.Position = new Vector3(2, 0, 0);
                // This step passes after the move with the collider still off, so the new place
                // must be picked up on return.
                rig.Step();
                zone.Enabled = true;
                break;
        }
        rig.Step();
        Assert.Equal(["Zone.Enter(P)"], rig.Take());
    }

    [Fact]
    public void AStaticTurnedIntoATriggerStartsReporting()
    {
        var rig = new PhysicsRig();
        var zone = rig.Box("Zone", Vector3.Zero, Vector3.One, trigger: false);
        var probe = rig.Sphere("P", Vector3.Zero, 0.2f, trigger: false, log: false);
        PhysicsRig.Body(probe);
        rig.Step(2);
        Assert.Empty(rig.Take());

        // Nothing moves here: the two solids already overlap, and the flag alone has to start the
        // contact.
        zone.IsTrigger = true;
        rig.Step();
        Assert.Equal(["Zone.Enter(P)"], rig.Take());
    }

    [Fact]
    public void AColliderMovesOnlyWhileItHasABody()
    {
        var rig = new PhysicsRig();
        var a = rig.Box("A", Vector3.Zero, Vector3.One);
        rig.Box("B", new Vector3(0.5f, 0, 0), Vector3.One);
        rig.Step();
        Assert.Empty(rig.Take());

        var body = PhysicsRig.Body(a);
        rig.Step();
        Assert.Equal(["A.Enter(B)", "B.Enter(A)"], rig.Take());

        // Losing the body ends the contact with an exit to both sides, unlike a collider that
        // leaves while touching, which sends none.
        EngineObject.DestroyNow(body);
        rig.Step();
        Assert.Equal(["A.Exit(B)", "B.Exit(A)"], rig.Take());
        Assert.Equal(0, rig.World.MovingCount);
    }

    [Fact]
    public void StaticsFarApartAndLargeOnesAreAllFound()
    {
        var rig = new PhysicsRig();
        var spots = new[] { new Vector3(-500, 0, 300), new Vector3(0, 0, 0), new Vector3(0.3f, 0, 0), new Vector3(700, 2, -900) };
        for (int i = 0; i < spots.Length; i++) rig.Box($"S{i}", spots[i], new Vector3(0.1f, 0.1f, 0.1f));
        // The field spans 0 to 100 in x and z and its top is at y = -0.5. A probe at y = 0 reaches
        // down only to -0.1, so the field is first touched at the last spot.
        rig.Box("Field", new Vector3(50, -1, 50), new Vector3(100, 1, 100));
        var probe = rig.Sphere("P", new Vector3(-100, 50, -100), 0.1f, log: false);
        PhysicsRig.Body(probe);

        var seen = new List<string>();
        foreach (var spot in spots.Append(new Vector3(80, -1, 20)))
        {
            probe.Transform.Position = spot;
            rig.Step();
            // Leaving one spot for the next also logs exits, which are not the point here.
            seen.AddRange(rig.Take().Where(e => e.Contains("Enter")));
        }
        Assert.Equal(["S0.Enter(P)", "S1.Enter(P)", "S2.Enter(P)", "S3.Enter(P)", "Field.Enter(P)"], seen);
    }

    [Fact]
    public void CopiesOfTemplatesJoinTheWorldAndTheTemplatesDoNot()
    {
        var rig = new PhysicsRig();
        var tuft = SceneObject.CreateTemplate("Tuft");
        var box = tuft.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.1f, 0.3f, 0.1f);
        tuft.Add<ContactLog>();

        var mower = SceneObject.CreateTemplate("Mower");
        mower.Add<Body>().MovesByScript = true;
        var bladeObject = new SceneObject("Blade", mower.Transform);
        bladeObject.Add<BoxCollider>().IsTrigger = true;
        bladeObject.Add<ContactLog>();

        // The templates' ContactLogs were given no list, so each copy is connected after it is
        // spawned.
        for (int i = 0; i < 3; i++) EngineObject.Spawn(tuft, new Vector3(i, 0, 0), Quaternion.Identity).Get<ContactLog>()!.log = rig.Log;
        var copy = EngineObject.Spawn(mower, new Vector3(-5, 0, 0), Quaternion.Identity);
        copy.FindInChildren<ContactLog>()!.log = rig.Log;
        rig.Step();
        // Three tufts and one blade: the templates' own colliders would have made it 4 and 2.
        Assert.Equal((3, 1), (rig.World.StaticCount, rig.World.MovingCount));

        var seen = new List<string>();
        for (int x = 0; x <= 2; x++)
        {
            copy.Transform.Position = new Vector3(x, 0, 0);
            rig.Step();
            seen.AddRange(rig.Take().Where(e => e.Contains("Enter")));
        }
        Assert.Equal(["Tuft.Enter(Blade)", "Blade.Enter(Tuft)", "Tuft.Enter(Blade)", "Blade.Enter(Tuft)", "Tuft.Enter(Blade)", "Blade.Enter(Tuft)"], seen);
    }

    /// <summary>
    /// Writes its hooks to one list, so their order within a frame can be read directly.
    /// </summary>
    private sealed class HookOrder : Script
    {
        public readonly List<string> seen = new();
        protected override void OnPhysicsStep() => seen.Add("OnPhysicsStep");
        protected override void OnFrame() => seen.Add("OnFrame");
        protected override void OnOverlapBegin(Collider other) => seen.Add("Enter");
    }
}
