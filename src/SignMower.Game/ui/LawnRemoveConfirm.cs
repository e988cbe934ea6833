
namespace SignMower.Game;

/// <summary>
/// The question asked before an own lawn is removed from the book: "删除" removes it, "取消" (and
/// Escape) keeps it. A dialog above every screen, outside the panel stack.
/// </summary>
public class LawnRemoveConfirm : Script, IClosable
{
    public Button RemoveButton = null!;
    public Button CancelButton = null!;

    private OwnLawnTab? tab;
    private string lawn = "";

    public Button? CloseButton => CancelButton;

    public void Ask(OwnLawnTab owner, string name)
    {
        tab = owner;
        lawn = name;
        SceneObject.IsActive = true;
        Transform.BringToFront();
        // There is no way back from a removal: two quick Enters must keep the lawn.
        KeyFocus.Focus(CancelButton);
    }

    /// <summary>Bound to "删除".</summary>
    public void Remove()
    {
        SceneObject.IsActive = false;
        tab?.Remove(lawn);
        tab = null;
    }

    /// <summary>Bound to "取消".</summary>
    public void Cancel()
    {
        SceneObject.IsActive = false;
        tab = null;
    }
}
