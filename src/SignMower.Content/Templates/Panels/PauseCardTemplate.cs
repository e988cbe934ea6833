using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/PauseCard", the pause in play: a small card over the dimmed level, "已暂停" above three buttons
/// one under the other — "继续", "重新开始", "回到主页".
/// </summary>
public static class PauseCardTemplate
{
    public static readonly Vector2 CardSize = new(760f, 860f);
    private static readonly Vector2 ButtonSize = new(480f, 130f);

    public static SceneObject Build()
    {
        var (root, card) = QuestionCard.Build("PauseCard", "已暂停", CardSize);
        var pause = root.Add<PauseCard>();
        pause.ResumeButton = Choice(card, "ResumeButton", "继续", 0, UiPalette.Leaf, pause, nameof(PauseCard.Resume));
        pause.RestartButton = Choice(card, "RestartButton", "重新开始", 1, UiPalette.Sun, pause, nameof(PauseCard.RetryGame));
        pause.HomeButton = Choice(card, "HomeButton", "回到主页", 2, UiPalette.Sky, pause, nameof(PauseCard.RetryGame));
        return root;
    }

    private static Button Choice(Transform card, string name, string caption, int row, Color color, PauseCard pause, string method)
    {
        var button = PanelStyle.PillButton(card, name, caption, new Vector2(0.5f, 1f), new Vector2(0f, -330f - row * 170f), ButtonSize, color);
        button.Clicked.AddSaved(pause, method);
        return button;
    }
}
