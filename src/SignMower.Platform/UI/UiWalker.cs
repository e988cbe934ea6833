/*
 * Turns the trees of the running canvases into screen rectangles for drawing and pointer tests,
 * running layout groups on the way. Run sorts the canvases, then takes one of two paths. When
 * geometry is wanted, VisitNode and Visit call each other down the tree, handing on a copied Frame
 * of inherited state; a pure layout pass uses the shorter pair Arrange and ArrangeChild. Both
 * paths tell graphics their size, then arrange the group, then descend, and a change to that order
 * belongs in both. The settings of a pass sit in fields, so one instance carries one pass at a
 * time.
 */
using System.Numerics;

namespace SignMower.Platform.UI;

/// <summary>
/// Walks the canvases in drawing order (depth first, siblings in order, later on top) and works out
/// where every element is on the screen. It can place layout groups on the way, list what to draw and
/// list what the pointer can hit, all in one pass.
/// </summary>
internal sealed class UiWalker
{
    private readonly Engine engine;
    /// <summary>
    /// Refilled by each Run from the live scroll views, so that VisitNode clips at their view rects
    /// even without a ClipArea there.
    /// </summary>
    private readonly HashSet<Transform> clipRoots = new();
    private bool layout;
    private List<UiDrawItem>? draw;
    private List<UiHit>? hits;

    public UiWalker(Engine engine) => this.engine = engine;

    public void Run(IReadOnlyList<Canvas> canvases, IReadOnlyList<ScrollView> scrollRects, bool applyLayout, List<UiDrawItem>? drawList, List<UiHit>? hitList)
    {
        layout = applyLayout;
        draw = drawList;
        hits = hitList;
        clipRoots.Clear();
        foreach (var sr in scrollRects)
            if (!sr.IsDestroyed && sr.ViewRect is { } view) clipRoots.Add(view);

        // By sort order, keeping the registration order among equals (an insertion sort: there are a few canvases).
        var order = new List<Canvas>(canvases.Count);
        foreach (var c in canvases)
        {
            // The pattern on Transform is also what makes the UiRect cast in the next loop valid.
            if (c.IsDestroyed || !c.IsRunning || c.Transform is not UiRect { IsCanvasRoot: true }) continue;
            // Stepping back only past strictly greater orders keeps ties in place: sort orders 0,
            // 5, 0 put the third canvas at index 1, between the other two.
            int at = order.Count;
            while (at > 0 && order[at - 1].SortOrder > c.SortOrder) at--;
            order.Insert(at, c);
        }

        foreach (var canvas in order)
        {
            var root = (UiRect)canvas.Transform;
            var screen = canvas.ScreenSize;
            float s = canvas.Scale;
            var size = screen / s;
            var full = new Rect(0, 0, screen.X, screen.Y);
            var frame = new Frame(s, Matrix4x4.Identity, Matrix4x4.Identity, full, full, 1f, true, null, Color.White);
            var rectUnits = Around(root.Pivot, size);
            if (!Places)
            {
                Arrange(root, rectUnits);
                continue;
            }
            // Around puts the pivot at the origin, so the root is moved to where its pivot lies on
            // the screen: with pivot 0.5 and a width of 1920 pixels, -960 to 960 becomes 0 to
            // 1920.
            var world = Matrix4x4.CreateTranslation(root.Pivot.X * screen.X, root.Pivot.Y * screen.Y, 0);
            VisitNode(root, rectUnits, world, frame);
        }
        draw = null;
        hits = null;
    }

