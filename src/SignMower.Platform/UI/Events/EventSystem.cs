using System.Numerics;

namespace SignMower.Platform;

/// <summary>
/// Turns the pointer into interface events, right after the frame's input is read. The element hit is
/// the topmost raycast graphic under the pointer; each event goes to the nearest object, from the hit
/// upwards, that has a component handling it. A press that moves <see cref="dragThreshold"/> pixels
/// becomes a drag: drag events keep going to the object that began it wherever the pointer goes, the
/// pressed control is released, and no click follows.
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    private readonly Engine engine;
    private PointerEventData? press;
    private InputField? focused;

    public EventSystem(Engine engine) => this.engine = engine;

    /// <summary>How far (pixels) a pressed pointer moves before the press turns into a drag.</summary>
    public float dragThreshold { get; set; } = 5f;

    /// <summary>The press under way, or null while the pointer is up.</summary>
    public PointerEventData? CurrentPress => press;

    public InputField? FocusedField => focused;

    /// <summary>True when the pointer is over an element that catches it.</summary>
    public bool IsPointerOverGameObject() => engine.System<UiSystem>().Raycast(engine.Input.Current.PointerPosition) is not null;

    void IEngineSystem.OnInput()
    {
        var ui = engine.System<UiSystem>();
        ui.Layout();
        var input = engine.Input;
        var pos = input.Current.PointerPosition;
        bool down = input.Current.PointerPressed, wasDown = input.Previous.PointerPressed;

        if (down && (!wasDown || press is null)) Press(pos, ui.Raycast(pos));
        else if (down && press is not null) Move(pos);
        else if (!down && press is not null)
        {
            Move(pos);
            Release(pos, ui.Raycast(pos));
        }

        if (focused is not null) Typing(input);
    }

    void IEngineSystem.OnSceneUnloaded()
    {
        // The objects of a press under way are gone with the old scene.
        press = null;
        focused = null;
    }

    /// <summary>Gives the keyboard to a field (ending the edit of the one that had it), or to none.</summary>
    internal void Focus(InputField? field)
    {
        if (focused == field) return;
        var old = focused;
        focused = field;
        if (old is not null && !old.IsDestroyed) engine.Lifecycle.Guard(old, "onEndEdit", () => old.SetFocused(false));
        field?.SetFocused(true);
    }

    private void Press(Vector2 pos, GameObject? hit)
    {
        if (focused is not null && (hit is null || !hit.transform.IsChildOf(focused.transform))) Focus(null);
        press = new PointerEventData { position = pos, pressPosition = pos, pointerPressRaycast = hit };
        var target = Find<IPointerDownHandler>(hit);
        if (target is not null) Send<IPointerDownHandler>(target, h => h.OnPointerDown(press));
        else target = Find<IPointerClickHandler>(hit);
        press.pointerPress = target;
        press.pointerDrag = FindDragTarget(hit);
    }

    private void Move(Vector2 pos)
    {
        var data = press!;
        data.delta = pos - data.position;
        data.position = pos;
        if (data.pointerDrag is null) return;
        if (!data.dragging && (pos - data.pressPosition).Length() >= dragThreshold)
        {
            data.dragging = true;
            if (data.pointerPress is { } pressed)
            {
                Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(data));
                data.pointerPress = null;
            }
            Send<IBeginDragHandler>(data.pointerDrag, h => h.OnBeginDrag(data));
        }
        if (data.dragging && data.delta != Vector2.Zero) Send<IDragHandler>(data.pointerDrag, h => h.OnDrag(data));
    }

    private void Release(Vector2 pos, GameObject? hit)
    {
        var data = press!;
        data.position = pos;
        if (data.pointerPress is { } pressed)
        {
            Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(data));
            if (!data.dragging && Find<IPointerClickHandler>(hit) == pressed)
                Send<IPointerClickHandler>(pressed, h => h.OnPointerClick(data));
        }
        if (data.dragging && data.pointerDrag is { } dragged)
            Send<IEndDragHandler>(dragged, h => h.OnEndDrag(data));
        data.dragging = false;
        press = null;
    }

    private void Typing(InputState input)
    {
        var field = focused!;
        if (field.IsDestroyed || !field.IsInteractable()) { Focus(null); return; }
        bool backspace = input.GetKeyDown(KeyCode.Backspace);
        string typed = input.Current.TypedText;
        if (backspace || typed.Length > 0) engine.Lifecycle.Guard(field, "typing", () => field.Type(typed, backspace));
        if (input.GetKeyDown(KeyCode.Return)) Focus(null);
    }

    /// <summary>The object, from <paramref name="start"/> upwards, with a running component that handles T.</summary>
    private static GameObject? Find<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t is not null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is T && Runs(c)) return t.gameObject;
        return null;
    }

    private static GameObject? FindDragTarget(GameObject? start)
    {
        for (var t = start?.transform; t is not null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is IBeginDragHandler or IDragHandler or IEndDragHandler && Runs(c)) return t.gameObject;
        return null;
    }

    /// <summary>Calls every running T handler on <paramref name="target"/>; a failing one is logged and the rest still run.</summary>
    private void Send<T>(GameObject target, Action<T> call) where T : class
    {
        if (target.IsDestroyed) return;
        foreach (var c in target.components.ToArray())
            if (c is T handler && Runs(c)) engine.Lifecycle.Guard(c, typeof(T).Name, () => call(handler));
    }

    private static bool Runs(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);
}
