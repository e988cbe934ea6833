using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace SignMower.Desktop;

/// <summary>
/// The GPU pictures behind the game's render textures: made when a camera draws into one, freed after a drawn
/// frame in which none did (its texture destroyed, its camera gone, or the picture showing it closed: a preview
/// is drawn only while shown), and made again when one draws into it once more. The interface shows only what
/// was drawn.
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private static readonly Func<RenderTexture, RenderTexture2D> Make = texture =>
    {
        var target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    };

    private static readonly Action<RenderTexture2D> Free = Raylib.UnloadRenderTexture;

    private readonly FrameUseTable<RenderTexture, RenderTexture2D> made = new();

    /// <summary>The GPU target of <paramref name="texture"/>, made if it has none; kept through this frame.</summary>
    public RenderTexture2D BeginDrawing(RenderTexture texture) => made.Use(texture, Make);

    /// <summary>The picture a camera drew into <paramref name="texture"/>, if one did in this frame or the one before.</summary>
    public bool TryGetDrawn(RenderTexture texture, out RlTexture picture)
    {
        bool found = made.TryGet(texture, out var target);
        picture = target.Texture;
        return found;
    }

    /// <summary>Frees the targets that no camera drew into since the last call; once a drawn frame, after the cameras drew.</summary>
    public void FreeUnused() => made.Sweep(Free);

    public void Dispose() => made.Clear(Free);
}
