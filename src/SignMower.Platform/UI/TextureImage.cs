namespace SignMower.Platform.UI;

/// <summary>
/// A texture drawn through a UV rectangle (0..1, origin at the bottom-left of the texture): the
/// <see cref="RenderTexture"/> when one is set (what a camera draws into it), else <see cref="Texture"/>.
/// A camera drawing into a render texture draws only while an image showing that texture is active.
/// </summary>
public class TextureImage : Graphic
{
    public Texture? Texture;
    public RenderTexture? RenderTexture;
    public Rect UvArea = new(0, 0, 1, 1);

    internal override void OnActiveChanged(bool active)
    {
        var engine = SceneObject.engine;
        if (engine is null) return;
        if (active) engine.System<RenderScene>().Add(this);
        else engine.System<RenderScene>().Remove(this);
    }

    internal override void OnRemoved() => SceneObject.engine?.System<RenderScene>().Remove(this);
}
