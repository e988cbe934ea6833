/*
 * Checks what contact reporting does when a touching collider drops out of the simulation, and
 * when a hook changes the scene while enters are being delivered. The leaving tests start from
 * Touching, which returns a static trigger and a kinematic ball already in contact with the log
 * emptied, so whatever is logged later comes from the test's own change. Leave and Come turn the
 * same names into engine calls, one to take a collider out and the other to bring it back. The
 * hook tests build their own boxes and move a blade onto them for the second step.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Physics;

/// <summary>A collider that stops taking part while touching drops its contacts without an exit, to either side.</summary>
public sealed class LeavingContactTests
{
    /// <summary>
    /// Each way is tried on both sides because the ball carries a body and the zone does not. The
    /// names must match the cases in Leave.
    /// </summary>
    public static TheoryData<string, string> Ways => new()
    {
        { "Destroy", "mover" }, { "Destroy", "static" },
        { "DestroyNow", "mover" }, { "DestroyNow", "static" },
        { "destroy collider", "mover" }, { "destroy collider", "static" },
        { "hidden", "mover" }, { "hidden", "static" },
        { "deactivate parent", "mover" }, { "deactivate parent", "static" },
        { "disable collider", "mover" }, { "disable collider", "static" },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void LeavingWhileTouchingSendsNoExit(string how, string which)
    {
        var rig = new PhysicsRig();
        var (zone, ball) = Touching(rig);
        var leaving = which == "mover" ? (Collider)ball : zone;

        Leave(leaving, how);
        rig.Step(3);
        // The other side goes on stepping, moves away, and still hears nothing.
        var stayer = leaving == ball ? (Collider)zone : ball;
        // At x = 20 the ball is far outside the unit zone, so a contact still remembered would
        // show up as an exit. A staying zone is static and is left in place.
        if (stayer == ball) ball.Transform.Position = new Vector3(20, 0, 0);
        rig.Step(3);

        Assert.Empty(rig.Take());
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// These are the ways that can be undone, the same three that Come accepts.
    /// </summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("deactivate parent")]
    [InlineData("disable collider")]
    public void ComingBackWhileTouchingEntersAgain(string how)
    {
        var rig = new PhysicsRig();
        var (zone, ball) = Touching(rig);
        Leave(zone, how);
        rig.Step();
        Come(zone, how);
        rig.Step();
        // The log is not read between the two steps, so this exact list also proves that going out
        // logged nothing.
        Assert.Equal(["Zone.Enter(Ball)", "Ball.Enter(Zone)"], rig.Take());
    }

    [Fact]
    public void LeavingAndComingBackBetweenStepsStillCountsAsANewContact()
    {
        var rig = new PhysicsRig();
        var (zone, _) = Touching(rig);
        // No step sees the zone inactive, so the fresh enters show that switching off ends the
        // contact at once, not the state found at the next step.
        zone.SceneObject.IsActive = false;
        zone.SceneObject.IsActive = true;
        rig.Step();
        Assert.Equal(["Zone.Enter(Ball)", "Ball.Enter(Zone)"], rig.Take());
    }

    [Fact]
    public void HooksMayDestroyCreateAndDeactivateDuringDelivery()
    {
        var rig = new PhysicsRig();
        var a = rig.Box("A", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
        rig.Box("B", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
        var c = rig.Box("C", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
        var blade = rig.Box("Blade", new Vector3(9, 0, 0), new Vector3(0.6f, 0.3f, 0.6f));
        PhysicsRig.Body(blade);
        // Runs in the middle of delivery: C goes before its turn comes, and D appears on the spot
        // where the blade already is.
        a.Get<ContactLog>()!.onEnter = _ =>
        {
            EngineObject.DestroyNow(c.SceneObject);
            rig.Box("D", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
        };
        rig.Step();

        blade.Transform.Position = Vector3.Zero;
        rig.Step();
        Assert.Equal(["A.Enter(Blade)", "Blade.Enter(A)", "B.Enter(Blade)", "Blade.Enter(B)"], rig.Take());
        rig.Step();
        // D was made after the blade, so the blade hears first. A and B were made before the blade
        // and heard before it.
        Assert.Equal(["Blade.Enter(D)", "D.Enter(Blade)"], rig.Take());
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void AHookThatSwitchesItsOwnObjectOffCutsTheRestOfTheStepShort()
    {
        var rig = new PhysicsRig();
        rig.Box("A", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
        rig.Box("B", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
        var blade = rig.Box("Blade", new Vector3(9, 0, 0), new Vector3(0.6f, 0.3f, 0.6f));
        PhysicsRig.Body(blade);
        blade.Get<ContactLog>()!.onEnter = _ => blade.SceneObject.IsActive = false;
        rig.Step();

        blade.Transform.Position = Vector3.Zero;
        rig.Step(3);
        // The pair with A is told to both sides before the switch takes effect. B's pair is
        // dropped, and the two further steps add neither an enter nor an exit.
        Assert.Equal(["A.Enter(Blade)", "Blade.Enter(A)"], rig.Take());
        Assert.Empty(rig.Errors);
    }

    /// <summary>A static trigger and a kinematic ball inside it, their enters already heard and cleared.</summary>
    private static (BoxCollider Zone, SphereCollider Ball) Touching(PhysicsRig rig)
    {
        // The holders give both colliders a parent, which "deactivate parent" needs.
        var holder = rig.Object("ZoneHolder", Vector3.Zero, log: false);
        var zone = rig.Box("Zone", Vector3.Zero, Vector3.One, parent: holder.Transform);
        var ballHolder = rig.Object("BallHolder", Vector3.Zero, log: false);
        var ball = rig.Sphere("Ball", Vector3.Zero, 0.25f, trigger: false, parent: ballHolder.Transform);
        PhysicsRig.Body(ball);
        rig.Step();
        // Taking the log here also empties it for the caller.
        Assert.Equal(["Zone.Enter(Ball)", "Ball.Enter(Zone)"], rig.Take());
        return (zone, ball);
    }

    private static void Leave(Collider c, string how)
    {
        switch (how)
        {
            case "Destroy": EngineObject.Destroy(c.SceneObject); break;
            case "DestroyNow": EngineObject.DestroyNow(c.SceneObject); break;
            case "destroy collider": EngineObject.Destroy(c); break;
            case "hidden": c.SceneObject.IsActive = false; break;
            case "deactivate parent": c.Transform.Parent!.SceneObject.IsActive = false; break;
            case "disable collider": c.Enabled = false; break;
            // A misspelt name fails the test instead of letting it pass with nothing done.
            default: throw new ArgumentException(how);
        }
    }

    private static void Come(Collider c, string how)
    {
        switch (how)
        {
            case "hidden": c.SceneObject.IsActive = true; break;
            case "deactivate parent": c.Transform.Parent!.SceneObject.IsActive = true; break;
            case "disable collider": c.Enabled = true; break;
            default: throw new ArgumentException(how);
        }
    }
}
