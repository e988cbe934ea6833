namespace SignMower.Platform;

/// <summary>
/// A control the player can press. While held it looks pressed (its target graphic darkened, the element
/// scaled down a little, as the renderer draws it); when not interactable it is dimmed and ignores input.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool interactableFlag = true;
    [NonSerialized] private bool pressed;

    /// <summary>The graphic tinted by the press and disabled states; the graphic on this object when null.</summary>
    public Graphic? targetGraphic;

    /// <summary>Multiplies the target graphic's colour while pressed.</summary>
    public Color pressedTint = new(0.86f, 0.86f, 0.86f, 1f);

    /// <summary>Multiplies the target graphic's colour while not interactable.</summary>
    public Color disabledTint = new(0.72f, 0.72f, 0.72f, 0.85f);

    /// <summary>Draws the pressed element slightly smaller.</summary>
    public bool pressScale = true;

    public bool interactable
    {
        get => interactableFlag;
        set
        {
            interactableFlag = value;
            if (!value) pressed = false;
        }
    }

    /// <summary>Held down right now (and able to respond).</summary>
    public bool IsPressed => pressed && IsInteractable();

    public Graphic? TargetGraphic => targetGraphic ?? GetComponent<Graphic>();

    /// <summary>Interactable, running, and not inside a canvas group that turns interaction off.</summary>
    public bool IsInteractable()
    {
        if (!interactableFlag || !isActiveAndEnabled) return false;
        for (var t = transform; t is not null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is CanvasGroup { enabled: true, interactable: false }) return false;
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pressed = false;
}
