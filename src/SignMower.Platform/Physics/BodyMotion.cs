using System.Numerics;

namespace SignMower.Platform.Physics;

/// <summary>
/// Moves the bodies that are not kinematic: gravity, and support from below by the solid statics. A body
/// over the land rests on it; off the land it falls. Nothing pushes sideways.
/// </summary>
internal sealed class BodyMotion
{
    private readonly StaticSet statics;
    private readonly StaticGrid grid;
    private readonly List<int> candidates = new();

    public BodyMotion(StaticSet statics, StaticGrid grid)
    {
        this.statics = statics;
        this.grid = grid;
    }

    /// <summary>Gravity and ground support for bodies that are not kinematic; kinematic ones are left to code.</summary>
    public void Move(List<Body> bodies, List<Collider> movers, float dt)
    {
        foreach (var body in bodies)
        {
            if (body.MovesByScript || body.IsDestroyed || !body.SceneObject.IsActiveInTree) continue;
            var v = body.Velocity;
            if (body.Falls) v.Y -= PhysicsWorld.Gravity * dt;
            var delta = v * dt;
            if (delta.Y <= 0f && SolidBounds(body, movers, out var min, out var max) && FindSupport(min, max, delta, out float top))
            {
                delta.Y = top - min.Y;
                v.Y = 0f;
            }
            body.Velocity = v;
            if (delta != Vector3.Zero) body.Transform.Position += delta;
        }
    }

    /// <summary>World bounds of the body's solid colliders; triggers never rest on anything.</summary>
    private static bool SolidBounds(Body body, List<Collider> movers, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        bool any = false;
        foreach (int i in body.colliders)
        {
            var c = movers[i];
            if (c.IsTrigger) continue;
            var shape = c.ComputeShape();
            min = Vector3.Min(min, shape.Min);
            max = Vector3.Max(max, shape.Max);
            any = true;
        }
        return any;
    }

    /// <summary>
    /// The highest top of a solid static under the body's footprint (after this step's horizontal move) that
    /// the body's bottom reaches this step: from a skin's depth above it down to where the fall would end.
    /// </summary>
    private bool FindSupport(Vector3 min, Vector3 max, Vector3 delta, out float best)
    {
        float x0 = min.X + delta.X, x1 = max.X + delta.X, z0 = min.Z + delta.Z, z1 = max.Z + delta.Z;
        float bottom = min.Y, reached = min.Y + delta.Y;
        candidates.Clear();
        grid.Query(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1), candidates);
        best = float.MinValue;
        bool found = false;
        foreach (int i in candidates)
        {
            if (!statics.Alive[i] || statics.Trigger[i]) continue;
            ref readonly var s = ref statics.Shapes[i];
            if (s.Max.X <= x0 || s.Min.X >= x1 || s.Max.Z <= z0 || s.Min.Z >= z1) continue;
            float top = s.Max.Y;
            if (top > bottom + PhysicsWorld.GroundSkin || top < reached - 1e-5f || top <= best) continue;
            best = top;
            found = true;
        }
        return found;
    }
}
