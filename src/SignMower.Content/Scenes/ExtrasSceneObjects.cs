using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The debug spawner over the land: in developer mode each press of Space drops a test crate at a random
/// point above the lawn. The crate carries a push-once body that tosses it up as it appears, so it
/// hops before it lands, and the empty marker component by which the dropped crates are known.
/// </summary>
public static class ExtrasSceneObjects
{
    public static readonly Vector3 DropMin = new(-4.5f, 1.5f, -4.5f);
    public static readonly Vector3 DropMax = new(4.5f, 3f, 4.5f);
    /// <summary>Acting for one physics step, it sends the crate up at 4 units a second.</summary>
    public static readonly Vector3 Toss = new(0f, 200f, 0f);
    public static readonly Vector3 CrateSize = new(0.4f, 0.4f, 0.4f);

    public static DebugSpawner Build()
    {
        var crate = TestCrate();
        DebugSpawner spawner = null!;
        SceneObjects.Create("DebugSpawner", sceneObject =>
        {
            spawner = sceneObject.Add<DebugSpawner>();
            spawner.testObject = crate;
            spawner.areaMin = DropMin;
            spawner.areaMax = DropMax;
        });
        return spawner;
    }

    private static SceneObject TestCrate()
    {
        var crate = SceneObject.CreateTemplate("TestCrate");
        var collider = crate.Add<BoxCollider>();
        collider.Size = CrateSize;
        collider.Center = new Vector3(0f, CrateSize.Y / 2f, 0f);
        var body = crate.Add<Body>();
        body.Falls = true;
        crate.Add<PushOnce>().force = Toss;
        crate.Add<EmptyComponent>();
        var look = LowPoly.Part("Look", crate.Transform, Primitives.Box(CrateSize, UiPalette.SunDark), new Material("TestCrate", Color.White));
        look.Transform.LocalPosition = new Vector3(0f, CrateSize.Y / 2f, 0f);
        return crate;
    }
}