    private void Visit(Transform node, Rect parentRect, in Frame parent)
    {
        var sceneObject = node.SceneObject;
        if (sceneObject.IsDestroyed || !sceneObject.IsActiveInTree) return;
        Rect rectUnits;
        Vector3 localPx;
        if (node is UiRect rt)
        {
            // May rewrite SizeOffset, so it runs before the size and pivot are worked out.
            if (layout) FitContent(rt, parentRect.Size);
            rectUnits = Around(rt.Pivot, rt.SizeIn(parentRect.Size));
            var at = rt.PivotIn(parentRect) * parent.Scale;
            localPx = new Vector3(at.X, at.Y, 0);
        }
        else
        {
            // Without a rect of its own, the node gives its children a parent of size zero, and
            // its position is taken without the canvas scale.
            rectUnits = default;
            localPx = node.LocalPosition;
        }
        // System.Numerics treats vectors as rows, so the leftmost factor acts first: scale,
        // rotation, move, then the parent's world.
        var local = Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation) * Matrix4x4.CreateTranslation(localPx);
        VisitNode(node, rectUnits, local * parent.World, parent);
    }

    /// <summary>
    /// The frame is a copy, so changes made to it here reach this node's subtree but not its
    /// siblings.
    /// </summary>
    private void VisitNode(Transform node, Rect rectUnits, Matrix4x4 world, Frame frame)
    {
        var sceneObject = node.SceneObject;
        float s = frame.Scale;
        var rectPx = new Rect(rectUnits.X * s, rectUnits.Y * s, rectUnits.Width * s, rectUnits.Height * s);
        var (layoutRect, pivot, rotation, _) = Extract(world, rectPx);
        var visual = world * frame.Extra;
        var (visRect, visPivot, visRotation, visScale) = Extract(visual, rectPx);

        bool clips = clipRoots.Contains(node);
        Control? selectable = null;
        UiLayout? group = null;
        // Collected before any graphic is listed, so a group or control also affects graphics that
        // stand earlier among the components. Group alphas multiply (0.5 inside 0.5 gives 0.25),
        // while only the first enabled control and layout count.
        foreach (var c in sceneObject.components)
        {
            switch (c)
            {
                case UiGroup { Enabled: true } cg:
                    frame.Alpha *= Math.Clamp(cg.Alpha, 0f, 1f);
                    frame.Blocks &= cg.BlocksPointer;
                    break;
                case Control { Enabled: true } sel when selectable is null:
                    selectable = sel;
                    break;
                case ClipArea { Enabled: true }:
                    clips = true;
                    break;
                case UiLayout { Enabled: true } lg when group is null:
                    group = lg;
                    break;
            }
        }

        if (selectable is not null)
        {
            bool responds = selectable.RespondsNow();
            bool pressed = selectable.IsPressed;
            // Travels down in the frame because the tinted graphic may be a descendant; a control
            // nested below replaces it for its own subtree.
            frame.TintTarget = selectable.TintedGraphic;
            frame.Tint = !responds ? selectable.DisabledTint : pressed ? selectable.PressedTint : Color.White;
            if (pressed && selectable.PressScale)
            {
                var c = visRect.Center;
                // Scales about the visible centre: a point 100 pixels to its right ends up 96 to
                // its right. Descendants inherit this matrix, so they shrink towards the same
                // centre.
                var press = Matrix4x4.CreateTranslation(-c.X, -c.Y, 0) * Matrix4x4.CreateScale(0.96f, 0.96f, 1f) * Matrix4x4.CreateTranslation(c.X, c.Y, 0);
                frame.Extra *= press;
                visual = world * frame.Extra;
                (visRect, visPivot, visRotation, visScale) = Extract(visual, rectPx);
            }
        }

        foreach (var c in sceneObject.components)
        {
            if (c is not Graphic { Enabled: true } g || g.IsDestroyed) continue;
            if (layout) TellSize(g, rectUnits.Size);
            // The clip is still the one inherited from above; this node's own clipping starts with
            // its children.
            if (draw is not null && visRect.Overlaps(frame.Clip))
            {
                var color = g.Color;
                if (ReferenceEquals(g, frame.TintTarget)) color = Multiply(color, frame.Tint);
                color.A *= g.CurrentAlpha * frame.Alpha;
                draw.Add(new UiDrawItem(g, visRect, visPivot, visRotation, color, frame.Clip, visScale * s));
            }
            // Uses the layout rectangle, so the press scale does not shrink the area that can be
            // hit. The alpha tested is the graphic's own, without that of the groups.
            if (hits is not null && g.CatchesPointer && frame.Blocks && g.CurrentAlpha > 0f && layoutRect.Overlaps(frame.HitClip))
                hits.Add(new UiHit(g, layoutRect, pivot, rotation, frame.HitClip));
        }

        if (clips)
        {
            frame.Clip = frame.Clip.Intersect(visRect);
            frame.HitClip = frame.HitClip.Intersect(layoutRect);
        }
        // Places the children before the loop below reads their rects.
        if (layout && group is not null) ArrangeGroup(group, rectUnits.Size);

        // Leaves out the press scale, which children get through Extra; storing the visual matrix
        // would apply it twice.
        frame.World = world;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], rectUnits, frame);
    }

    /// <summary>A pass that lists what to draw or hit needs the screen geometry; one that only lays out does not.</summary>
    private bool Places => !layout || draw is not null || hits is not null;

    /// <summary>The layout pass below a node, without the screen geometry (and the large stack frames) of <see cref="Visit"/>.</summary>
    private void ArrangeChild(Transform node, Rect parentRect)
    {
        var sceneObject = node.SceneObject;
        if (sceneObject.IsDestroyed || !sceneObject.IsActiveInTree) return;
        Rect rectUnits = default;
        if (node is UiRect rt)
        {
            FitContent(rt, parentRect.Size);
            rectUnits = Around(rt.Pivot, rt.SizeIn(parentRect.Size));
        }
        Arrange(node, rectUnits);
    }

    /// <summary>The layout pass at one node: graphics hear of a new size, the node's layout group places its children, then the children.</summary>
    private void Arrange(Transform node, Rect rectUnits)
    {
        UiLayout? group = null;
        foreach (var c in node.SceneObject.components)
        {
            if (c is UiLayout { Enabled: true } lg) { group ??= lg; continue; }
            if (c is Graphic { Enabled: true } g && !g.IsDestroyed) TellSize(g, rectUnits.Size);
        }
        if (group is not null) ArrangeGroup(group, rectUnits.Size);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) ArrangeChild(children[i], rectUnits);
    }

    /// <summary>A rect of <paramref name="size"/> in the node's own units, its pivot at the origin.</summary>
    private static Rect Around(Vector2 pivot, Vector2 size) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>A graphic hears of a new size of its rect, once per change.</summary>
    private void TellSize(Graphic g, Vector2 size)
    {
        if (g.lastRectSize == size) return;
        // Stored before the call, so a walk started from the handler does not announce the same
        // size again.
        g.lastRectSize = size;
        engine.Lifecycle.Guard(g, "OnResized", g.NotifyDimensionsChanged);
    }

    private void ArrangeGroup(UiLayout group, Vector2 size) => engine.Lifecycle.Guard(group, "layout", (group, size), static s => s.group.Arrange(s.size));

    private static void FitContent(UiRect rt, Vector2 parentSize)
    {
        FitToContent? fitter = null;
        UiLayout? group = null;
        foreach (var c in rt.SceneObject.components)
        {
            // The last enabled fitter wins, but the first enabled layout, matching the choice made
            // when arranging.
            if (c is FitToContent { Enabled: true } f) fitter = f;
            else if (c is UiLayout { Enabled: true } g) group ??= g;
        }
        if (fitter is null || group is null) return;
        var preferred = group.PreferredSize(rt.SizeIn(parentSize));
        // The offset is what the anchors' span leaves over: in a parent 400 wide, anchors 0 to 0.5
        // span 200, so a preferred 260 gives 60.
        if (fitter.Horizontal == FitMode.Preferred) rt.SizeOffset.X = preferred.X - parentSize.X * (rt.AnchorMax.X - rt.AnchorMin.X);
        if (fitter.Vertical == FitMode.Preferred) rt.SizeOffset.Y = preferred.Y - parentSize.Y * (rt.AnchorMax.Y - rt.AnchorMin.Y);
    }

    /// <summary>Pivot, rotation and per-axis scale of a matrix, and the rectangle around the pivot it maps to.</summary>
    private static (Rect Rect, Vector2 Pivot, float Rotation, Vector2 Scale) Extract(Matrix4x4 m, Rect rectPx)
    {
        var pivot = new Vector2(m.M41, m.M42);
        // Row lengths carry no sign, so a mirrored axis comes out with a positive scale.
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        float rotation = MathF.Atan2(m.M12, m.M11) * Maths.RadToDeg;
        // Scaled but not rotated; the rotation, in degrees about the pivot, is returned beside it.
        var rect = new Rect(pivot.X + rectPx.X * sx, pivot.Y + rectPx.Y * sy, rectPx.Width * sx, rectPx.Height * sy);
        return (rect, pivot, rotation, new Vector2(sx, sy));
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>What a node passes on to its children.</summary>
    private struct Frame(float scale, Matrix4x4 world, Matrix4x4 extra, Rect clip, Rect hitClip, float alpha, bool blocks, Graphic? tintTarget, Color tint)
    {
        public float Scale = scale;
        public Matrix4x4 World = world;
        /// <summary>Screen-space effects on top of the layout (the press scale).</summary>
        public Matrix4x4 Extra = extra;
        public Rect Clip = clip;
        /// <summary>
        /// Narrowed by layout rectangles, whereas Clip follows the visible ones and shrinks with a
        /// press.
        /// </summary>
        public Rect HitClip = hitClip;
        public float Alpha = alpha;
        public bool Blocks = blocks;
        public Graphic? TintTarget = tintTarget;
        public Color Tint = tint;
    }
}
