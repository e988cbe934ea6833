
namespace SignMower.Game;

/// <summary>
/// The keys and the pad on the screens: Escape or the pad's east button closes the top screen (see
/// <see cref="UIManager.CloseTopPanel"/>), the pad's Start starts the level from the start screen. In play,
/// Escape, P and the pad's Start pause (see <see cref="PauseCard"/>); Escape again, P again or Start
/// again go on. Moving the focus and pressing the focused button belong to the interface kit.
/// </summary>
public class PanelKeys : Script
{
    protected override void OnFrame()
    {
        var manager = GameFace.Face.uIManager;
        bool back = PlayerInput.WasKeyPressed(Key.Escape) || Gamepad.WasPressed(PadButton.East);
        bool pauseKey = PlayerInput.WasKeyPressed(Key.P) || Gamepad.WasPressed(PadButton.Start);
        if (manager.OpenPauseCard is { } card)
        {
            // Escape presses the card's "继续" as it does any screen's close button.
            if (pauseKey) card.Resume();
            else if (back) manager.CloseTopPanel();
            return;
        }
        if (back && manager.CloseTopPanel()) return;
        bool pauses = pauseKey || PlayerInput.WasKeyPressed(Key.Escape);
        if (pauses && manager.PausePlay()) return;
        if (Gamepad.WasPressed(PadButton.Start) && manager.Stack.FirstOrDefault() is StartPanel start) start.PressStart();
    }
}
