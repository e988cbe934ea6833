using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The book's two tabs beside the count line, "路标" and "我的草坪", and the second tab's view over the
/// same place as the sign cards: up to eight kept lawns, three to a row, each a white card with the
/// lawn's picture and the buttons "再玩" and "删除"; a note when there are none.
/// </summary>
public static class OwnLawnTabTemplate
{
    public static readonly Vector2 LawnCardSize = new(290f, 400f);

    public static void Add(SceneObject root, Transform card, SceneObject signView)
    {
        var tab = root.Add<OwnLawnTab>();
        tab.chosenTab = UiPalette.Leaf;
        tab.otherTab = UiPalette.Locked;
        tab.signTab = PanelStyle.PillButton(card, "SignTab", "路标", new Vector2(0.5f, 1f), new Vector2(-375f, -262f), new Vector2(170f, 84f), UiPalette.Leaf);
        tab.lawnTab = PanelStyle.PillButton(card, "LawnTab", "我的草坪", new Vector2(0.5f, 1f), new Vector2(375f, -262f), new Vector2(210f, 84f), UiPalette.Locked);
        ShrinkCaption(tab.signTab);
        ShrinkCaption(tab.lawnTab);
        tab.signViews = new[] { signView, card.Find("Count")!.SceneObject };

        var signRect = PanelStyle.Rect(signView);
        var view = PanelStyle.Node("LawnView", card, signRect.AnchorMin, signRect.AnchorOffset, signRect.SizeOffset);
        var viewRect = PanelStyle.Rect(view);
        viewRect.Pivot = signRect.Pivot;
        PanelStyle.Fill(view, UiPalette.Mint, UiStyle.RadiusMedium);
        view.IsActive = false;
        tab.lawnView = view;

        var content = PanelStyle.Stretched("lawnContent", view.Transform);
        var grid = content.Add<GridLayout>();
        grid.CellSize = LawnCardSize;
        grid.Spacing = new Vector2(30f, 30f);
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAlign.TopCenter;
        grid.Padding = new Insets(0f, 0f, 40f, 40f);
        tab.lawnContent = content.Transform;

        var note = PanelStyle.Node("Empty", view.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 240f));
        PanelStyle.Label(note.Transform, "Text", "还没有你的草坪：把 PNG 或 JPEG 图片拖到开始界面上", UiStyle.BodySize, UiPalette.InkSoft);
        tab.emptyNote = note;

        tab.lawnCard = LawnCard();
    }

    /// <summary>
    /// Relies on the button having a Text below it; without one this throws.
    /// </summary>
    private static void ShrinkCaption(Button button) => button.SceneObject.FindInChildren<Text>()!.FontSize = UiStyle.CaptionSize;

    private static SceneObject LawnCard()
    {
        var card = SceneObject.CreateTemplate("lawnCard", rect: true);
        PanelStyle.Rect(card).SizeOffset = LawnCardSize;
        PanelStyle.Fill(card, UiPalette.Card, BookArt.CoverRadius, shadow: true, catchesPointer: false);
        var lawn = card.Add<OwnLawnCard>();
        var picture = PanelStyle.Node("Picture", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(250f, 250f));
        lawn.picture = picture.Add<TextureImage>();
        lawn.playBtn = PanelStyle.PillButton(card.Transform, "PlayBtn", "再玩", new Vector2(0.5f, 0f), new Vector2(-66f, 60f), new Vector2(120f, 70f), UiPalette.Sun);
        lawn.removeBtn = PanelStyle.PillButton(card.Transform, "RemoveBtn", "删除", new Vector2(0.5f, 0f), new Vector2(66f, 60f), new Vector2(120f, 70f), UiPalette.Berry);
        ShrinkCaption(lawn.playBtn);
        ShrinkCaption(lawn.removeBtn);
        return card;
    }
}
