using SignMower.Game;

namespace SignMower.Content;

/// <summary>"UI/LawnRemoveConfirm", asked before an own lawn leaves the book: "删除这块草坪？" with "删除" and "取消".</summary>
public static class LawnRemoveConfirmTemplate
{
    public static SceneObject Build()
    {
        var (root, card) = QuestionCard.Build("LawnRemoveConfirm", "删除这块草坪？");
        var confirm = root.Add<LawnRemoveConfirm>();
        (confirm.RemoveButton, confirm.CancelButton) = QuestionCard.Answers(card, confirm,
            ("RemoveButton", "删除", nameof(LawnRemoveConfirm.Remove), UiPalette.Berry), ("CancelButton", "取消", nameof(LawnRemoveConfirm.Cancel)));
        return root;
    }
}
