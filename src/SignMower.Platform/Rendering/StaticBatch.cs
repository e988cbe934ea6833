namespace SignMower.Platform.Rendering;

/// <summary>
/// Marks a part of the scene that stands still: every mesh renderer on this object or below it, except on
/// objects with a <see cref="Body"/>, is merged with the others of its material into a few large
/// meshes. Switching such a renderer off, changing its mesh or material, deactivating or destroying its
/// object shows at the next frame drawn; so does moving or re-parenting the renderer's own object, at the
/// cost of an upload. Moving the marked object or anything between it and the renderer is not noticed.
/// </summary>
public sealed class StaticBatch : Component
{
    internal override void OnAttached()
    {
        if (SceneObject.engine is { } engine) engine.System<RenderScene>().StaticEpoch++;
    }
}
