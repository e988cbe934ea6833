using Raylib_cs;
using SignMower.Platform;
using RlTexture = Raylib_cs.Texture2D;

namespace SignMower.Desktop;

/// <summary>
/// The GPU pictures behind the game's render textures: made when a camera first draws into one, freed once
/// the texture is destroyed or no camera draws into it any more. The interface shows only what was drawn.
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, (RenderTexture2D Target, bool Drawn)> made = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> gone = new();

    /// <summary>The GPU target of <paramref name="texture"/>, made on first use; counts as drawn from now on.</summary>
    public RenderTexture2D BeginDrawing(RenderTexture texture)
    {
        if (!made.TryGetValue(texture, out var entry))
        {
            var target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
            entry = (target, false);
        }
        made[texture] = (entry.Target, true);
        return entry.Target;
    }

    /// <summary>The picture a camera drew into <paramref name="texture"/>, if one ever did.</summary>
    public bool TryGetDrawn(RenderTexture texture, out RlTexture picture)
    {
        bool found = made.TryGetValue(texture, out var entry) && entry.Drawn;
        picture = entry.Target.Texture;
        return found;
    }

    /// <summary>Frees the targets of textures that are destroyed or that no camera of the scene draws into.</summary>
    public void FreeUnused(RenderScene scene)
    {
        if (made.Count == 0) return;
        gone.Clear();
        foreach (var texture in made.Keys)
            if (texture.IsDestroyed || !Targeted(scene, texture)) gone.Add(texture);
        foreach (var texture in gone)
        {
            Raylib.UnloadRenderTexture(made[texture].Target);
            made.Remove(texture);
        }
    }

    private static bool Targeted(RenderScene scene, RenderTexture texture)
    {
        foreach (var camera in scene.Cameras)
            if (camera.TargetTexture == texture) return true;
        return false;
    }

    public void Dispose()
    {
        foreach (var (target, _) in made.Values) Raylib.UnloadRenderTexture(target);
        made.Clear();
    }
}
