using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>"UI/LawnRemoveConfirm", asked before an own lawn leaves the book: "删除这块草坪？" with "删除" and "取消".</summary>
public static class LawnRemoveConfirmTemplate
{
    public static SceneObject Build()
    {
        var (root, card) = QuestionCard.Build("LawnRemoveConfirm", "删除这块草坪？");
        var confirm = root.Add<LawnRemoveConfirm>();
        var remove = QuestionCard.Choice(card, "RemoveButton", "删除", ahead: true, UiPalette.Berry);
        remove.Clicked.AddSaved(confirm, nameof(LawnRemoveConfirm.Remove));
        var cancel = QuestionCard.Choice(card, "CancelButton", "取消", ahead: false, UiPalette.Leaf);
        cancel.Clicked.AddSaved(confirm, nameof(LawnRemoveConfirm.Cancel));
        confirm.RemoveButton = remove;
        confirm.CancelButton = cancel;
        return root;
    }
}
