/*
 * Checks that UI events reach methods bound by name, both through PointerEvents on an element and
 * through UiEvent directly. The tests bind methods of a StickControl, raise the event by pointer
 * or by Raise, and compare the control's calls list, which records what ran and in which order.
 * Two tests spawn a template and check which bindings move over to the copy's own objects and
 * which stay as they were. The rest cover the order of saved calls and code listeners, the passing
 * of values, and bindings whose method or target is gone.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.UI;

public sealed class EventBindingTests
{
    [Fact]
    public void An_event_trigger_calls_bound_methods_with_or_without_the_pointer_data()
    {
        var ui = new UiScene();
        var area = UiScene.Box("JoyBg", ui.Canvas, 0, 0, 400, 400);
        area.SceneObject.Add<Image>();
        var control = new SceneObject("Steering").Add<StickControl>();
        var trigger = area.SceneObject.Add<PointerEvents>();
        trigger.Add(PointerEventKind.DragBegin, control, nameof(StickControl.OnDragBegain));
        trigger.Add(PointerEventKind.Drag, control, nameof(StickControl.OnDragMove));
        trigger.Add(PointerEventKind.DragEnd, control, nameof(StickControl.OnDragEnd));

        // The 100 pixels are split over two frames, so the moves are reported at x 250 and x 300.
        ui.Drag(new Vector2(200, 200), new Vector2(300, 200), frames: 2);

        Assert.Equal(new[] { "begin", "move 250", "move 300", "end" }, control.calls);
    }

    [Fact]
    public void Trigger_bindings_inside_a_template_point_at_the_copy_after_instantiating()
    {
        var ui = new UiScene();
        var template = SceneObject.CreateTemplate("Stick", rect: true);
        var area = (UiRect)template.Transform;
        // Anchors and pivot at zero put the area's bottom-left corner on the canvas's, so it
        // covers 0 to 400 both ways and the tap at (100, 100) hits it.
        area.AnchorMin = area.AnchorMax = area.Pivot = Vector2.Zero;
        area.SizeOffset = new Vector2(400, 400);
        template.Add<Image>();
        var original = template.Add<StickControl>();
        // The target is the template's own control. If spawning kept that reference, a tap on the
        // copy would log to the original, which the test checks stays empty.
        template.Add<PointerEvents>().Add(PointerEventKind.Click, original, nameof(StickControl.OnDragEnd));

        var copy = EngineObject.Spawn(template, ui.Canvas);
        ui.Tap(new Vector2(100, 100));

        var copied = copy.Get<StickControl>()!;
        Assert.NotSame(original, copied);
        Assert.Equal(new[] { "end" }, copied.calls);
        Assert.Empty(original.calls);
        // With a shared list, changing the bindings of the copy would change those of the template
        // too.
        Assert.NotSame(template.Get<PointerEvents>()!.Entries, copy.Get<PointerEvents>()!.Entries);
    }

    [Fact]
    public void A_click_binding_with_an_object_argument_is_remapped_and_one_outside_the_template_is_kept()
    {
        var ui = new UiScene();
        var outside = new SceneObject("Outside");
        var template = SceneObject.CreateTemplate("Switch", rect: true);
        var on = new SceneObject("ON", template.Transform, rect: true);
        var control = template.Add<StickControl>();
        var button = template.Add<Button>();
        // The three saved calls cover three kinds of argument: a child of the template, which must
        // become the copy's child; an object outside it, which must stay the same instance; and a
        // plain number.
        button.Clicked.AddSaved(control, nameof(StickControl.Flip), on);
        button.Clicked.AddSaved(control, nameof(StickControl.Flip), outside);
        button.Clicked.AddSaved(control, nameof(StickControl.Pick), 7);
        // This listener closes over the template's control, so whatever it adds goes to that
        // control's list. The copy's list holds just the three saved calls.
        button.Clicked.Add(() => control.calls.Add("code listener"));

        var copy = EngineObject.Spawn(template, ui.Canvas);
        copy.Get<Button>()!.Clicked.Raise();

        var calls = copy.Get<StickControl>()!.calls;
        Assert.Equal(new[] { "flip ON", "flip Outside", "pick 7" }, calls);
        var bound = copy.Get<Button>()!.Clicked.SavedCalls;
        Assert.Same(copy.Transform.Find("ON")!.SceneObject, bound[0].Argument);
        Assert.Same(outside, bound[1].Argument);
    }

    [Fact]
    public void Persistent_calls_run_before_code_listeners_and_private_methods_can_be_bound()
    {
        new UiScene();
        var control = new SceneObject("C").Add<StickControl>();
        var e = new UiEvent();
        // The listener is added first yet expected last, so the order follows the kind of call and
        // not the order of adding.
        e.Add(() => control.calls.Add("listener"));
        e.AddSaved(control, "Hidden");

        e.Raise();

        Assert.Equal(new[] { "hidden", "listener" }, control.calls);
    }

    [Fact]
    public void A_valued_event_passes_its_value_to_a_method_that_takes_it()
    {
        new UiScene();
        var control = new SceneObject("C").Add<StickControl>();
        var e = new UiEvent<int>();
        // No argument is saved with this binding, so Pick receives the raised value 3. Compare the
        // click test above, where the saved 7 is passed.
        e.AddSaved(control, nameof(StickControl.Pick));
        e.AddSaved(control, nameof(StickControl.OnDragEnd));

        e.Raise(3);

        Assert.Equal(new[] { "pick 3", "end" }, control.calls);
    }

    [Fact]
    public void A_binding_to_a_missing_method_is_logged_and_the_rest_still_run()
    {
        var ui = new UiScene();
        var control = new SceneObject("C").Add<StickControl>();
        var e = new UiEvent();
        // The bad binding comes first on purpose: if it threw or ended the loop, the "end" of the
        // second one would be missing.
        e.AddSaved(control, "NoSuchMethod");
        e.AddSaved(control, nameof(StickControl.OnDragEnd));

        e.Raise();

        Assert.Equal(new[] { "end" }, control.calls);
        Assert.Contains(ui.Engine.Log.Errors, text => text.Contains("NoSuchMethod"));
    }

    [Fact]
    public void A_call_on_a_destroyed_target_is_dropped()
    {
        new UiScene();
        var control = new SceneObject("C").Add<StickControl>();
        var e = new UiEvent();
        e.AddSaved(control, nameof(StickControl.OnDragEnd));
        // Destroying the object leaves the C# reference usable, so the test can still read the
        // calls list afterwards.
        EngineObject.DestroyNow(control.SceneObject);

        e.Raise();

        Assert.Empty(control.calls);
    }
}
