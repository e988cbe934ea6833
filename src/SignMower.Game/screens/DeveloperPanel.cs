
namespace SignMower.Game;

/// <summary>
/// The developer's panel of test controls, opened from the menu's developer button. It exists only in
/// developer mode; no panel type opens it, so it shows and hides itself.
/// </summary>
public class DeveloperPanel : Script, IClosable
{
    /// <summary>Bound to the menu's developer button.</summary>
    public void Open()
    {
        SceneObject.IsActive = true;
        // Above every panel opened since, like a dialog.
        Transform.BringToFront();
    }

    /// <summary>Bound to the panel's close button.</summary>
    public void Close() => SceneObject.IsActive = false;

    public Button? CloseButton => Transform.Find("Header/CloseButton")?.SceneObject.Get<Button>();
}
