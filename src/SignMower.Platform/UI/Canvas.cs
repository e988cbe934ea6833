using System.Numerics;

namespace SignMower.Platform;

/// <summary>
/// A screen-space canvas: the top of an interface tree. It covers the whole screen and is scaled from the
/// 1080 x 1920 portrait reference by <see cref="scaleFactor"/> = min(width / 1080, height / 1920), so the
/// reference fits and the longer side gets more canvas units (an element anchored to an edge stays there).
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>Canvases draw in rising order (ties in creation order); later ones are on top.</summary>
    public int sortingOrder;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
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
    public Vector2 size => ScreenSize / scaleFactor;

    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>Places the layout groups and content fitters of every canvas now, instead of at the next frame.</summary>
    public static void ForceUpdateCanvases() => Engine.Current?.System<UiSystem>().Layout();

    internal static float ScaleOf(Canvas? canvas) => canvas?.scaleFactor ?? 1f;

    internal override void OnAttached()
    {
        var engine = owner.engine!;
        if (transform is not RectTransform) engine.Log.Error($"Canvas on '{name}' needs a rect transform (new GameObject(name, parent, rect: true))");
        engine.System<UiSystem>().Register(this);
        engine.System<EventSystem>();
    }

    internal override void OnRemoved() => owner.engine?.System<UiSystem>().Unregister(this);
}
