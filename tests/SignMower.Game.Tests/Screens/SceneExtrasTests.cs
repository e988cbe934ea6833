/*
 * Covers two small extras of the scene: PushOnce, which gives a body a single push on its first
 * active frame, and the test crates that the space key drops in developer mode. The first is
 * tested on an object built by hand, the second by pressing the key in a booted game and counting
 * the crates among the root objects.
 */
using System.Numerics;
using SignMower.Content;

namespace SignMower.Game.Tests.Screens;

public class SceneExtrasTests
{
    /// <summary>
    /// Crates are recognised by their EmptyComponent, as the root objects hold the rest of the
    /// scene too.
    /// </summary>
    private static List<SceneObject> Crates(GameRun run) =>
        run.Engine.RootObjects.Where(o => o.Get<EmptyComponent>() is not null).ToList();

    [Fact]
    public void APushOnceBodyIsPushedOnItsFirstFrameAndNeverAgain()
    {
        var run = MenuRun.Boot();
        var sceneObject = new SceneObject("Pushed");
        // Kept inactive while it is put together, so that the force is set before PushOnce gets
        // its first frame.
        sceneObject.IsActive = false;
        var body = sceneObject.Add<Body>();
        // Without gravity the push is the only thing that changes the velocity.
        body.Falls = false;
        body.Mass = 2f;
        sceneObject.Add<PushOnce>().force = new Vector3(0f, 100f, 50f);
        Assert.Equal(Vector3.Zero, body.Velocity);

        // A force acts for one physics step of 0.02 s: 100 on a mass of 2 gives 1 unit a second.
        sceneObject.IsActive = true;
        run.Step();
        var pushed = new Vector3(0f, 1f, 0.5f);
        Assert.True(Vector3.Distance(pushed, body.Velocity) < 1e-4f, $"velocity {body.Velocity}");
        run.Step(10);
        Assert.True(Vector3.Distance(pushed, body.Velocity) < 1e-4f, $"velocity {body.Velocity}");
    }

    [Fact]
    public void InDeveloperModeEachPressOfSpaceDropsOneTestCrateSomewhereAboveTheLawn()
    {
        var run = MenuRun.Boot(developer: true);
        Assert.Empty(Crates(run));

        for (int press = 1; press <= 3; press++)
        {
            // The key is held for four frames but must count as one press, so the number of crates
            // equals the number of presses.
            run.Host.PressKey(Key.Space, frames: 4);
            run.Step(5);
            Assert.Equal(press, Crates(run).Count);
        }
        foreach (var crate in Crates(run))
        {
            var p = crate.Transform.Position;
            Assert.InRange(p.X, ExtrasSceneObjects.DropMin.X, ExtrasSceneObjects.DropMax.X);
            Assert.InRange(p.Z, ExtrasSceneObjects.DropMin.Z, ExtrasSceneObjects.DropMax.Z);
            Assert.NotNull(crate.Get<PushOnce>());
        }
        // Three different X values show that the place is drawn anew for each crate.
        Assert.Equal(3, Crates(run).Select(c => c.Transform.Position.X).Distinct().Count());
    }

    [Fact]
    public void WithoutDeveloperModeSpaceDropsNothing()
    {
        var run = MenuRun.Boot();

        run.Host.PressKey(Key.Space, frames: 4);
        run.Step(6);

        Assert.Empty(Crates(run));
    }
}
