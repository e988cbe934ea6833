using System.Numerics;

namespace SignMower.Platform;

/// <summary>
/// Walks the canvases in drawing order (depth first, siblings in order, later on top) and works out
/// where every element is on the screen. It can place layout groups on the way, list what to draw and
/// list what the pointer can hit, all in one pass.
/// </summary>
internal sealed class UiWalker
{
    private readonly Engine engine;
    private readonly HashSet<Transform> clipRoots = new();
    private bool layout;
    private List<UiDrawItem>? draw;
    private List<UiHit>? hits;

    public UiWalker(Engine engine) => this.engine = engine;

    public void Run(IReadOnlyList<Canvas> canvases, IReadOnlyList<ScrollRect> scrollRects, bool applyLayout, List<UiDrawItem>? drawList, List<UiHit>? hitList)
    {
        layout = applyLayout;
        draw = drawList;
        hits = hitList;
        clipRoots.Clear();
        foreach (var sr in scrollRects)
            if (!sr.IsDestroyed && sr.ViewRect is { } view) clipRoots.Add(view);

        var ordered = new List<Canvas>(canvases.Count);
        foreach (var c in canvases)
            if (!c.IsDestroyed && c.isActiveAndEnabled && c.transform is RectTransform rt && rt.IsCanvasRoot) ordered.Add(c);
        var order = ordered.Select((c, i) => (c, i)).OrderBy(p => p.c.sortingOrder).ThenBy(p => p.i).Select(p => p.c).ToList();

        foreach (var canvas in order)
        {
            var root = (RectTransform)canvas.transform;
            var screen = canvas.ScreenSize;
            float s = canvas.scaleFactor;
            var size = screen / s;
            var full = new Rect(0, 0, screen.X, screen.Y);
            var frame = new Frame(s, Matrix4x4.Identity, Matrix4x4.Identity, full, full, 1f, true, null, Color.White);
            var rectUnits = new Rect(-root.pivot.X * size.X, -root.pivot.Y * size.Y, size.X, size.Y);
            var world = Matrix4x4.CreateTranslation(root.pivot.X * screen.X, root.pivot.Y * screen.Y, 0);
            VisitNode(root, rectUnits, world, frame);
        }
        draw = null;
        hits = null;
    }

    private void Visit(Transform node, Rect parentRect, in Frame parent)
    {
        var go = node.gameObject;
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        Rect rectUnits;
        Vector3 localPx;
        if (node is RectTransform rt)
        {
            if (layout) FitContent(rt, parentRect.size);
            var size = rt.SizeIn(parentRect.size);
            rectUnits = new Rect(-rt.pivot.X * size.X, -rt.pivot.Y * size.Y, size.X, size.Y);
            var at = rt.PivotIn(parentRect) * parent.Scale;
            localPx = new Vector3(at.X, at.Y, 0);
        }
        else
        {
            rectUnits = default;
            localPx = node.localPosition;
        }
        var local = Matrix4x4.CreateScale(node.localScale) * Matrix4x4.CreateFromQuaternion(node.localRotation) * Matrix4x4.CreateTranslation(localPx);
        VisitNode(node, rectUnits, local * parent.World, parent);
    }

