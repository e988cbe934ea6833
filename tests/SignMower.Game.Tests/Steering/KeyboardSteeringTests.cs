using System.Numerics;

namespace SignMower.Game.Tests.Steering;

public class KeyboardSteeringTests
{
    /// <summary>A car alone in a world whose level is in play with movement allowed.</summary>
    private static (HeadlessHost Host, Transform Car) Rig(float yaw = 0f)
    {
        var host = HeadlessHost.Create();
        host.Engine.MakeCurrent();
        new GameGlobaInfo().OnInit();
        GameGlobaInfo.Instance.gameStatc = GameStatc.Playing;
        GameGlobaInfo.Instance.enableMove = true;
        var car = new SceneObject("Car");
        car.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        car.Add<MoveControl>();
        host.Step();
        return (host, car.Transform);
    }

    [Fact]
    public void WDrivesForwardAtOneUnitASecond()
    {
        var (host, car) = Rig();
        host.HoldKey(Key.W);
        host.Step(60);
        Assert.Equal(1f, car.Position.Z, 3);
        Assert.Equal(0f, car.Position.X, 4);
    }

    [Fact]
    public void HoldingSpaceTriplesTheSpeedAndLettingGoRestoresIt()
    {
        var (host, car) = Rig();
        host.HoldKey(Key.W);
        host.HoldKey(Key.Space);
        // The first frame of Space still drives at the old speed; the key takes effect from the next.
        host.Step(61);
        Assert.Equal(3f + 1f / 60f, car.Position.Z, 3);

        // Likewise the frame of letting go still drives three times as fast.
        host.ReleaseKey(Key.Space);
        host.Step(61);
        Assert.Equal(3f + 1f / 60f + 3f / 60f + 1f, car.Position.Z, 3);
    }

    [Theory]
    [InlineData(Key.S, 0f, -1f)]
    [InlineData(Key.A, -1f, 0f)]
    [InlineData(Key.D, 1f, 0f)]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.ArrowDown, 0f, -1f)]
    [InlineData(Key.ArrowLeft, -1f, 0f)]
    [InlineData(Key.ArrowRight, 1f, 0f)]
    [InlineData(Key.ArrowUp, 0f, 1f)]
    public void EachKeyTurnsTheCarTowardsItsWorldDirectionWhileDriving(Key key, float x, float z)
    {
        // Start half-way round, so each key has to turn.
        var (host, car) = Rig(yaw: 135f);
        var from = car.Position;
        host.HoldKey(key);
        host.Step(240);
        var facing = car.Forward;
        Assert.True(Vectors.AngleBetween(facing, new Vector3(x, 0f, z)) < 1f, $"facing {facing}");
        Assert.Equal(4f, Vector3.Distance(from, car.Position), 0);
    }

    [Theory]
    [InlineData(Key.ArrowUp, false, 1f)]
    [InlineData(Key.ArrowUp, true, 3f)]
    [InlineData(Key.W, true, 3f)]
    public void AnArrowDrivesAsItsLetterAndBothTogetherNoFaster(Key with, bool space, float unitsASecond)
    {
        var (host, car) = Rig();
        host.HoldKey(Key.W);
        host.HoldKey(with);
        if (space) host.HoldKey(Key.Space);
        host.Step();
        float from = car.Position.Z;
        host.Step(60);
        Assert.Equal(unitsASecond, car.Position.Z - from, 3);
    }

    [Theory]
    [InlineData(GameStatc.Playing, true, true)]
    [InlineData(GameStatc.Playing, false, false)]
    [InlineData(GameStatc.MainUI, true, false)]
    [InlineData(GameStatc.PreGamePlay, true, false)]
    [InlineData(GameStatc.GameWin, true, false)]
    [InlineData(GameStatc.GameFailed, true, false)]
    public void TheKeysSteerOnlyWhenTheJoystickCould(GameStatc state, bool enableMove, bool drives)
    {
        var (host, car) = Rig();
        // A state the steering turns into another on its own would not hold for the second.
        GameGlobaInfo.Instance.gameStatc = state;
        GameGlobaInfo.Instance.enableMove = enableMove;
        host.HoldKey(Key.W);
        host.Step(30);
        Assert.Equal(drives ? 0.5f : 0f, car.Position.Z, 3);
    }
}
