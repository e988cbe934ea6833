using System.Numerics;

namespace SignMower.Platform.UI.Widgets;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (which clips it).
/// Free scrolling keeps the content covering the viewport and glides on after a flick, a flick moving it
/// about one viewport at most; the mouse wheel moves it a share of the viewport a notch, and the page keys
/// (when the keys scroll this view, see <see cref="FocusSystem"/>) a viewport or to either end. With
/// <see cref="Paging"/>, the content's active children are pages side by side: a release settles on the
/// nearest page (or the next one after a flick), <see cref="ScrollToPage"/> glides to a page, and a notch
/// of the wheel or a page key turns one page.
/// </summary>
public class ScrollView : SwitchableComponent, IDragBeginHandler, IDragHandler, IDragEndHandler, IWheelHandler
{
    public UiRect? Content;

    /// <summary>The visible window; this element's own rectangle when null.</summary>
    public UiRect? Viewport;

    public bool Horizontal = true;
    public bool Vertical = true;

    /// <summary>Horizontal pages that the view snaps to.</summary>
    public bool Paging;

    /// <summary>Seconds a glide to a page takes.</summary>
    public float SnapSeconds = 0.3f;

    /// <summary>A release faster than this (pixels per second) turns to the next page.</summary>
    public float FlickSpeed = 800f;

    public bool Inertia = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float Deceleration = 0.135f;

    /// <summary>The share of the viewport that free content moves for one notch of the wheel.</summary>
    public float WheelStep = 0.25f;

    /// <summary>The share of the viewport that free content moves for a page key; a little less than all of it, so a row stays in sight.</summary>
    public const float PageStep = 0.9f;

    [NonSerialized] private Vector2 dragStartPointer, dragStartContent;
    [NonSerialized] private Vector2 velocity;
    [NonSerialized] private bool dragging;
    [NonSerialized] private int snapPage = -1;
    [NonSerialized] private float snapFrom, snapElapsed;
    [NonSerialized] private float wheelTurned;

    /// <summary>The page the view shows or is gliding to.</summary>
    public int CurrentPage { get; private set; }

    /// <summary>How many pages (active children of the content) there are.</summary>
    public int PageCount
    {
        get
        {
            if (Content is null) return 0;
            int n = 0;
            foreach (var child in Content.Children)
                if (child is UiRect && child.SceneObject.IsActive && !child.SceneObject.IsDestroyed) n++;
            return n;
        }
    }

    /// <summary>The glide speed in screen pixels per second.</summary>
    public Vector2 Velocity => velocity;

    public UiRect? ViewRect => Viewport ?? Transform as UiRect;

    /// <summary>Glides to page <paramref name="page"/> (clamped to the pages there are).</summary>
    public void ScrollToPage(int page)
    {
        int count = PageCount;
        if (Content is null || count == 0) return;
        Canvas.LayoutNow();
        CurrentPage = Math.Clamp(page, 0, count - 1);
        snapPage = CurrentPage;
        snapFrom = Content.AnchorOffset.X;
        snapElapsed = 0f;
        velocity = Vector2.Zero;
    }

    /// <summary>Jumps to a page at once.</summary>
    public void SetPage(int page)
    {
        ScrollToPage(page);
        if (snapPage < 0 || Content is null) return;
        Content.AnchorOffset.X = PageTarget(snapPage) ?? Content.AnchorOffset.X;
        snapPage = -1;
    }

    public void OnWheel(float notches)
    {
        if (Content is null || dragging) return;
        if (!Paging)
        {
            MoveTowardsEnd(-notches * WheelStep * ViewExtent());
            return;
        }
        // A touchpad turns the wheel in small steps: a page turns once they make a whole notch.
        wheelTurned += notches;
        if (MathF.Abs(wheelTurned) < 1f) return;
        int pages = (int)MathF.Truncate(wheelTurned);
        wheelTurned -= pages;
        ScrollToPage(CurrentPage - pages);
    }

