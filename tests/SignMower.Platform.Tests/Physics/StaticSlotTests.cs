/*
 * Checks that static colliders made and destroyed within one frame reuse the world's static
 * storage without growing it, and that each new one is found at its own place. Row lays boxes half
 * a unit apart along x, and a kinematic blade is then stepped along the new row.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Physics;

public sealed class StaticSlotTests
{
    [Fact]
    public void ALawnLaidWhileTheLastOneGoesReusesItsSlotsAndIsTouchedWhereItStands()
    {
        var rig = new PhysicsRig();
        int room = rig.World.StaticCapacity;
        // This leaves 24 slots free, which the first part of the new lawn fills. The last ten fit
        // only into slots the old row gives up.
        var old = Row(rig, "Old", room - 24, z: 0f);
        rig.Step();
        // Part of the new lawn comes before the old one goes, part after, all in one frame.
        var laid = Row(rig, "New", 24, z: 2f);
        foreach (var tuft in old) EngineObject.DestroyNow(tuft.SceneObject);
        laid.AddRange(Row(rig, "New", 10, z: 2f, from: 24));

        var blade = rig.Box("Blade", new Vector3(-1f, 0.15f, 2f), new Vector3(0.05f, 0.3f, 0.05f), log: false);
        PhysicsRig.Body(blade);
        var touched = new List<string>();
        blade.SceneObject.Add<ContactLog>().onEnter = other => touched.Add(other.Name);
        for (int i = 0; i < laid.Count; i++)
        {
            // The blade is 0.05 wide and a tuft 0.1, so each stop touches one tuft.
            blade.Transform.Position = new Vector3(i * 0.5f, 0.15f, 2f);
            rig.Step();
        }

        Assert.Equal(room, rig.World.StaticCapacity);
        Assert.Equal(laid.Select(t => t.Name), touched);
        Assert.Empty(rig.Errors);
    }

    private static List<BoxCollider> Row(PhysicsRig rig, string name, int count, float z, int from = 0) =>
        Enumerable.Range(from, count)
            .Select(i => rig.Box($"{name}{i:00}", new Vector3(i * 0.5f, 0.15f, z), new Vector3(0.1f, 0.3f, 0.1f), log: false))
            .ToList();
}
