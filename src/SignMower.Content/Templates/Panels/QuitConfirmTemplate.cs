/*
 * Assembles the dialog under a stretched root that carries the QuitConfirm component; both buttons
 * are bound to that component's methods by name, and it keeps a reference to each.
 */
using System.Numerics;
using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>
/// "UI/QuitConfirm", the question Escape asks on the start screen: a small card over a dimmed screen,
/// "关闭游戏？" with "关闭" and "继续玩".
/// </summary>
public static class QuitConfirmTemplate
{
    public static readonly Vector2 CardSize = new(800f, 560f);
    private static readonly Vector2 ButtonSize = new(320f, 140f);

    public static SceneObject Build()
    {
        var root = PanelStyle.PanelRoot("QuitConfirm");
        var confirm = root.Add<QuitConfirm>();
        // Added before the card, so the card and its buttons lie over the dimming layer.
        PanelStyle.Backdrop(root.Transform);

        var card = PanelStyle.Card(root.Transform, CardSize);
        PanelStyle.Title(card.Transform, "关闭游戏？", 150f);

        // Centres 185 either side of the card's middle, with buttons 320 wide, leave 50 between
        // them and 55 to each card edge.
        var quit = PanelStyle.PillButton(card.Transform, "QuitButton", "关闭", new Vector2(0.5f, 0f), new Vector2(-185f, 130f), ButtonSize, UiPalette.Berry);
        quit.Clicked.AddSaved(confirm, nameof(QuitConfirm.Quit));
        var stay = PanelStyle.PillButton(card.Transform, "StayButton", "继续玩", new Vector2(0.5f, 0f), new Vector2(185f, 130f), ButtonSize, UiPalette.Leaf);
        stay.Clicked.AddSaved(confirm, nameof(QuitConfirm.Stay));
        confirm.QuitButton = quit;
        confirm.StayButton = stay;
        return root;
    }
}