    /// <summary>PageUp, PageDown, Home or End: a viewport (a page) back or on, or to the first or the last.</summary>
    /// <returns>Whether the key is one of them.</returns>
    public bool TakePageKey(Key key)
    {
        if (Content is null || dragging) return false;
        float far = 1e7f;
        switch (key)
        {
            case Key.PageUp when Paging: ScrollToPage(CurrentPage - 1); break;
            case Key.PageDown when Paging: ScrollToPage(CurrentPage + 1); break;
            case Key.Home when Paging: ScrollToPage(0); break;
            case Key.End when Paging: ScrollToPage(PageCount - 1); break;
            case Key.PageUp: MoveTowardsEnd(-PageStep * ViewExtent()); break;
            case Key.PageDown: MoveTowardsEnd(PageStep * ViewExtent()); break;
            case Key.Home: MoveTowardsEnd(-far); break;
            case Key.End: MoveTowardsEnd(far); break;
            default: return false;
        }
        return true;
    }

    /// <summary>Moves free content at once by <paramref name="pixels"/> towards its end (down a vertical list, right along a row), kept over the view.</summary>
    private void MoveTowardsEnd(float pixels)
    {
        if (Content is null) return;
        Canvas.LayoutNow();
        velocity = Vector2.Zero;
        float units = pixels / Content.PixelsPerUnit;
        var now = Content.AnchorOffset;
        // Further down a list is the content moving up (y up); further along a row is it moving left.
        Content.AnchorOffset = Clamped(Vertical ? now with { Y = now.Y + units } : now with { X = now.X - units });
    }

    /// <summary>The viewport's length in screen pixels along the way the content scrolls.</summary>
    private float ViewExtent()
    {
        var view = ViewRect;
        if (view is null) return 0f;
        var rect = view.ScreenRect;
        return Vertical && !Paging ? rect.Height : rect.Width;
    }