    private void VisitNode(Transform node, Rect rectUnits, Matrix4x4 world, Frame frame)
    {
        var go = node.gameObject;
        float s = frame.Scale;
        var rectPx = new Rect(rectUnits.x * s, rectUnits.y * s, rectUnits.width * s, rectUnits.height * s);
        var (layoutRect, pivot, rotation, _) = Extract(world, rectPx);
        var visual = world * frame.Extra;
        var (visRect, visPivot, visRotation, visScale) = Extract(visual, rectPx);

        bool clips = clipRoots.Contains(node);
        Selectable? selectable = null;
        LayoutGroup? group = null;
        foreach (var c in go.components)
        {
            switch (c)
            {
                case CanvasGroup { enabled: true } cg:
                    frame.Alpha *= Math.Clamp(cg.alpha, 0f, 1f);
                    frame.Blocks &= cg.blocksRaycasts;
                    break;
                case Selectable { enabled: true } sel when selectable is null:
                    selectable = sel;
                    break;
                case RectMask2D { enabled: true }:
                    clips = true;
                    break;
                case LayoutGroup { enabled: true } lg when group is null:
                    group = lg;
                    break;
            }
        }

        if (selectable is not null)
        {
            bool interactable = selectable.IsInteractable();
            bool pressed = selectable.IsPressed;
            frame.TintTarget = selectable.TargetGraphic;
            frame.Tint = !interactable ? selectable.disabledTint : pressed ? selectable.pressedTint : Color.White;
            if (pressed && selectable.pressScale)
            {
                var c = visRect.center;
                var press = Matrix4x4.CreateTranslation(-c.X, -c.Y, 0) * Matrix4x4.CreateScale(0.96f, 0.96f, 1f) * Matrix4x4.CreateTranslation(c.X, c.Y, 0);
                frame.Extra *= press;
                visual = world * frame.Extra;
                (visRect, visPivot, visRotation, visScale) = Extract(visual, rectPx);
            }
        }

        foreach (var c in go.components)
        {
            if (c is not Graphic { enabled: true } g || g.IsDestroyed) continue;
            if (layout && g.lastRectSize != rectUnits.size)
            {
                g.lastRectSize = rectUnits.size;
                engine.Lifecycle.Guard(g, "OnRectTransformDimensionsChange", g.NotifyDimensionsChanged);
            }
            if (draw is not null && visRect.Overlaps(frame.Clip))
            {
                var color = g.color;
                if (ReferenceEquals(g, frame.TintTarget)) color = Multiply(color, frame.Tint);
                color.a *= g.CurrentAlpha * frame.Alpha;
                draw.Add(new UiDrawItem(g, visRect, visPivot, visRotation, color, frame.Clip, visScale * s));
            }
            if (hits is not null && g.raycastTarget && frame.Blocks && g.CurrentAlpha > 0f && layoutRect.Overlaps(frame.HitClip))
                hits.Add(new UiHit(g, layoutRect, pivot, rotation, frame.HitClip));
        }

        if (clips)
        {
            frame.Clip = frame.Clip.Intersect(visRect);
            frame.HitClip = frame.HitClip.Intersect(layoutRect);
        }
        if (layout && group is not null) engine.Lifecycle.Guard(group, "layout", () => group.Arrange(rectUnits.size));

        frame.World = world;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], rectUnits, frame);
    }

    private static void FitContent(RectTransform rt, Vector2 parentSize)
    {
        ContentSizeFitter? fitter = null;
        LayoutGroup? group = null;
        foreach (var c in rt.gameObject.components)
        {
            if (c is ContentSizeFitter { enabled: true } f) fitter = f;
            else if (c is LayoutGroup { enabled: true } g) group ??= g;
        }
        if (fitter is null || group is null) return;
        var preferred = group.PreferredSize(rt.SizeIn(parentSize));
        if (fitter.horizontalFit == FitMode.PreferredSize) rt.sizeDelta.X = preferred.X - parentSize.X * (rt.anchorMax.X - rt.anchorMin.X);
        if (fitter.verticalFit == FitMode.PreferredSize) rt.sizeDelta.Y = preferred.Y - parentSize.Y * (rt.anchorMax.Y - rt.anchorMin.Y);
    }

    /// <summary>Pivot, rotation and per-axis scale of a matrix, and the rectangle around the pivot it maps to.</summary>
    private static (Rect Rect, Vector2 Pivot, float Rotation, Vector2 Scale) Extract(Matrix4x4 m, Rect rectPx)
    {
        var pivot = new Vector2(m.M41, m.M42);
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        float rotation = MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;
        var rect = new Rect(pivot.X + rectPx.x * sx, pivot.Y + rectPx.y * sy, rectPx.width * sx, rectPx.height * sy);
        return (rect, pivot, rotation, new Vector2(sx, sy));
    }

    private static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    /// <summary>What a node passes on to its children.</summary>
    private struct Frame(float scale, Matrix4x4 world, Matrix4x4 extra, Rect clip, Rect hitClip, float alpha, bool blocks, Graphic? tintTarget, Color tint)
    {
        public float Scale = scale;
        public Matrix4x4 World = world;
        /// <summary>Screen-space effects on top of the layout (the press scale).</summary>
        public Matrix4x4 Extra = extra;
        public Rect Clip = clip;
        public Rect HitClip = hitClip;
        public float Alpha = alpha;
        public bool Blocks = blocks;
        public Graphic? TintTarget = tintTarget;
        public Color Tint = tint;
    }
}
