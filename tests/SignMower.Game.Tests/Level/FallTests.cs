/*
 * Puts the mower beyond the edge of the land and checks that the failing screen opens once, the
 * mower returns to the start and play goes on with all three lives.
 */
using System.Numerics;

namespace SignMower.Game.Tests.Level;

public class FallTests
{
    [Fact]
    public void DrivingOffTheLandOpensTheFallingFailScreenAndPutsTheMowerBackAtTheStart()
    {
        var run = LevelPlay.Boot();
        var s = run.State;
        var face = GameFace.Face;
        var start = SceneObject.Find("StartPoint")!.Transform.Position;
        run.Play();
        LevelPlay.Driven.Rotation = Quaternions.FromEuler(0f, 90f, 0f);
        LevelPlay.Driven.Position = new Vector3(8f, 0f, 0f);

        Assert.True(run.Host.RunUntil(() => LevelPlay.TopPanel is FallingFailPanel, 120));
        // Thirty further frames leave time for a second fall to show, which the panel count of one
        // below would catch.
        run.Step(30);
        Assert.Equal(start, LevelPlay.MowerRoot.Position);
        // Root and driven object must both be reset: an offset left on the child would keep the
        // mower away from the start even with its root there.
        Assert.Equal(Vector3.Zero, LevelPlay.Driven.LocalPosition);
        Assert.Equal(Quaternion.Identity, LevelPlay.Driven.LocalRotation);
        // Standing on the land again, put back once, and the game goes on.
        Assert.Equal(start, LevelPlay.Driven.Position);
        Assert.Equal(1, face.uIManager.Stack.Count(p => p is FallingFailPanel));
        Assert.Equal(GameStatc.Playing, s.gameStatc);
        Assert.Same(face, GameFace.Face);
        Assert.Equal(3, s.BadDestryed);
    }
}
