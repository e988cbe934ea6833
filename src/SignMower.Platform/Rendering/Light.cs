namespace SignMower.Platform.Rendering;

/// <summary>A light: directional (along its object's forward) or a point light with a range.</summary>
public sealed class Light : SwitchableComponent
{
    public LightKind Kind = LightKind.Directional;
    public Color Color = Color.White;
    public float Intensity = 1f;
    public float Range = 10f;

    internal override void OnActiveChanged(bool active)
    {
        var engine = SceneObject.engine;
        if (engine is null) return;
        if (active) engine.System<RenderScene>().Add(this);
        else engine.System<RenderScene>().Remove(this);
    }

    internal override void OnRemoved() => SceneObject.engine?.System<RenderScene>().Remove(this);
}
