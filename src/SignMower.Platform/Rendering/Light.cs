namespace SignMower.Platform;

/// <summary>A light: directional (along its object's forward) or a point light with a range.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = Color.White;
    public float intensity = 1f;
    public float range = 10f;

    internal override void OnActiveChanged(bool active)
    {
        var engine = gameObject.engine;
        if (engine is null) return;
        if (active) engine.System<RenderScene>().Add(this);
        else engine.System<RenderScene>().Remove(this);
    }

    internal override void OnRemoved() => gameObject.engine?.System<RenderScene>().Remove(this);
}
