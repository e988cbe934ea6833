using System.Numerics;

namespace SignMower.Platform.UI;

/// <summary>
/// The interface's share of the frame: cross-fades and scroll glides advance in the animate phase, and
/// layout groups are placed before the pointer events and again after OnAfterFrame, so the renderer and
/// the next frame's events see the same places. Also answers "what is under this point" and "what to draw".
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<ScrollView> scrollRects = new();
    private readonly List<Graphic> fading = new();
    private readonly List<UiHit> hitBuffer = new();
    private readonly UiWalker walker;

    public UiSystem(Engine engine)
    {
        this.engine = engine;
        walker = new UiWalker(engine);
    }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Places every layout group and content fitter now.</summary>
    public void Layout() => walker.Run(canvases, scrollRects, applyLayout: true, null, null);

    /// <summary>Fills <paramref name="into"/> with what to draw, back to front.</summary>
    public void BuildDrawList(List<UiDrawItem> into)
    {
        into.Clear();
        walker.Run(canvases, scrollRects, applyLayout: false, into, null);
    }

    /// <summary>The topmost pointer target at a screen point (pixels, y up), or null.</summary>
    public SceneObject? HitTest(Vector2 screenPoint) => GraphicAt(screenPoint)?.SceneObject;

    internal Graphic? GraphicAt(Vector2 screenPoint)
    {
        hitBuffer.Clear();
        walker.Run(canvases, scrollRects, applyLayout: false, null, hitBuffer);
        for (int i = hitBuffer.Count - 1; i >= 0; i--)
            if (hitBuffer[i].Contains(screenPoint)) return hitBuffer[i].Graphic;
        return null;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the controls a click could reach now: responding controls that
    /// take clicks, whose pointer target is topmost at its own centre (not under a dialog or its backdrop).
    /// </summary>
    internal void ReachableControls(List<FocusTarget> into)
    {
        into.Clear();
        hitBuffer.Clear();
        walker.Run(canvases, scrollRects, applyLayout: false, null, hitBuffer);
        foreach (var hit in hitBuffer)
        {
            var control = Clickable(hit.Graphic);
            if (control is null || into.Exists(t => t.Control == control)) continue;
            var centre = hit.Rect.Center;
            for (int j = hitBuffer.Count - 1; j >= 0; j--)
            {
                if (!hitBuffer[j].Contains(centre)) continue;
                if (Clickable(hitBuffer[j].Graphic) == control) into.Add(new FocusTarget(control, hit.Rect));
                break;
            }
        }
    }

    /// <summary>
    /// The scroll view the page keys move: the one that holds <paramref name="focused"/>, else the first
    /// whose view is in sight at its centre (not under a dialog or its backdrop); null when none is.
    /// </summary>
    internal ScrollView? ScrollViewForKeys(Control? focused)
    {
        for (var t = focused?.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.Get<ScrollView>() is { IsRunning: true } holding) return holding;
        foreach (var scroll in scrollRects)
        {
            if (!scroll.IsRunning || scroll.ViewRect is not { } view) continue;
            if (GraphicAt(view.ScreenRect.Center) is { } top && top.Transform.IsDescendantOf(scroll.Transform)) return scroll;
        }
        return null;
    }

    /// <summary>The nearest control at or above a graphic, when it takes clicks and responds.</summary>
    private static Control? Clickable(Graphic graphic)
    {
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            var control = t.SceneObject.Get<Control>();
            if (control is null) continue;
            return control is IClickHandler && control.RespondsNow() ? control : null;
        }
        return null;
    }

    void IEngineSystem.OnAnimate(float dt)
    {
        for (int i = fading.Count - 1; i >= 0; i--)
            if (fading[i].IsDestroyed || !fading[i].AdvanceFade(dt)) fading.RemoveAt(i);
        foreach (var sr in scrollRects.ToArray())
            if (sr.IsRunning) engine.Lifecycle.Guard(sr, "scroll", () => sr.Advance(dt));
    }

    void IEngineSystem.OnAfterFrame() => Layout();

    void IEngineSystem.OnSceneUnloaded()
    {
        canvases.RemoveAll(static c => c.IsDestroyed);
        scrollRects.RemoveAll(static s => s.IsDestroyed);
        fading.RemoveAll(static g => g.IsDestroyed);
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(ScrollView scrollRect)
    {
        if (!scrollRects.Contains(scrollRect)) scrollRects.Add(scrollRect);
    }

    internal void Unregister(ScrollView scrollRect) => scrollRects.Remove(scrollRect);

    internal void AddFade(Graphic graphic)
    {
        if (!fading.Contains(graphic)) fading.Add(graphic);
    }
}
