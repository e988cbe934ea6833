using System.Numerics;

namespace SignMower.Platform.UI.Events;

/// <summary>
/// Turns the pointer into interface events, right after the frame's input is read. The element hit is
/// the topmost pointer-catching graphic under the pointer; each event goes to the nearest object, from the hit
/// upwards, that has a component handling it. A press that moves <see cref="DragThreshold"/> pixels
/// becomes a drag: drag events keep going to the object that began it wherever the pointer goes, the
/// pressed control is released, and no click follows. The wheel's turns go the same way to the nearest
/// object that takes them.
/// </summary>
public sealed class PointerRouter : IEngineSystem
{
    private readonly Engine engine;
    private PointerEvent? press;
    private TextField? focused;

    public PointerRouter(Engine engine) => this.engine = engine;

    /// <summary>How far (pixels) a pressed pointer moves before the press turns into a drag.</summary>
    public float DragThreshold { get; set; } = 5f;

    /// <summary>The press under way, or null while the pointer is up.</summary>
    public PointerEvent? CurrentPress => press;

    public TextField? FocusedField => focused;

    /// <summary>True when the pointer is over an element that catches it.</summary>
    public bool IsPointerOverUi() => engine.System<UiSystem>().HitTest(engine.Input.Current.PointerPosition) is not null;

    void IEngineSystem.OnInput()
    {
        var ui = engine.System<UiSystem>();
        ui.Layout();
        var input = engine.Input;
        var frame = input.Current;
        var pos = frame.PointerPosition;
        bool down = frame.PointerPressed;

        // Within one frame the pointer may have come up and gone down again, or been tapped (down and up):
        // the press under way ends first, then a new one starts, and a tap is pressed and released at once.
        if (press is not null && (!down || frame.PointerWentUp))
        {
            Move(pos);
            Release(pos, ui.HitTest(pos));
        }
        if (down)
        {
            if (press is null) Press(pos, ui.HitTest(pos));
            else Move(pos);
        }
        else if (frame.PointerWentDown)
        {
            var hit = ui.HitTest(pos);
            Press(pos, hit);
            Release(pos, hit);
        }

        if (frame.Wheel != 0f && Find<IWheelHandler>(ui.HitTest(pos)) is { } wheeled)
        {
            float notches = frame.Wheel;
            foreach (var c in wheeled.components.ToArray())
                if (c is IWheelHandler handler && Runs(c)) engine.Lifecycle.Guard(c, nameof(IWheelHandler), () => handler.OnWheel(notches));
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
    internal void Focus(TextField? field)
    {
        if (focused == field) return;
        var old = focused;
        focused = field;
        if (old is not null && !old.IsDestroyed) engine.Lifecycle.Guard(old, "onEndEdit", () => old.SetFocused(false));
        field?.SetFocused(true);
    }

    private void Press(Vector2 pos, SceneObject? hit)
    {
        if (focused is not null && (hit is null || !hit.Transform.IsDescendantOf(focused.Transform))) Focus(null);
        press = new PointerEvent { Position = pos, PressPosition = pos, PressHit = hit };
        var target = Find<IPressHandler>(hit);
        if (target is not null) Send<IPressHandler>(target, press, static (h, e) => h.OnPress(e));
        else target = Find<IClickHandler>(hit);
        press.PressedObject = target;
        press.DraggedObject = FindDragTarget(hit);
    }

    private void Move(Vector2 pos)
    {
        var data = press!;
        data.Delta = pos - data.Position;
        data.Position = pos;
        if (data.DraggedObject is null) return;
        if (!data.IsDragging && (pos - data.PressPosition).Length() >= DragThreshold)
        {
            data.IsDragging = true;
            if (data.PressedObject is { } pressed)
            {
                Send<IReleaseHandler>(pressed, data, static (h, e) => h.OnRelease(e));
                data.PressedObject = null;
            }
            Send<IDragBeginHandler>(data.DraggedObject, data, static (h, e) => h.OnDragBegin(e));
        }
        if (data.IsDragging && data.Delta != Vector2.Zero) Send<IDragHandler>(data.DraggedObject, data, static (h, e) => h.OnDrag(e));
    }

    private void Release(Vector2 pos, SceneObject? hit)
    {
        var data = press!;
        data.Position = pos;
        if (data.PressedObject is { } pressed)
        {
            Send<IReleaseHandler>(pressed, data, static (h, e) => h.OnRelease(e));
            if (!data.IsDragging && Find<IClickHandler>(hit) == pressed)
                Send<IClickHandler>(pressed, data, static (h, e) => h.OnClick(e));
        }
        if (data.IsDragging && data.DraggedObject is { } dragged)
            Send<IDragEndHandler>(dragged, data, static (h, e) => h.OnDragEnd(e));
        data.IsDragging = false;
        press = null;
    }

    private void Typing(InputState input)
    {
        var field = focused!;
        if (field.IsDestroyed || !field.RespondsNow()) { Focus(null); return; }
        bool backspace = input.WasKeyPressed(Key.Backspace);
        string typed = input.Current.TypedText;
        if (backspace || typed.Length > 0) engine.Lifecycle.Guard(field, "typing", () => field.Type(typed, backspace));
        if (input.WasKeyPressed(Key.Enter)) Focus(null);
    }

    /// <summary>The object, from <paramref name="start"/> upwards, with a running component that handles T.</summary>
    private static SceneObject? Find<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.components)
                if (c is T && Runs(c)) return t.SceneObject;
        return null;
    }

    private static SceneObject? FindDragTarget(SceneObject? start)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.components)
                if (c is IDragBeginHandler or IDragHandler or IDragEndHandler && Runs(c)) return t.SceneObject;
        return null;
    }

    /// <summary>Calls every running T handler on <paramref name="target"/>; a failing one is logged and the rest still run.</summary>
    private void Send<T>(SceneObject target, PointerEvent data, Action<T, PointerEvent> call) where T : class
    {
        if (target.IsDestroyed) return;
        foreach (var c in target.components.ToArray())
            if (c is T handler && Runs(c)) engine.Lifecycle.Guard(c, typeof(T).Name, (call, handler, data), static s => s.call(s.handler, s.data));
    }

    private static bool Runs(Component c) => !c.IsDestroyed && (c is not SwitchableComponent b || b.IsRunning);
}
