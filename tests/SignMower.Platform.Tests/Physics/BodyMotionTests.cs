/*
 * Checks how the physics step moves a Body: falling, landing, resting, losing support and staying
 * put. Most tests make a fresh PhysicsRig, lay Ground with its top at y = 0, drop or place a ball
 * on it and step a fixed number of times. Bottom then tells resting from falling, as a supported
 * collider has its lowest point at 0. The expected distances depend on the rig's step length and
 * gravity.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Physics;

public sealed class BodyMotionTests
{
    /// <summary>Ground from x, z = -5 to 5 with its top at y = 0.</summary>
    private static BoxCollider Ground(PhysicsRig rig, float thickness = 1f) =>
        rig.Box("Ground", new Vector3(0, -thickness / 2, 0), new Vector3(10, thickness, 10), trigger: false, log: false);

    /// <summary>
    /// The position is the ball's centre, so a ball resting on the ground has y = 0.25, its radius.
    /// </summary>
    private static (SphereCollider Ball, Body Body) FallingBall(PhysicsRig rig, Vector3 at)
    {
        var ball = rig.Sphere("Ball", at, 0.25f, trigger: false);
        return (ball, PhysicsRig.Body(ball, kinematic: false, gravity: true));
    }

    private static float Bottom(Collider c) => c.Bounds.Min.Y;

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(40f, 0.1f)]
    public void AFallingBodyLandsOnTheGroundAndStays(float height, float thickness)
    {
        var rig = new PhysicsRig();
        Ground(rig, thickness);
        var (ball, body) = FallingBall(rig, new Vector3(1, height + 0.25f, 2));

        // The ball starts with zero velocity, so the wait for zero below would end at once without
        // these steps.
        rig.Step(3);
        Assert.True(body.Velocity.Y < 0f);
        Assert.True(rig.Host.RunUntil(() => body.Velocity.Y == 0f, 300));
        Assert.Equal(0f, Bottom(ball), 4);

        rig.Step(100);
        Assert.Equal(0f, Bottom(ball), 4);
        Assert.Equal(0f, body.Velocity.Y);
        // Landing may correct the height alone; x and z must come through exactly.
        Assert.Equal(new Vector2(1, 2), new Vector2(ball.Transform.Position.X, ball.Transform.Position.Z));
    }

    [Fact]
    public void ABodyFallsThroughTriggersAndTellsThem()
    {
        var rig = new PhysicsRig();
        Ground(rig);
        rig.Box("Cloud", new Vector3(0, 2, 0), new Vector3(2, 0.5f, 2));
        var (ball, body) = FallingBall(rig, new Vector3(0, 4, 0));
        rig.Step(150);
        // The ball also reaches the ground but logs nothing about it, so two solid colliders
        // touching send no overlap hooks.
        Assert.Equal(["Cloud.Enter(Ball)", "Ball.Enter(Cloud)", "Cloud.Exit(Ball)", "Ball.Exit(Cloud)"], rig.Take());
        Assert.Equal(0f, Bottom(ball), 4);
        Assert.Equal(0f, body.Velocity.Y);
    }

    /// <summary>
    /// The land ends at x = 5 and the ball's radius is 0.25. At 5.2 it still reaches back to 4.95
    /// and is held, although its centre is past the edge; at 5.3 it reaches 5.05 and falls.
    /// </summary>
    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5.2f, false)]
    [InlineData(5.3f, true)]
    [InlineData(-6f, true)]
    public void ABodyMovedPastTheEdgeFallsAndOneStillOverTheLandStays(float x, bool falls)
    {
        var rig = new PhysicsRig();
        Ground(rig);
        var (ball, body) = FallingBall(rig, new Vector3(0, 0.25f, 0));
        // Lets the ball come to rest first, so the move takes away support it really had.
        rig.Step(5);
        Assert.Equal(0f, Bottom(ball), 4);

        ball.Transform.Position = new Vector3(x, 0.25f, 0);
        rig.Step(20);
        if (falls)
        {
            Assert.True(Bottom(ball) < -0.5f);
            Assert.True(body.Velocity.Y < -1f);
        }
        else
        {
            Assert.Equal(0f, Bottom(ball), 4);
            Assert.Equal(0f, body.Velocity.Y);
        }
    }

    [Fact]
    public void ABodyDrivenByItsVelocityRollsOffTheEdge()
    {
        var rig = new PhysicsRig();
        Ground(rig);
        var (ball, body) = FallingBall(rig, new Vector3(4, 0.25f, 0));
        body.Velocity = new Vector3(1, 0, 0);
        rig.Step(30);
        Assert.Equal(0f, Bottom(ball), 4);
        // 30 steps at 1 unit per second cover 0.6, so a step lasts 0.02 seconds. Support ends at x
        // = 5.25, after about 63 steps, which leaves some 27 of the 90 for the fall.
        Assert.Equal(4.6f, ball.Transform.Position.X, 3);
        rig.Step(60);
        Assert.True(Bottom(ball) < -1f);
    }

    [Fact]
    public void ABodySunkALittleIntoTheGroundIsLiftedOntoIt()
    {
        var rig = new PhysicsRig();
        Ground(rig);
        // Tied to GroundSkin so that the depth follows the constant; a single step must bring the
        // ball back up.
        var (ball, _) = FallingBall(rig, new Vector3(0, 0.25f - PhysicsWorld.GroundSkin / 2, 0));
        rig.Step();
        Assert.Equal(0f, Bottom(ball), 4);
    }

    /// <summary>
    /// Each row takes away one condition for falling: the first body is kinematic but has gravity,
    /// the second is not kinematic but has none.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void KinematicAndWeightlessBodiesStayWhereTheyAre(bool kinematic, bool gravity)
    {
        var rig = new PhysicsRig();
        var ball = rig.Sphere("Ball", new Vector3(0, 3, 0), 0.25f, trigger: false);
        var body = PhysicsRig.Body(ball, kinematic, gravity);
        rig.Step(30);
        Assert.Equal(new Vector3(0, 3, 0), ball.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void ABodyWithOnlyATriggerIsNotHeldUp()
    {
        var rig = new PhysicsRig();
        Ground(rig);
        // Placed where a solid ball would rest, so being a trigger is the sole reason it drops.
        var ball = rig.Sphere("Ball", new Vector3(0, 0.25f, 0), 0.25f, trigger: true);
        PhysicsRig.Body(ball, kinematic: false, gravity: true);
        rig.Step(20);
        Assert.True(Bottom(ball) < -0.5f);
    }

    [Fact]
    public void ASolidChildHoldsItsParentBodyUp()
    {
        var rig = new PhysicsRig();
        Ground(rig);
        var mower = rig.Object("Mower", new Vector3(0, 2, 0), log: false);
        var body = mower.Add<Body>();
        var wheels = rig.Box("Wheels", Vector3.Zero, new Vector3(0.5f, 0.2f, 0.5f), trigger: false, parent: mower.Transform, log: false);
        wheels.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        rig.Step(100);
        Assert.Equal(0f, Bottom(wheels), 4);
        // The wheels' centre is 0.3 below the mower and their half height is 0.1, so the mower
        // rests at 0.4.
        Assert.Equal(0.4f, mower.Transform.Position.Y, 4);
        Assert.Equal(0f, body.Velocity.Y);
    }
}
