using System.Numerics;
using System.Runtime.InteropServices;

namespace SignMower.Platform.Scene;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the parent/child tree.
/// The space is left-handed with y up; see <see cref="Quaternions"/> for the angle convention.
/// </summary>
public class Transform : Component
{
    [NonSerialized] internal Transform? parentTransform;
    [NonSerialized] internal readonly List<Transform> children = new();
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;

    /// <summary>Bumped by every change of the local placement or of the parent, so a pose cached elsewhere is checked at a glance.</summary>
    [NonSerialized] internal int poseVersion;

    /// <summary>The set of static colliders this transform carries one of; told of every change, so a lawn left alone is not re-checked.</summary>
    [NonSerialized] internal StaticSet? statics;

    /// <summary>The render scene a renderer on this object joined; told of every change, so a lawn left alone is not re-checked.</summary>
    [NonSerialized] internal RenderScene? renderScene;

    public Transform? Parent
    {
        get => parentTransform;
        set => AttachTo(value);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public virtual Vector3 LocalPosition
    {
        get => localPos;
        set { localPos = value; Moved(); }
    }

    public Quaternion LocalRotation
    {
        get => localRot;
        set { localRot = Quaternion.Normalize(value); Moved(); }
    }

    public Vector3 LocalScale
    {
        get => localScl;
        set { localScl = value; Moved(); }
    }

    public Vector3 Position
    {
        get => parentTransform is null ? LocalPosition : Vector3.Transform(LocalPosition, parentTransform.LocalToWorld);
        set => LocalPosition = parentTransform is null ? value : Vector3.Transform(value, parentTransform.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => parentTransform is null ? localRot : Quaternion.Normalize(parentTransform.Rotation * localRot);
        set => LocalRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Quaternions.ToEuler(Rotation);
        set => Rotation = Quaternions.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Quaternions.ToEuler(localRot);
        set => LocalRotation = Quaternions.FromEuler(value);
    }

    /// <summary>The product of the scales up the tree (exact only without skewing rotations in between).</summary>
    public Vector3 WorldScale => parentTransform is null ? localScl : parentTransform.WorldScale * localScl;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Quaternions.Facing(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Row-vector matrix: a local point p maps to the world as Vector3.Transform(p, matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(LocalPosition);
            return parentTransform is null ? local : local * parentTransform.LocalToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 ToLocalPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 ToWorldDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 ToLocalDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPose(Vector3 worldPosition, Quaternion worldRotation)
    {
        Position = worldPosition;
        Rotation = worldRotation;
    }

    /// <summary>Moves by <paramref name="translation"/>, in the object's own axes (unscaled) or the world's.</summary>
    public void Translate(Vector3 translation, CoordinateSpace relativeTo = CoordinateSpace.Local) =>
        Position += relativeTo == CoordinateSpace.Local ? ToWorldDirection(translation) : translation;

    public void Translate(float x, float y, float z, CoordinateSpace relativeTo = CoordinateSpace.Local) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Turns by Euler angles, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulers, CoordinateSpace relativeTo = CoordinateSpace.Local)
    {
        var q = Quaternions.FromEuler(eulers);
        if (relativeTo == CoordinateSpace.Local) LocalRotation = localRot * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(float x, float y, float z, CoordinateSpace relativeTo = CoordinateSpace.Local) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float degrees, CoordinateSpace relativeTo = CoordinateSpace.Local)
    {
        if (relativeTo == CoordinateSpace.Local) LocalRotation = localRot * Quaternions.FromAxisAngle(degrees, axis);
        else Rotation = Quaternions.FromAxisAngle(degrees, axis) * Rotation;
    }

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - Position;
        if (dir.LengthSquared() > 1e-12f) Rotation = Quaternions.Facing(dir, worldUp);
    }

    /// <summary>Moves this object under another parent (or to the scene root), keeping or dropping its world placement.</summary>
    public void AttachTo(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == parentTransform) return;
        for (var t = newParent; t is not null; t = t.parentTransform)
            if (t == this) throw new InvalidOperationException($"{Name} cannot become its own descendant");
        var engine = SceneObject.engine;
        if (newParent is not null && newParent.SceneObject.engine != engine)
            throw new InvalidOperationException($"{Name} and {newParent.Name} belong to different worlds");
        if (parentTransform is null && engine is not null) engine.Objects.RemoveRoot(SceneObject);
        LinkUnder(newParent, keepWorldPose);
        if (newParent is null && engine is not null) engine.Objects.AddRoot(SceneObject);
        SceneObject.RefreshActive();
        OnParentChanged();
    }

    internal void LinkUnder(Transform? newParent, bool keepWorldPose)
    {
        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        if (keepWorldPose) { worldPos = Position; worldRot = Rotation; worldScale = WorldScale; }
        parentTransform?.RemoveChild(this);
        parentTransform = newParent;
        Moved();
        newParent?.children.Add(this);
        if (keepWorldPose)
        {
            Rotation = worldRot;
            Position = worldPos;
            var parentScale = newParent?.WorldScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }

        static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
    }

    /// <summary>Takes the object out of the tree (used when it is destroyed).</summary>
    internal void Detach()
    {
        parentTransform?.RemoveChild(this);
        parentTransform = null;
        // Its colliders leave the world with it: no static needs looking over.
        poseVersion++;
    }

    /// <summary>A lawn holds thousands of children, taken out one by one as they are mown: the search compares references only.</summary>
    private void RemoveChild(Transform child)
    {
        var span = CollectionsMarshal.AsSpan(children);
        for (int i = 0; i < span.Length; i++)
        {
            if (!ReferenceEquals(span[i], child)) continue;
            children.RemoveAt(i);
            return;
        }
    }

    private void Moved()
    {
        poseVersion++;
        if (statics is not null) statics.Moved = true;
        renderScene?.Moved(this);
    }

    /// <summary>Called after the parent changed; rect transforms re-layout here.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Its place among its siblings (or the scene's roots), which is also the drawing order; set beyond the end, it goes last.</summary>
    public int Index
    {
        get => parentTransform?.children.IndexOf(this) ?? SceneObject.engine?.Objects.RootIndex(SceneObject) ?? 0;
        set
        {
            if (parentTransform is null) { SceneObject.engine?.Objects.MoveRoot(SceneObject, value); return; }
            var list = parentTransform.children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SendToBack() => Index = 0;

    public void BringToFront() => Index = int.MaxValue;

    /// <summary>The descendant at a path of child names separated by '/', inactive ones included; null when absent.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in t.children)
                if (!child.SceneObject.IsDestroyed && child.Name == part) { next = child; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsDescendantOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }
}
