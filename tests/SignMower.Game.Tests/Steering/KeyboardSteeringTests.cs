using System.Numerics;
using SignMower.Platform;

namespace SignMower.Game.Tests.Steering;

public class KeyboardSteeringTests
{
    private static (HeadlessHost Host, Transform Car) Rig(float yaw = 0f)
    {
        var host = HeadlessHost.Create();
        var car = new GameObject("Car");
        car.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        car.AddComponent<MoveControl>();
        host.Step();
        return (host, car.transform);
    }

    [Fact]
    public void WDrivesForwardAtOneUnitASecond()
    {
        var (host, car) = Rig();
        host.HoldKey(KeyCode.W);
        host.Step(60);
        Assert.Equal(1f, car.position.Z, 3);
        Assert.Equal(0f, car.position.X, 4);
    }

    [Fact]
    public void HoldingSpaceTriplesTheSpeedAndLettingGoRestoresIt()
    {
        var (host, car) = Rig();
        host.HoldKey(KeyCode.W);
        host.HoldKey(KeyCode.Space);
        // The first frame of Space still drives at the old speed; the key takes effect from the next.
        host.Step(61);
        Assert.Equal(3f + 1f / 60f, car.position.Z, 3);

        // Likewise the frame of letting go still drives three times as fast.
        host.ReleaseKey(KeyCode.Space);
        host.Step(61);
        Assert.Equal(3f + 1f / 60f + 3f / 60f + 1f, car.position.Z, 3);
    }

    [Theory]
    [InlineData(KeyCode.S, 0f, -1f)]
    [InlineData(KeyCode.A, -1f, 0f)]
    [InlineData(KeyCode.D, 1f, 0f)]
    [InlineData(KeyCode.W, 0f, 1f)]
    public void EachKeyTurnsTheCarTowardsItsWorldDirectionWhileDriving(KeyCode key, float x, float z)
    {
        // Start half-way round, so each key has to turn.
        var (host, car) = Rig(yaw: 135f);
        var from = car.position;
        host.HoldKey(key);
        host.Step(240);
        var facing = car.forward;
        Assert.True(Vectors.Angle(facing, new Vector3(x, 0f, z)) < 1f, $"facing {facing}");
        Assert.Equal(4f, Vector3.Distance(from, car.position), 0);
    }

    [Fact]
    public void TheKeyboardDrivesInAnyGameStateWithoutTheJoystick()
    {
        var run = Opening.Boot();
        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
        Assert.False(run.State.enableMove);
        var from = Opening.Mower.position;

        run.Host.HoldKey(KeyCode.W);
        run.Step(30);

        Assert.Equal(0.5f, Opening.Mower.position.Z - from.Z, 2);
    }
}
