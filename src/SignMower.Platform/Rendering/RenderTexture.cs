namespace SignMower.Platform.Rendering;

/// <summary>
/// A picture that a camera draws into (see <see cref="Camera.TargetTexture"/>) and a
/// <see cref="TextureImage"/> shows. It has no pixels the game can read: it lives on the GPU, and a
/// headless engine draws nothing into it.
/// </summary>
public sealed class RenderTexture : EngineObject
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a render texture needs a positive size");
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
}
