using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The joystick's look and bindings, and the joystick steering. "Canvas/JoyBg" is a translucent disc at
/// the bottom of the screen whose drag events go to <see cref="TeachMove"/>; "JoyBg/JoyCenter" is the knob.
/// The disc stays where it is: the play view keeps the mower and the ground round it above the disc's top
/// (see <see cref="CameraSceneObjects"/>), so the pad never hides the mower's way, and a player with a
/// mouse always finds it in the same place.
/// The steering sits on an inactive object that <see cref="SteeringStart"/> activates once the mower exists.
/// Build after the level's objects and before the camera.
/// </summary>
public static class SteeringSceneObjects
{
    /// <summary>Canvas units; the knob reaches 100 of them from the centre, its rim still inside the disc.</summary>
    public const float PadSize = 380f;
    public const float KnobSize = 150f;

    /// <summary>The disc's centre over the bottom edge, canvas units: its top stays under a quarter of the screen's height.</summary>
    public const float PadLift = 240f;

    public static TeachMove Build()
    {
        TeachMove steering = null!;
        SceneObjects.Create("Steering", sceneObject =>
        {
            // The starter is created first, so its OnFirstFrame comes before the steering's in the frame the steering wakes.
            var starter = sceneObject.Add<SteeringStart>();
            var steeringGo = new SceneObject("TeachMove", sceneObject.Transform);
            steeringGo.IsActive = false;
            steering = steeringGo.Add<TeachMove>();
            steering.stand = Clip("Sounds/MowerIdle");
            steering.move = Clip("Sounds/MowerMove");
            starter.steering = steeringGo;
        });

        DressJoystick(steering);
        return steering;
    }

    private static void DressJoystick(TeachMove steering)
    {
        var canvas = SceneObject.Find("Canvas")!.Transform;
        var bg = canvas.Find("JoyBg") ?? throw new InvalidOperationException("the level's objects must make Canvas/JoyBg first");
        var knob = bg.Find("JoyCenter") ?? throw new InvalidOperationException("Canvas/JoyBg/JoyCenter is missing");

        var pad = (UiRect)bg;
        pad.AnchorMin = pad.AnchorMax = new Vector2(0.5f, 0f);
        pad.AnchorOffset = new Vector2(0f, PadLift);
        pad.SizeOffset = new Vector2(PadSize, PadSize);
        // The disc is the drag area: it catches the press, the knob does not.
        PanelStyle.Fill(bg.SceneObject, UiPalette.Card.WithAlpha(0.32f), PadSize / 2f, shadow: true);
        var inner = PanelStyle.Node("Inner", bg, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PadSize - 56f, PadSize - 56f));
        PanelStyle.Fill(inner, UiPalette.LeafDark.WithAlpha(0.22f), (PadSize - 56f) / 2f, catchesPointer: false);
        foreach (var (name, at) in new[] { ("Up", new Vector2(0f, 1f)), ("Right", new Vector2(1f, 0f)), ("Down", new Vector2(0f, -1f)), ("Left", new Vector2(-1f, 0f)) })
        {
            var dot = PanelStyle.Node("Mark" + name, bg, new Vector2(0.5f, 0.5f), at * (PadSize / 2f - 52f), new Vector2(22f, 22f));
            PanelStyle.Fill(dot, UiPalette.Card.WithAlpha(0.75f), 11f, catchesPointer: false);
        }
        // The knob is drawn last, above the marks.
        knob.BringToFront();

        var knobRect = (UiRect)knob;
        knobRect.AnchorMin = knobRect.AnchorMax = new Vector2(0.5f, 0.5f);
        knobRect.AnchorOffset = Vector2.Zero;
        knobRect.SizeOffset = new Vector2(KnobSize, KnobSize);
        PanelStyle.Fill(knob.SceneObject, UiPalette.Card, KnobSize / 2f, shadow: true, catchesPointer: false);
        var cap = PanelStyle.Node("Cap", knob, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(KnobSize - 44f, KnobSize - 44f));
        PanelStyle.Fill(cap, UiPalette.Leaf, (KnobSize - 44f) / 2f, catchesPointer: false);

        var trigger = bg.SceneObject.Add<PointerEvents>();
        trigger.Add(PointerEventKind.DragBegin, steering, nameof(TeachMove.OnDragBegain));
        trigger.Add(PointerEventKind.Drag, steering, nameof(TeachMove.OnDragMove));
        trigger.Add(PointerEventKind.DragEnd, steering, nameof(TeachMove.OnDragEnd));
    }

    private static Sound Clip(string path) =>
        Assets.SoundOrSilence(path);
}
