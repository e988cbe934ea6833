
namespace SignMower.Game;

/// <summary>
/// The question asked before the game is closed from the start screen: "关闭" closes it, "继续玩" (and
/// Escape) puts the question away. A dialog above every screen, outside the panel stack.
/// </summary>
public class QuitConfirm : Script, IClosable
{
    public Button QuitButton = null!;
    public Button StayButton = null!;

    public Button? CloseButton => StayButton;

    public void Ask()
    {
        SceneObject.IsActive = true;
        Transform.BringToFront();
        // Two quick Enters must not close the game: the focus starts on staying.
        KeyFocus.Focus(StayButton);
    }

    /// <summary>Bound to "关闭".</summary>
    public void Quit() => Device.CloseGame();

    /// <summary>Bound to "继续玩".</summary>
    public void Stay() => SceneObject.IsActive = false;
}
