using System.Numerics;

namespace SignMower.Platform.Tests.Physics;

/// <summary>A headless engine stepping exactly one physics step per frame, with helpers to build colliders that log their contacts.</summary>
public sealed class PhysicsRig
{
    public PhysicsRig() => Host = HeadlessHost.Create(frameTime: Clock.FixedStep);

    public HeadlessHost Host { get; }
    public List<string> Log { get; } = new();
    public PhysicsWorld World => Host.Engine.System<PhysicsWorld>();
    public IEnumerable<string> Errors => Host.Engine.Log.Errors;

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = true, Transform? parent = null, bool log = true)
    {
        var go = Object(name, position, parent, log);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = true, Transform? parent = null, bool log = true)
    {
        var go = Object(name, position, parent, log);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = trigger;
        return sphere;
    }

    public static Rigidbody Body(Component on, bool kinematic = true, bool gravity = false)
    {
        var body = on.gameObject.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
        body.useGravity = gravity;
        return body;
    }

    public GameObject Object(string name, Vector3 position, Transform? parent = null, bool log = true)
    {
        Host.Engine.MakeCurrent();
        var go = new GameObject(name, parent);
        go.transform.position = position;
        if (log) go.AddComponent<ContactLog>().log = Log;
        return go;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>The log since the last call.</summary>
    public string[] Take()
    {
        var taken = Log.ToArray();
        Log.Clear();
        return taken;
    }
}
