using System.Numerics;

namespace SignMower.Platform.Tests.UI;

public sealed class EventBindingTests
{
    [Fact]
    public void An_event_trigger_calls_bound_methods_with_or_without_the_pointer_data()
    {
        var ui = new UiScene();
        var area = UiScene.Box("JoyBg", ui.Canvas, 0, 0, 400, 400);
        area.gameObject.AddComponent<Image>();
        var control = new GameObject("Steering").AddComponent<StickControl>();
        var trigger = area.gameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.BeginDrag, control, nameof(StickControl.OnDragBegain));
        trigger.Add(EventTriggerType.Drag, control, nameof(StickControl.OnDragMove));
        trigger.Add(EventTriggerType.EndDrag, control, nameof(StickControl.OnDragEnd));

        ui.Drag(new Vector2(200, 200), new Vector2(300, 200), frames: 2);

        Assert.Equal(new[] { "begin", "move 250", "move 300", "end" }, control.calls);
    }

    [Fact]
    public void Trigger_bindings_inside_a_template_point_at_the_copy_after_instantiating()
    {
        var ui = new UiScene();
        var template = GameObject.CreateTemplate("Stick", rect: true);
        var area = (RectTransform)template.transform;
        area.anchorMin = area.anchorMax = area.pivot = Vector2.Zero;
        area.sizeDelta = new Vector2(400, 400);
        template.AddComponent<Image>();
        var original = template.AddComponent<StickControl>();
        template.AddComponent<EventTrigger>().Add(EventTriggerType.PointerClick, original, nameof(StickControl.OnDragEnd));

        var copy = EngineObject.Instantiate(template, ui.Canvas);
        ui.Tap(new Vector2(100, 100));

        var copied = copy.GetComponent<StickControl>()!;
        Assert.NotSame(original, copied);
        Assert.Equal(new[] { "end" }, copied.calls);
        Assert.Empty(original.calls);
        Assert.NotSame(template.GetComponent<EventTrigger>()!.triggers, copy.GetComponent<EventTrigger>()!.triggers);
    }

    [Fact]
    public void A_click_binding_with_an_object_argument_is_remapped_and_one_outside_the_template_is_kept()
    {
        var ui = new UiScene();
        var outside = new GameObject("Outside");
        var template = GameObject.CreateTemplate("Switch", rect: true);
        var on = new GameObject("ON", template.transform, rect: true);
        var control = template.AddComponent<StickControl>();
        var button = template.AddComponent<Button>();
        button.onClick.AddPersistent(control, nameof(StickControl.Flip), on);
        button.onClick.AddPersistent(control, nameof(StickControl.Flip), outside);
        button.onClick.AddPersistent(control, nameof(StickControl.Pick), 7);
        button.onClick.AddListener(() => control.calls.Add("code listener"));

        var copy = EngineObject.Instantiate(template, ui.Canvas);
        copy.GetComponent<Button>()!.onClick.Invoke();

        var calls = copy.GetComponent<StickControl>()!.calls;
        Assert.Equal(new[] { "flip ON", "flip Outside", "pick 7" }, calls);
        var bound = copy.GetComponent<Button>()!.onClick.PersistentCalls;
        Assert.Same(copy.transform.Find("ON")!.gameObject, bound[0].argument);
        Assert.Same(outside, bound[1].argument);
    }

    [Fact]
    public void Persistent_calls_run_before_code_listeners_and_private_methods_can_be_bound()
    {
        new UiScene();
        var control = new GameObject("C").AddComponent<StickControl>();
        var e = new UiEvent();
        e.AddListener(() => control.calls.Add("listener"));
        e.AddPersistent(control, "Hidden");

        e.Invoke();

        Assert.Equal(new[] { "hidden", "listener" }, control.calls);
    }

    [Fact]
    public void A_valued_event_passes_its_value_to_a_method_that_takes_it()
    {
        new UiScene();
        var control = new GameObject("C").AddComponent<StickControl>();
        var e = new UiEvent<int>();
        e.AddPersistent(control, nameof(StickControl.Pick));
        e.AddPersistent(control, nameof(StickControl.OnDragEnd));

        e.Invoke(3);

        Assert.Equal(new[] { "pick 3", "end" }, control.calls);
    }

    [Fact]
    public void A_binding_to_a_missing_method_is_logged_and_the_rest_still_run()
    {
        var ui = new UiScene();
        var control = new GameObject("C").AddComponent<StickControl>();
        var e = new UiEvent();
        e.AddPersistent(control, "NoSuchMethod");
        e.AddPersistent(control, nameof(StickControl.OnDragEnd));

        e.Invoke();

        Assert.Equal(new[] { "end" }, control.calls);
        Assert.Contains(ui.Engine.Log.Errors, text => text.Contains("NoSuchMethod"));
    }

    [Fact]
    public void A_call_on_a_destroyed_target_is_dropped()
    {
        new UiScene();
        var control = new GameObject("C").AddComponent<StickControl>();
        var e = new UiEvent();
        e.AddPersistent(control, nameof(StickControl.OnDragEnd));
        EngineObject.DestroyImmediate(control.gameObject);

        e.Invoke();

        Assert.Empty(control.calls);
    }
}
