namespace SignMower.Platform;

/// <summary>A texture drawn through a UV rectangle (0..1, origin at the bottom-left of the texture).</summary>
public class TextureImage : Graphic
{
    public Texture? Texture;
    public Rect UvArea = new(0, 0, 1, 1);
}
