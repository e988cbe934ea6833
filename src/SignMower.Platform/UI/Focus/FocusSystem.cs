using System.Numerics;

namespace SignMower.Platform.UI.Focus;

/// <summary>
/// The keyboard's and the pad's way through the interface: a focus that moves among the controls the
/// pointer could press right now (responding buttons and switches not covered by anything that catches the
/// pointer, so a dialog's backdrop keeps the focus on the dialog). Tab and Shift+Tab go in reading order,
/// the arrows and the pad's cross by direction; Enter or the pad's south button presses the focused
/// control as a click would. Pressing the pointer puts the focus away until a key brings it back; while
/// the keys drive, a focus that went (its screen closed) comes back on the first control in reading order.
/// PageUp, PageDown, Home and End scroll the scroll view that holds the focus, or else the one in sight in
/// front. Runs right after the pointer's events, and leaves the keys alone while a text field has them.
/// </summary>
public sealed class FocusSystem : IEngineSystem
{
    private readonly Engine engine;
    private readonly List<FocusTarget> targets = new();
    private static readonly Key[] PageKeys = [Key.PageUp, Key.PageDown, Key.Home, Key.End];
    private Control? current;
    private bool keysDrive;
    private bool fieldHadKeys;

    public FocusSystem(Engine engine) => this.engine = engine;

    /// <summary>The focused control, or null (no ring shown).</summary>
    public Control? Current => current;

    /// <summary>Moves the focus to <paramref name="control"/> (null puts it away).</summary>
    public void Focus(Control? control)
    {
        current = control;
        keysDrive = control is not null;
    }

    /// <summary>The controls the focus can reach now, in reading order.</summary>
    public List<FocusTarget> Targets()
    {
        engine.System<UiSystem>().ReachableControls(targets);
        return FocusOrder.Reading(targets);
    }

    void IEngineSystem.OnInput()
    {
        var input = engine.Input;
        if (input.PointerDown)
        {
            current = null;
            keysDrive = false;
        }
        // The Enter that ends a field's edit is the field's, though the router has let go of the field by now.
        bool typing = fieldHadKeys;
        fieldHadKeys = engine.System<PointerRouter>().FocusedField is not null;
        if (typing || fieldHadKeys) return;
        foreach (var key in PageKeys)
            if (input.WasKeyPressed(key) && engine.System<UiSystem>().ScrollViewForKeys(current) is { } view)
                engine.Lifecycle.Guard(view, "page key", () => view.TakePageKey(key));

        bool tab = input.WasKeyPressed(Key.Tab);
        bool press = input.WasKeyPressed(Key.Enter) || input.WasPadPressed(PadButton.South);
        var direction = Direction(input);
        if (!tab && !press && direction is null && current is null && !keysDrive) return;

        var order = Targets();
        int at = current is null ? -1 : order.FindIndex(t => t.Control == current);
        if (at < 0) current = null;
        if (tab || press || direction is not null) keysDrive = true;
        if (current is null)
        {
            // The first key only shows where the focus is; it does not also move or press.
            if (order.Count > 0) current = order[0].Control;
            return;
        }

        if (tab)
        {
            bool back = input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);
            current = order[(at + (back ? order.Count - 1 : 1)) % order.Count].Control;
        }
        else if (direction is { } d && FocusOrder.Toward(order, order[at], d) is { } next)
        {
            current = next.Control;
        }
        else if (press)
        {
            Press(current, order[at].Rect.Center);
        }
    }

    void IEngineSystem.OnSceneUnloaded()
    {
        current = null;
        keysDrive = false;
    }

    /// <summary>Presses <paramref name="control"/> as a click on it would, if it responds.</summary>
    public void Press(Control control) => Press(control, Vector2.Zero);

    private void Press(Control control, Vector2 at)
    {
        if (control.IsDestroyed || !control.RespondsNow()) return;
        var click = new PointerEvent { Position = at, PressPosition = at, PressHit = control.SceneObject, PressedObject = control.SceneObject };
        foreach (var c in control.SceneObject.components.ToArray())
            if (c is IClickHandler handler && !c.IsDestroyed && (c is not SwitchableComponent s || s.IsRunning))
                engine.Lifecycle.Guard(c, nameof(IClickHandler), () => handler.OnClick(click));
    }

    private static Vector2? Direction(InputState input)
    {
        if (input.WasKeyPressed(Key.ArrowUp) || input.WasPadPressed(PadButton.DpadUp)) return Vector2.UnitY;
        if (input.WasKeyPressed(Key.ArrowDown) || input.WasPadPressed(PadButton.DpadDown)) return -Vector2.UnitY;
        if (input.WasKeyPressed(Key.ArrowLeft) || input.WasPadPressed(PadButton.DpadLeft)) return -Vector2.UnitX;
        if (input.WasKeyPressed(Key.ArrowRight) || input.WasPadPressed(PadButton.DpadRight)) return Vector2.UnitX;
        return null;
    }
}
