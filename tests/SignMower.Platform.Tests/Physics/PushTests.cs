/*
 * Checks that a force added once on the first frame becomes a speed that depends on mass, can lift
 * a body off the ground, and leaves a kinematic body alone. Crate builds a solid box with gravity
 * on and a PushOnce that carries the force, which acts once the test starts stepping.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Physics;

public sealed class PushTests
{
    private static (Body Body, SceneObject Box) Crate(PhysicsRig rig, Vector3 at, Vector3 force, float mass = 1f, bool kinematic = false)
    {
        var box = rig.Box("Crate", at, new Vector3(0.5f), trigger: false, log: false);
        var body = PhysicsRig.Body(box, kinematic, gravity: true);
        body.Mass = mass;
        box.SceneObject.Add<PushOnce>().force = force;
        return (body, box.SceneObject);
    }

    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(2f, 2.5f)]
    [InlineData(0.5f, 10f)]
    public void APushOnTheFirstFrameSetsAFallingBodyGoingOnce(float mass, float speed)
    {
        var rig = new PhysicsRig();
        var (body, crate) = Crate(rig, new Vector3(0f, 50f, 0f), new Vector3(250f, 0f, 0f), mass);

        rig.Step(50);

        // A force of 250 for one 0.02 s step: 5 units a second for a mass of 1, kept since nothing slows it.
        Assert.Equal(speed, body.Velocity.X, 4);
        // Fifty steps of 0.02 s make one second, so the distance along x equals the speed.
        Assert.Equal(speed, crate.Transform.Position.X, 3);
        // One second of free fall is about 4.9 units.
        Assert.True(crate.Transform.Position.Y < 50f - 4f);
    }

    [Fact]
    public void APushUpwardLiftsABodyOffTheGroundAndItLandsAgain()
    {
        var rig = new PhysicsRig();
        rig.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), trigger: false, log: false);
        var (body, crate) = Crate(rig, new Vector3(0f, 0.25f, 0f), new Vector3(0f, 300f, 0f));

        // The centre starts at 0.25, so a climb of 1.8 peaks a little above 2.
        float highest = 0f;
        // 150 steps are 3 seconds, and the flight lasts about 2 × 6 / 9.81 = 1.2.
        for (int i = 0; i < 150; i++)
        {
            rig.Step();
            highest = MathF.Max(highest, crate.Transform.Position.Y);
        }

        // 6 units a second upward climbs about 6² / (2 × 9.81) = 1.8 before it falls back.
        Assert.InRange(highest, 1.9f, 2.2f);
        Assert.Equal(0.25f, crate.Transform.Position.Y, 4);
        Assert.Equal(0f, body.Velocity.Y);
    }

    [Fact]
    public void AKinematicBodyIsNotPushed()
    {
        var rig = new PhysicsRig();
        var (body, crate) = Crate(rig, new Vector3(0f, 3f, 0f), new Vector3(250f, 0f, 0f), kinematic: true);

        rig.Step(10);

        // Gravity is on as well, so staying put shows that neither force acts.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(new Vector3(0f, 3f, 0f), crate.Transform.Position);
    }
}