    public void OnDragBegin(PointerEvent pointer)
    {
        if (Content is null) return;
        dragging = true;
        snapPage = -1;
        velocity = Vector2.Zero;
        dragStartPointer = pointer.PressPosition;
        dragStartContent = Content.AnchorOffset;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!dragging || Content is null) return;
        float ppu = Content.PixelsPerUnit;
        var offset = (pointer.Position - dragStartPointer) / ppu;
        var before = Content.AnchorOffset;
        var wanted = dragStartContent + new Vector2(Horizontal ? offset.X : 0, Vertical ? offset.Y : 0);
        Content.AnchorOffset = Clamped(wanted);
        float dt = MathF.Max(1e-4f, owner.engine?.Clock.FrameSeconds ?? 1f / 60f);
        var frameVelocity = (Content.AnchorOffset - before) * ppu / dt;
        velocity = Vector2.Lerp(velocity, frameVelocity, 0.5f);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (!dragging || Content is null) return;
        dragging = false;
        if (!Paging)
        {
            if (!Inertia) velocity = Vector2.Zero;
            else LimitGlide();
            return;
        }
        int nearest = NearestPage();
        if (MathF.Abs(velocity.X) > FlickSpeed && nearest == CurrentPage)
            nearest += velocity.X < 0 ? 1 : -1;
        velocity = Vector2.Zero;
        ScrollToPage(nearest);
    }

    /// <summary>
    /// Keeps a flick to about one viewport in all: the glide after the release goes no further than the
    /// rest of a viewport beyond what the drag moved (a quarter of one at least). A glide at speed v slowing
    /// by <see cref="Deceleration"/> a second travels v / −ln(Deceleration).
    /// </summary>
    private void LimitGlide()
    {
        var view = ViewRect;
        if (Content is null || view is null || Deceleration is <= 0f or >= 1f) return;
        var moved = (Content.AnchorOffset - dragStartContent) * Content.PixelsPerUnit;
        var size = view.ScreenRect;
        float stopping = -MathF.Log(Deceleration);
        velocity = new Vector2(Limit(velocity.X, moved.X, size.Width), Limit(velocity.Y, moved.Y, size.Height));

        float Limit(float speed, float dragged, float extent)
        {
            float room = MathF.Max(extent * 0.25f, extent - MathF.Abs(dragged));
            return Math.Clamp(speed, -room * stopping, room * stopping);
        }
    }

    /// <summary>Advances a glide to a page or a free glide; run in the frame's animate phase.</summary>
    internal void Advance(float dt)
    {
        if (Content is null || dragging) return;
        if (snapPage >= 0)
        {
            var target = PageTarget(snapPage);
            if (target is null) { snapPage = -1; return; }
            snapElapsed += dt;
            float t = SnapSeconds <= 0 ? 1f : Math.Clamp(snapElapsed / SnapSeconds, 0f, 1f);
            float eased = 1f - MathF.Pow(1f - t, 3f);
            Content.AnchorOffset.X = snapFrom + (target.Value - snapFrom) * eased;
            if (t >= 1f) snapPage = -1;
            return;
        }
        if (velocity.LengthSquared() < 1f) { velocity = Vector2.Zero; return; }
        float ppu = Content.PixelsPerUnit;
        var before = Content.AnchorOffset;
        var moved = Clamped(before + velocity * dt / ppu);
        Content.AnchorOffset = moved;
        velocity *= MathF.Pow(Deceleration, dt);
        // Stop at an edge instead of pressing against it.
        if (MathF.Abs(moved.Y - before.Y) < 1e-4f) velocity.Y = 0;
        if (MathF.Abs(moved.X - before.X) < 1e-4f) velocity.X = 0;
    }

    /// <summary>The page whose centre is nearest the viewport's centre.</summary>
    private int NearestPage()
    {
        var view = ViewRect;
        if (Content is null || view is null) return 0;
        float centre = view.ScreenRect.Center.X;
        int best = 0, index = 0;
        float bestDistance = float.MaxValue;
        foreach (var child in Content.Children)
        {
            if (child is not UiRect rt || !rt.SceneObject.IsActive || rt.SceneObject.IsDestroyed) continue;
            float d = MathF.Abs(rt.ScreenRect.Center.X - centre);
            if (d < bestDistance) { bestDistance = d; best = index; }
            index++;
        }
        return best;
    }

    /// <summary>The content's anchored x that centres page <paramref name="page"/> in the viewport.</summary>
    private float? PageTarget(int page)
    {
        var view = ViewRect;
        if (Content is null || view is null) return null;
        int index = 0;
        foreach (var child in Content.Children)
        {
            if (child is not UiRect rt || !rt.SceneObject.IsActive || rt.SceneObject.IsDestroyed) continue;
            if (index++ != page) continue;
            float shift = view.ScreenRect.Center.X - rt.ScreenRect.Center.X;
            return Content.AnchorOffset.X + shift / Content.PixelsPerUnit;
        }
        return null;
    }

    /// <summary>Keeps the content over the viewport: pages between the first and the last, free content covering the view.</summary>
    private Vector2 Clamped(Vector2 wanted)
    {
        var view = ViewRect;
        if (Content is null || view is null) return wanted;
        float ppu = Content.PixelsPerUnit;
        var now = Content.AnchorOffset;
        var c = Content.ScreenRect;
        var v = view.ScreenRect;
        var result = wanted;
        if (Paging)
        {
            int last = PageCount - 1;
            if (last >= 0 && PageTarget(0) is { } first && PageTarget(last) is { } end)
                result.X = Math.Clamp(wanted.X, MathF.Min(first, end), MathF.Max(first, end));
        }
        else if (Horizontal)
        {
            // Shift limits in pixels for the content's current place, turned into anchored units.
            float loX = c.Width > v.Width ? v.XMax - c.XMax : v.XMin - c.XMin;
            float hiX = c.Width > v.Width ? v.XMin - c.XMin : loX;
            result.X = now.X + Math.Clamp((wanted.X - now.X) * ppu, loX, hiX) / ppu;
        }
        if (Vertical)
        {
            float loY = v.YMax - c.YMax;
            float hiY = c.Height > v.Height ? v.YMin - c.YMin : loY;
            result.Y = now.Y + Math.Clamp((wanted.Y - now.Y) * ppu, loY, hiY) / ppu;
        }
        return result;
    }

    internal override void OnAttached() => owner.engine!.System<UiSystem>().Register(this);

    internal override void OnRemoved() => owner.engine?.System<UiSystem>().Unregister(this);
}
