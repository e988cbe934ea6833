using System.Numerics;

namespace SignMower.Platform;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/> (which clips it).
/// Free scrolling keeps the content covering the viewport and glides on after a flick. With
/// <see cref="paging"/>, the content's active children are pages side by side: a release settles on the
/// nearest page (or the next one after a flick) and <see cref="ScrollToPage"/> glides to a page.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? content;

    /// <summary>The visible window; this element's own rectangle when null.</summary>
    public RectTransform? viewport;

    public bool horizontal = true;
    public bool vertical = true;

    /// <summary>Horizontal pages that the view snaps to.</summary>
    public bool paging;

    /// <summary>Seconds a glide to a page takes.</summary>
    public float snapDuration = 0.3f;

    /// <summary>A release faster than this (pixels per second) turns to the next page.</summary>
    public float flickSpeed = 800f;

    public bool inertia = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float decelerationRate = 0.135f;

    [NonSerialized] private Vector2 dragStartPointer, dragStartContent;
    [NonSerialized] private Vector2 velocity;
    [NonSerialized] private bool dragging;
    [NonSerialized] private int snapPage = -1;
    [NonSerialized] private float snapFrom, snapElapsed;

    /// <summary>The page the view shows or is gliding to.</summary>
    public int currentPage { get; private set; }

    /// <summary>How many pages (active children of the content) there are.</summary>
    public int pageCount
    {
        get
        {
            if (content is null) return 0;
            int n = 0;
            foreach (var child in content.Children)
                if (child is RectTransform && child.gameObject.activeSelf && !child.gameObject.IsDestroyed) n++;
            return n;
        }
    }

    /// <summary>The glide speed in screen pixels per second.</summary>
    public Vector2 Velocity => velocity;

    public RectTransform? ViewRect => viewport ?? transform as RectTransform;

    /// <summary>Glides to page <paramref name="page"/> (clamped to the pages there are).</summary>
    public void ScrollToPage(int page)
    {
        int count = pageCount;
        if (content is null || count == 0) return;
        Canvas.ForceUpdateCanvases();
        currentPage = Math.Clamp(page, 0, count - 1);
        snapPage = currentPage;
        snapFrom = content.anchoredPosition.X;
        snapElapsed = 0f;
        velocity = Vector2.Zero;
    }

    /// <summary>Jumps to a page at once.</summary>
    public void SetPage(int page)
    {
        ScrollToPage(page);
        if (snapPage < 0 || content is null) return;
        content.anchoredPosition.X = PageTarget(snapPage) ?? content.anchoredPosition.X;
        snapPage = -1;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null) return;
        dragging = true;
        snapPage = -1;
        velocity = Vector2.Zero;
        dragStartPointer = eventData.pressPosition;
        dragStartContent = content.anchoredPosition;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is null) return;
        float ppu = content.PixelsPerUnit;
        var offset = (eventData.position - dragStartPointer) / ppu;
        var before = content.anchoredPosition;
        var wanted = dragStartContent + new Vector2(horizontal ? offset.X : 0, vertical ? offset.Y : 0);
        content.anchoredPosition = Clamped(wanted);
        float dt = MathF.Max(1e-4f, owner.engine?.Clock.deltaTime ?? 1f / 60f);
        var frameVelocity = (content.anchoredPosition - before) * ppu / dt;
        velocity = Vector2.Lerp(velocity, frameVelocity, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!dragging || content is null) return;
        dragging = false;
        if (!paging)
        {
            if (!inertia) velocity = Vector2.Zero;
            return;
        }
        int nearest = NearestPage();
        if (MathF.Abs(velocity.X) > flickSpeed && nearest == currentPage)
            nearest += velocity.X < 0 ? 1 : -1;
        velocity = Vector2.Zero;
        ScrollToPage(nearest);
    }

    /// <summary>Advances a glide to a page or a free glide; run in the frame's animate phase.</summary>
    internal void Advance(float dt)
    {
        if (content is null || dragging) return;
        if (snapPage >= 0)
        {
            var target = PageTarget(snapPage);
            if (target is null) { snapPage = -1; return; }
            snapElapsed += dt;
            float t = snapDuration <= 0 ? 1f : Math.Clamp(snapElapsed / snapDuration, 0f, 1f);
            float eased = 1f - MathF.Pow(1f - t, 3f);
            content.anchoredPosition.X = snapFrom + (target.Value - snapFrom) * eased;
            if (t >= 1f) snapPage = -1;
            return;
        }
        if (velocity.LengthSquared() < 1f) { velocity = Vector2.Zero; return; }
        float ppu = content.PixelsPerUnit;
        var before = content.anchoredPosition;
        var moved = Clamped(before + velocity * dt / ppu);
        content.anchoredPosition = moved;
        velocity *= MathF.Pow(decelerationRate, dt);
        // Stop at an edge instead of pressing against it.
        if (MathF.Abs(moved.Y - before.Y) < 1e-4f) velocity.Y = 0;
        if (MathF.Abs(moved.X - before.X) < 1e-4f) velocity.X = 0;
    }

    /// <summary>The page whose centre is nearest the viewport's centre.</summary>
    private int NearestPage()
    {
        var view = ViewRect;
        if (content is null || view is null) return 0;
        float centre = view.ScreenRect.center.X;
        int best = 0, index = 0;
        float bestDistance = float.MaxValue;
        foreach (var child in content.Children)
        {
            if (child is not RectTransform rt || !rt.gameObject.activeSelf || rt.gameObject.IsDestroyed) continue;
            float d = MathF.Abs(rt.ScreenRect.center.X - centre);
            if (d < bestDistance) { bestDistance = d; best = index; }
            index++;
        }
        return best;
    }

    /// <summary>The content's anchored x that centres page <paramref name="page"/> in the viewport.</summary>
    private float? PageTarget(int page)
    {
        var view = ViewRect;
        if (content is null || view is null) return null;
        int index = 0;
        foreach (var child in content.Children)
        {
            if (child is not RectTransform rt || !rt.gameObject.activeSelf || rt.gameObject.IsDestroyed) continue;
            if (index++ != page) continue;
            float shift = view.ScreenRect.center.X - rt.ScreenRect.center.X;
            return content.anchoredPosition.X + shift / content.PixelsPerUnit;
        }
        return null;
    }

    /// <summary>Keeps the content over the viewport: pages between the first and the last, free content covering the view.</summary>
    private Vector2 Clamped(Vector2 wanted)
    {
        var view = ViewRect;
        if (content is null || view is null) return wanted;
        float ppu = content.PixelsPerUnit;
        var now = content.anchoredPosition;
        var c = content.ScreenRect;
        var v = view.ScreenRect;
        var result = wanted;
        if (paging)
        {
            int last = pageCount - 1;
            if (last >= 0 && PageTarget(0) is { } first && PageTarget(last) is { } end)
                result.X = Math.Clamp(wanted.X, MathF.Min(first, end), MathF.Max(first, end));
        }
        else if (horizontal)
        {
            // Shift limits in pixels for the content's current place, turned into anchored units.
            float loX = c.width > v.width ? v.xMax - c.xMax : v.xMin - c.xMin;
            float hiX = c.width > v.width ? v.xMin - c.xMin : loX;
            result.X = now.X + Math.Clamp((wanted.X - now.X) * ppu, loX, hiX) / ppu;
        }
        if (vertical)
        {
            float loY = v.yMax - c.yMax;
            float hiY = c.height > v.height ? v.yMin - c.yMin : loY;
            result.Y = now.Y + Math.Clamp((wanted.Y - now.Y) * ppu, loY, hiY) / ppu;
        }
        return result;
    }

    internal override void OnAttached() => owner.engine!.System<UiSystem>().Register(this);

    internal override void OnRemoved() => owner.engine?.System<UiSystem>().Unregister(this);
}
