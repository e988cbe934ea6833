namespace SignMower.Platform.UI.Widgets;

/// <summary>
/// A control the player can press. While held it looks pressed (its target graphic darkened, the element
/// scaled down a little, as the renderer draws it); when not responding it is dimmed and ignores input.
/// </summary>
public class Control : SwitchableComponent, IPressHandler, IReleaseHandler
{
    private bool respondsFlag = true;
    [NonSerialized] private bool pressed;

    /// <summary>The graphic tinted by the press and disabled states; the graphic on this object when null.</summary>
    public Graphic? Graphic;

    /// <summary>Multiplies the target graphic's colour while pressed.</summary>
    public Color PressedTint = new(0.86f, 0.86f, 0.86f, 1f);

    /// <summary>Multiplies the target graphic's colour while not responding.</summary>
    public Color DisabledTint = new(0.72f, 0.72f, 0.72f, 0.85f);

    /// <summary>Draws the pressed element slightly smaller.</summary>
    public bool PressScale = true;

    public bool Responds
    {
        get => respondsFlag;
        set
        {
            respondsFlag = value;
            if (!value) pressed = false;
        }
    }

    /// <summary>Held down right now (and able to respond).</summary>
    public bool IsPressed => pressed && RespondsNow();

    public Graphic? TintedGraphic => Graphic ?? Get<Graphic>();

    /// <summary>Responding, running, and not inside a canvas group that turns interaction off.</summary>
    public bool RespondsNow()
    {
        if (!respondsFlag || !IsRunning) return false;
        for (var t = Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.components)
                if (c is UiGroup { Enabled: true, Responds: false }) return false;
        return true;
    }

    public virtual void OnPress(PointerEvent pointer)
    {
        if (RespondsNow()) pressed = true;
    }

    public virtual void OnRelease(PointerEvent pointer) => pressed = false;
}
