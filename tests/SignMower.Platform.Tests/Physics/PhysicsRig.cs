/*
 * Runs a headless engine for the physics tests and keeps one text log of the contacts heard in it.
 * Box and Sphere both go through Object, which creates and places the scene object and, unless
 * told otherwise, adds a ContactLog that writes to the shared list. A collider gets a body of its
 * own only when Body is called on it. A test then moves things, calls Step and reads the outcome
 * with Take.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Physics;

/// <summary>A headless engine stepping exactly one physics step per frame, with helpers to build colliders that log their contacts.</summary>
public sealed class PhysicsRig
{
    public PhysicsRig() => Host = HeadlessHost.Create(frameTime: FrameClock.StepLength);

    public HeadlessHost Host { get; }
    public List<string> Log { get; } = new();
    public PhysicsWorld World => Host.Engine.System<PhysicsWorld>();
    public IEnumerable<string> Errors => Host.Engine.Log.Errors;

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = true, Transform? parent = null, bool log = true)
    {
        var sceneObject = Object(name, position, parent, log);
        var box = sceneObject.Add<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = true, Transform? parent = null, bool log = true)
    {
        var sceneObject = Object(name, position, parent, log);
        var sphere = sceneObject.Add<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    public static Body Body(Component on, bool kinematic = true, bool gravity = false)
    {
        var body = on.SceneObject.Add<Body>();
        body.MovesByScript = kinematic;
        body.Falls = gravity;
        return body;
    }

    public SceneObject Object(string name, Vector3 position, Transform? parent = null, bool log = true)
    {
        // The constructor below is given no engine, so this rig's engine is made current first.
        Host.Engine.MakeCurrent();
        var sceneObject = new SceneObject(name, parent);
        sceneObject.Transform.Position = position;
        if (log) sceneObject.Add<ContactLog>().log = Log;
        return sceneObject;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>The log since the last call.</summary>
    public string[] Take()
    {
        var taken = Log.ToArray();
        // The ContactLogs hold this same list, so it is emptied and not replaced.
        Log.Clear();
        return taken;
    }
}
