using SignMower.Game;

namespace SignMower.Content;

/// <summary>"UI/QuitConfirm", the question Escape asks on the start screen: "关闭游戏？" with "关闭" and "继续玩".</summary>
public static class QuitConfirmTemplate
{
    public static SceneObject Build()
    {
        var (root, card) = QuestionCard.Build("QuitConfirm", "关闭游戏？");
        var confirm = root.Add<QuitConfirm>();
        (confirm.QuitButton, confirm.StayButton) = QuestionCard.Answers(card, confirm,
            ("QuitButton", "关闭", nameof(QuitConfirm.Quit), UiPalette.Berry), ("StayButton", "继续玩", nameof(QuitConfirm.Stay)));
        return root;
    }
}
