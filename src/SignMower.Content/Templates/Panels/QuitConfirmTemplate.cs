using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>"UI/QuitConfirm", the question Escape asks on the start screen: "关闭游戏？" with "关闭" and "继续玩".</summary>
public static class QuitConfirmTemplate
{
    public static SceneObject Build()
    {
        var (root, card) = QuestionCard.Build("QuitConfirm", "关闭游戏？");
        var confirm = root.Add<QuitConfirm>();
        var quit = QuestionCard.Choice(card, "QuitButton", "关闭", ahead: true, UiPalette.Berry);
        quit.Clicked.AddSaved(confirm, nameof(QuitConfirm.Quit));
        var stay = QuestionCard.Choice(card, "StayButton", "继续玩", ahead: false, UiPalette.Leaf);
        stay.Clicked.AddSaved(confirm, nameof(QuitConfirm.Stay));
        confirm.QuitButton = quit;
        confirm.StayButton = stay;
        return root;
    }
}
