/*
 * Checks that bindings saved as a target and a method name reach the right method with the right
 * argument. They are fired by pointer input through PointerEvents, by a spawned Button's Clicked
 * event, or by raising a UiEvent directly. StickControl notes what it receives in its calls list,
 * so comparing that list checks both order and values. The template tests also spawn a copy and
 * look at where its bindings point.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.UI;

public sealed class EventBindingTests
{
    [Fact]
    public void AnEventTriggerCallsBoundMethodsWithOrWithoutThePointerData()
    {
        var ui = new UiScene();
        var area = UiScene.Box("JoyBg", ui.Canvas, 0, 0, 400, 400);
        area.SceneObject.Add<Image>();
        var control = new SceneObject("Steering").Add<StickControl>();
        var trigger = area.SceneObject.Add<PointerEvents>();
        trigger.Add(PointerEventKind.DragBegin, control, nameof(StickControl.OnDragBegain));
        trigger.Add(PointerEventKind.Drag, control, nameof(StickControl.OnDragMove));
        trigger.Add(PointerEventKind.DragEnd, control, nameof(StickControl.OnDragEnd));

        // Two frames split the 100 pixel path into stops at x = 250 and x = 300, which are the two
        // move entries expected below.
        ui.Drag(new Vector2(200, 200), new Vector2(300, 200), frames: 2);

        Assert.Equal(new[] { "begin", "move 250", "move 300", "end" }, control.calls);
    }

    [Fact]
    public void TriggerBindingsInsideATemplatePointAtTheCopyAfterInstantiating()
    {
        var ui = new UiScene();
        var template = SceneObject.CreateTemplate("Stick", rect: true);
        var area = (UiRect)template.Transform;
        // Zero anchors and pivot put the 400 unit square in the canvas's bottom-left corner, where
        // the tap at (100, 100) hits it.
        area.AnchorMin = area.AnchorMax = area.Pivot = Vector2.Zero;
        area.SizeOffset = new Vector2(400, 400);
        template.Add<Image>();
        var original = template.Add<StickControl>();
        template.Add<PointerEvents>().Add(PointerEventKind.Click, original, nameof(StickControl.OnDragEnd));

        var copy = EngineObject.Spawn(template, ui.Canvas);
        ui.Tap(new Vector2(100, 100));

        var copied = copy.Get<StickControl>()!;
        Assert.NotSame(original, copied);
        Assert.Equal(new[] { "end" }, copied.calls);
        Assert.Empty(original.calls);
        // A shared list would let a binding added to the copy show up in the template as well.
        Assert.NotSame(template.Get<PointerEvents>()!.Entries, copy.Get<PointerEvents>()!.Entries);
    }

    [Fact]
    public void AClickBindingWithAnObjectArgumentIsRemappedAndOneOutsideTheTemplateIsKept()
    {
        var ui = new UiScene();
        var outside = new SceneObject("Outside");
        var template = SceneObject.CreateTemplate("Switch", rect: true);
        // ON is a child of the template, so spawning makes a counterpart of it; outside has none
        // and must stay the same object.
        var on = new SceneObject("ON", template.Transform, rect: true);
        var control = template.Add<StickControl>();
        var button = template.Add<Button>();
        button.Clicked.AddSaved(control, nameof(StickControl.Flip), on);
        button.Clicked.AddSaved(control, nameof(StickControl.Flip), outside);
        button.Clicked.AddSaved(control, nameof(StickControl.Pick), 7);
        // This closure captures the template's control, so whatever it adds goes to the template's
        // list, not to the copy's list read below.
        button.Clicked.Add(() => control.calls.Add("code listener"));

        var copy = EngineObject.Spawn(template, ui.Canvas);
        copy.Get<Button>()!.Clicked.Raise();

        var calls = copy.Get<StickControl>()!.calls;
        Assert.Equal(new[] { "flip ON", "flip Outside", "pick 7" }, calls);
        var bound = copy.Get<Button>()!.Clicked.SavedCalls;
        // SavedCalls keeps the order of the AddSaved calls: index 0 holds the ON argument and
        // index 1 the outside one.
        Assert.Same(copy.Transform.Find("ON")!.SceneObject, bound[0].Argument);
        Assert.Same(outside, bound[1].Argument);
    }

    [Fact]
    public void PersistentCallsRunBeforeCodeListenersAndPrivateMethodsCanBeBound()
    {
        new UiScene();
        var control = new SceneObject("C").Add<StickControl>();
        var e = new UiEvent();
        // Added before the saved call on purpose, so the expected order cannot come from the order
        // of adding.
        e.Add(() => control.calls.Add("listener"));
        // The name is a plain string because nameof cannot reach a private method from here.
        e.AddSaved(control, "Hidden");

        e.Raise();

        Assert.Equal(new[] { "hidden", "listener" }, control.calls);
    }

    [Fact]
    public void AValuedEventPassesItsValueToAMethodThatTakesIt()
    {
        new UiScene();
        var control = new SceneObject("C").Add<StickControl>();
        var e = new UiEvent<int>();
        e.AddSaved(control, nameof(StickControl.Pick));
        // A method without parameters may be bound to a valued event too; it runs and the 3 is
        // left out.
        e.AddSaved(control, nameof(StickControl.OnDragEnd));

        e.Raise(3);

        Assert.Equal(new[] { "pick 3", "end" }, control.calls);
    }

    [Fact]
    public void ABindingToAMissingMethodIsLoggedAndTheRestStillRun()
    {
        var ui = new UiScene();
        var control = new SceneObject("C").Add<StickControl>();
        var e = new UiEvent();
        // Bound first, so an exception thrown for the missing name would keep "end" from being
        // recorded.
        e.AddSaved(control, "NoSuchMethod");
        e.AddSaved(control, nameof(StickControl.OnDragEnd));

        e.Raise();

        Assert.Equal(new[] { "end" }, control.calls);
        Assert.Contains(ui.Engine.Log.Errors, text => text.Contains("NoSuchMethod"));
    }

    [Fact]
    public void ACallOnADestroyedTargetIsDropped()
    {
        new UiScene();
        var control = new SceneObject("C").Add<StickControl>();
        var e = new UiEvent();
        e.AddSaved(control, nameof(StickControl.OnDragEnd));
        // The C# reference outlives the destroyed object, which is why calls can still be read
        // afterwards.
        EngineObject.DestroyNow(control.SceneObject);

        e.Raise();

        Assert.Empty(control.calls);
    }
}
