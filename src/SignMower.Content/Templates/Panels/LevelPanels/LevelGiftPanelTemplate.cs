/*
 * Builds the gift dialog as a template tree, with the panel component on the root and a
 * pointer-catching backdrop and the card beneath it. Build only lays out the elements and binds
 * the clicks by method name, leaving their effect to LevelGiftPanel. PanelStyle has already bound
 * a click sound to each button, so these handlers come second.
 */
using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/LevelGiftPanel": a card with a coin gift, the yellow "领取" button and a quieter "下一关"; both
/// pay the one-star coins and go on to the sign page.
/// </summary>
public static class LevelGiftPanelTemplate
{
    public static readonly Vector2 CardSize = new(860f, 960f);

    public static SceneObject Build()
    {
        var root = PanelStyle.PanelRoot("LevelGiftPanel");
        var panel = root.Add<LevelGiftPanel>();
        PanelStyle.Backdrop(root.Transform);
        var card = PanelStyle.Card(root.Transform, CardSize, lift: 40f);
        PanelStyle.Title(card.Transform, "过关礼物");

        // Each radius is half its disc's side, 115 of 230 and 95 of 190, so resize both together
        // to keep circles; the difference leaves a 20-unit rim.
        var coin = PanelStyle.Node("Coin", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -360f), new Vector2(230f, 230f));
        PanelStyle.Fill(coin, UiPalette.SunDark, 115f, shadow: true, catchesPointer: false);
        var face = PanelStyle.Node("Face", coin.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 190f));
        PanelStyle.Fill(face, UiPalette.Sun, 95f, catchesPointer: false);
        var word = PanelStyle.Label(face.Transform, "Text", "金币", UiStyle.HeadingSize, UiPalette.OnDark, bold: true);
        word.Outline = true;
        word.OutlineColor = UiPalette.SunDark;

        var line = PanelStyle.Node("Message", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -560f), new Vector2(740f, 80f));
        PanelStyle.Label(line.Transform, "Text", "恭喜过关！送你一份金币", UiStyle.BodySize, UiPalette.InkSoft);

        // Offsets run from the card's bottom edge to each button's centre: this one spans 185 to
        // 335, the next 48 to 152, leaving 33 units between.
        var take = PanelStyle.PillButton(card.Transform, "GiftButton", "领取", new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(560f, 150f), UiPalette.Sun);
        take.FindInChildren<Text>()!.FontSize = UiStyle.HeadingSize;
        take.Clicked.AddSaved(panel, nameof(LevelGiftPanel.GetLevelGift));
        var next = PanelStyle.PillButton(card.Transform, "NextButton", "下一关", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(380f, 104f), UiPalette.Leaf);
        next.Clicked.AddSaved(panel, nameof(LevelGiftPanel.NextLevel));
        return root;
    }
}
