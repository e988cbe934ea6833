using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace SignMower.Platform.Scene;

/// <summary>
/// Base of everything the engine owns: objects, components and assets. A destroyed object stays a
/// valid C# reference but reads as absent through <see cref="EngineObjectExtensions.Exists"/>.
/// </summary>
public abstract class EngineObject
{
    [NonSerialized] private string objectName = "";
    [NonSerialized] internal bool destroyed;

    public virtual string Name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>True once the object has been destroyed (or its component's object has).</summary>
    public virtual bool IsDestroyed => destroyed;

    /// <summary>Destroys the object at the end of the frame, or after <paramref name="delay"/> seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        Engine.RequireCurrent().QueueDestroy(obj, delay);
    }

    /// <summary>Destroys the object now; its hooks run before this returns.</summary>
    public static void DestroyNow(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (obj is SceneObject sceneObject && sceneObject.engine is null) { sceneObject.DestroyTemplate(); return; }
        Engine.RequireCurrent().DestroyNow(obj);
    }

    /// <summary>Keeps a root object alive when another scene is loaded.</summary>
    public static void KeepAcrossScenes(EngineObject obj)
    {
        var sceneObject = obj as SceneObject ?? (obj as Component)?.SceneObject;
        if (sceneObject is not null) sceneObject.Transform.Root.SceneObject.keepOnLoad = true;
    }

    // A root (every template) stands where its local placement says; only a child needs the world pose worked out.
    /// <summary>Copies <paramref name="original"/> as a new root where it stands in the world.</summary>
    public static T Spawn<T>(T original) where T : EngineObject =>
        Spawn(original, null, keepWorldPose: SourceObject(original).Transform.Parent is not null);

    /// <summary>
    /// Copies <paramref name="original"/> under <paramref name="parent"/>: with its local placement, or where it
    /// stands in the world when <paramref name="keepWorldPose"/>.
    /// </summary>
    public static T Spawn<T>(T original, Transform? parent, bool keepWorldPose = false) where T : EngineObject
    {
        var source = SourceObject(original);
        var t = source.Transform;
        var copy = keepWorldPose
            ? Cloner.Clone(source, Engine.RequireCurrent(), t.Position, t.Rotation, parent, local: false)
            : Cloner.Clone(source, Engine.RequireCurrent(), t.LocalPosition, t.LocalRotation, parent, local: true);
        return Result(original, source, copy);
    }

    /// <summary>Copies <paramref name="original"/> at a world position and rotation, then parents it (keeping that placement).</summary>
    public static T Spawn<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
    {
        var source = SourceObject(original);
        var copy = Cloner.Clone(source, Engine.RequireCurrent(), position, rotation, parent, local: false);
        return Result(original, source, copy);
    }

    private static SceneObject SourceObject(EngineObject original) => original switch
    {
        SceneObject sceneObject => sceneObject,
        Component c => c.SceneObject,
        _ => throw new ArgumentException($"cannot instantiate a {original.GetType().Name}", nameof(original)),
    };

    private static T Result<T>(T original, SceneObject source, SceneObject copy) where T : EngineObject
    {
        if (original is SceneObject) return (T)(EngineObject)copy;
        int index = source.components.IndexOf((Component)(EngineObject)original);
        return (T)(EngineObject)copy.components[index];
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
