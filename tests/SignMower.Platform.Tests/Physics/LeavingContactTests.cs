using System.Numerics;

namespace SignMower.Platform.Tests.Physics;

/// <summary>A collider that stops taking part while touching drops its contacts without an exit, to either side.</summary>
public sealed class LeavingContactTests
{
    public static TheoryData<string, string> Ways => new()
    {
        { "Destroy", "mover" }, { "Destroy", "static" },
        { "DestroyImmediate", "mover" }, { "DestroyImmediate", "static" },
        { "destroy collider", "mover" }, { "destroy collider", "static" },
        { "SetActive(false)", "mover" }, { "SetActive(false)", "static" },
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
        if (stayer == ball) ball.transform.position = new Vector3(20, 0, 0);
        rig.Step(3);

        Assert.Empty(rig.Take());
        Assert.Empty(rig.Errors);
    }

    [Theory]
    [InlineData("SetActive(false)")]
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
        Assert.Equal(["Zone.Enter(Ball)", "Ball.Enter(Zone)"], rig.Take());
    }

    [Fact]
    public void LeavingAndComingBackBetweenStepsStillCountsAsANewContact()
    {
        var rig = new PhysicsRig();
        var (zone, _) = Touching(rig);
        zone.gameObject.SetActive(false);
        zone.gameObject.SetActive(true);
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
        a.GetComponent<ContactLog>()!.onEnter = _ =>
        {
            EngineObject.DestroyImmediate(c.gameObject);
            rig.Box("D", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
        };
        rig.Step();

        blade.transform.position = Vector3.Zero;
        rig.Step();
        Assert.Equal(["A.Enter(Blade)", "Blade.Enter(A)", "B.Enter(Blade)", "Blade.Enter(B)"], rig.Take());
        rig.Step();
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
        blade.GetComponent<ContactLog>()!.onEnter = _ => blade.gameObject.SetActive(false);
        rig.Step();

        blade.transform.position = Vector3.Zero;
        rig.Step(3);
        Assert.Equal(["A.Enter(Blade)", "Blade.Enter(A)"], rig.Take());
        Assert.Empty(rig.Errors);
    }

    /// <summary>A static trigger and a kinematic ball inside it, their enters already heard and cleared.</summary>
    private static (BoxCollider Zone, SphereCollider Ball) Touching(PhysicsRig rig)
    {
        var holder = rig.Object("ZoneHolder", Vector3.Zero, log: false);
        var zone = rig.Box("Zone", Vector3.Zero, Vector3.One, parent: holder.transform);
        var ballHolder = rig.Object("BallHolder", Vector3.Zero, log: false);
        var ball = rig.Sphere("Ball", Vector3.Zero, 0.25f, trigger: false, parent: ballHolder.transform);
        PhysicsRig.Body(ball);
        rig.Step();
        Assert.Equal(["Zone.Enter(Ball)", "Ball.Enter(Zone)"], rig.Take());
        return (zone, ball);
    }

    private static void Leave(Collider c, string how)
    {
        switch (how)
        {
            case "Destroy": EngineObject.Destroy(c.gameObject); break;
            case "DestroyImmediate": EngineObject.DestroyImmediate(c.gameObject); break;
            case "destroy collider": EngineObject.Destroy(c); break;
            case "SetActive(false)": c.gameObject.SetActive(false); break;
            case "deactivate parent": c.transform.parent!.gameObject.SetActive(false); break;
            case "disable collider": c.enabled = false; break;
            default: throw new ArgumentException(how);
        }
    }

    private static void Come(Collider c, string how)
    {
        switch (how)
        {
            case "SetActive(false)": c.gameObject.SetActive(true); break;
            case "deactivate parent": c.transform.parent!.gameObject.SetActive(true); break;
            case "disable collider": c.enabled = true; break;
            default: throw new ArgumentException(how);
        }
    }
}
