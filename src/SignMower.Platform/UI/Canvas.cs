using System.Numerics;

namespace SignMower.Platform.UI;

/// <summary>
/// A screen-space canvas: the top of an interface tree. It covers the whole screen and is scaled from the
/// 1080 x 1920 portrait reference by <see cref="Scale"/> = min(width / 1080, height / 1920), so the
/// reference fits and the longer side gets more canvas units (an element anchored to an edge stays there).
/// </summary>
public sealed class Canvas : SwitchableComponent
{
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>Canvases draw in rising order (ties in creation order); later ones are on top.</summary>
    public int SortOrder;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            var screen = ScreenSize;
            return MathF.Max(1e-4f, MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y));
        }
    }

    /// <summary>The screen in pixels (the reference size for a canvas that is not in a scene).</summary>
    public Vector2 ScreenSize
    {
        get
        {
            var engine = owner?.engine;
            return engine is null ? ReferenceResolution : new Vector2(Math.Max(1, engine.ScreenWidth), Math.Max(1, engine.ScreenHeight));
        }
    }

    /// <summary>The canvas in canvas units: the reference stretched along the longer side.</summary>
    public Vector2 Size => ScreenSize / Scale;

    public UiRect? UiRect => Transform as UiRect;

    /// <summary>Places the layout groups and content fitters of every canvas now, instead of at the next frame.</summary>
    public static void LayoutNow() => Engine.Current?.System<UiSystem>().Layout();

    internal static float ScaleOf(Canvas? canvas) => canvas?.Scale ?? 1f;

    internal override void OnAttached()
    {
        var engine = owner.engine!;
        if (Transform is not SignMower.Platform.UI.UiRect) engine.Log.Error($"Canvas on '{Name}' needs a rect transform (new SceneObject(name, parent, rect: true))");
        engine.System<UiSystem>().Register(this);
        engine.System<PointerRouter>();
        engine.System<FocusSystem>();
    }

    internal override void OnRemoved() => owner.engine?.System<UiSystem>().Unregister(this);
}
