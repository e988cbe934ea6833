using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// The keys and the pad on the screens: Escape or the pad's east button closes the top screen (see
/// <see cref="UIManager.CloseTopPanel"/>), the pad's Start starts the level from the start screen. Moving
/// the focus and pressing the focused button belong to the interface kit.
/// </summary>
public class PanelKeys : Script
{
    protected override void OnFrame()
    {
        var manager = GameFace.Face.uIManager;
        if (PlayerInput.WasKeyPressed(Key.Escape) || Gamepad.WasPressed(PadButton.East)) manager.CloseTopPanel();
        if (Gamepad.WasPressed(PadButton.Start) && manager.Stack.FirstOrDefault() is StartPanel start) start.PressStart();
    }
}
