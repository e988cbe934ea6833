/*
 * Sweeps a wide blade along a row of 100 thin trigger boxes and checks that each is entered and
 * left once, in row order. The test moves the blade's transform and steps the rig, while the
 * nested Cutter collects names from the overlap hooks. With cutOnExit it also destroys each tuft
 * from inside the exit hook.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Physics;

public sealed class BladeSweepTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABladeSweepingARowEntersAndExitsEachTuftOnce(bool cutOnExit)
    {
        var rig = new PhysicsRig();
        var tufts = new List<BoxCollider>();
        for (int i = 0; i < 100; i++)
            tufts.Add(rig.Box($"T{i:00}", new Vector3(i * 0.1f, 0.15f, 0), new Vector3(0.05f, 0.3f, 0.1f), log: false));
        var blade = rig.Box("Blade", new Vector3(-1, 0.15f, 0.05f), new Vector3(0.6f, 0.3f, 0.6f), log: false);
        PhysicsRig.Body(blade);
        var cutter = blade.SceneObject.Add<Cutter>();
        cutter.cutOnExit = cutOnExit;

        // 0.07 per step, as the mower's blade moves, from well before the row to well after it.
        for (int step = 0; step <= 175; step++)
        {
            blade.Transform.Position = new Vector3(-1 + step * 0.07f, 0.15f, 0.05f);
            rig.Step();
        }

        var names = tufts.Select(t => t.Name).ToArray();
        // Sequence equality checks order and count together, so a repeated or missing tuft fails.
        Assert.Equal(names, cutter.entered);
        Assert.Equal(names, cutter.exited);
        Assert.Equal(cutOnExit ? 0 : 100, tufts.Count(t => t.Exists()));
        Assert.Empty(rig.Errors);
    }

    private sealed class Cutter : Script
    {
        public bool cutOnExit;
        public readonly List<string> entered = new();
        public readonly List<string> exited = new();

        protected override void OnOverlapBegin(Collider other) => entered.Add(other.Name);

        protected override void OnOverlapEnd(Collider other)
        {
            exited.Add(other.Name);
            if (cutOnExit) Destroy(other.SceneObject);
        }
    }
}
