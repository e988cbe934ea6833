using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/BookListPanel", the sign book: a tall card over a dimmed screen with the title, the count
/// "已收集 N / 120" and, below, a scrolling grid of the 120 sign cards, four to a row.
/// </summary>
public static class BookListPanelTemplate
{
    public const int Columns = 4;
    public static readonly Vector2 CardSize = new(1000f, 1720f);
    /// <summary>
    /// The view is 940 wide (1000 less 60) and three gaps take 84, so four columns leave at most
    /// 214 for a card's width.
    /// </summary>
    public static readonly Vector2 Spacing = new(28f, 30f);

    public static SceneObject Build()
    {
        var root = PanelStyle.PanelRoot("BookListPanel");
        var panel = root.Add<BookListPanel>();
        PanelStyle.Backdrop(root.Transform);

        var card = PanelStyle.Card(root.Transform, CardSize);
        card.Get<Image>()!.Color = UiPalette.CardSoft;
        PanelStyle.Title(card.Transform, "路标图鉴", fromTop: 110f);
        (panel.curNum, panel.tatolNum) = Count(card.Transform);

        panel.closebookBtn = PanelStyle.CloseButton(card.Transform, new Vector2(1f, 1f), new Vector2(-80f, -80f));

        var view = PanelStyle.Node("SignView", card.Transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(CardSize.X - 60f, CardSize.Y - 340f));
        var viewRect = PanelStyle.Rect(view);
        viewRect.Pivot = new Vector2(0.5f, 0f);
        // With the pivot on the bottom edge, this is the gap beneath the view. Its height of 1380
        // then ends 310 below the card's top, which is the room for the title and the count.
        viewRect.AnchorOffset = new Vector2(0f, 30f);
        // The whole view catches the pointer, so a drag anywhere on it scrolls.
        PanelStyle.Fill(view, UiPalette.Mint, UiStyle.RadiusMedium);
        view.Add<ClipArea>();
        var scroll = view.Add<ScrollView>();
        scroll.Horizontal = false;

        var content = new SceneObject("signContent", view.Transform, rect: true);
        var contentRect = PanelStyle.Rect(content);
        // Both anchors lie on the view's top edge, so the width follows the view, and the top
        // pivot makes added rows extend downwards.
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = new Vector2(1f, 1f);
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeOffset = Vector2.Zero;
        var grid = content.Add<GridLayout>();
        grid.CellSize = SignCardTemplate.Size;
        grid.Spacing = Spacing;
        grid.ConstraintCount = Columns;
        grid.ChildAlignment = TextAlign.TopCenter;
        grid.Padding = new Insets(0f, 0f, 24f, 36f);
        // Takes the height from the grid's rows; without it the content would keep its zero height
        // and give the scroll view nothing to scroll.
        content.Add<FitToContent>().Vertical = FitMode.Preferred;
        scroll.Content = contentRect;

        panel.signContent = content.Transform;
        panel.sign = SignCardTemplate.Build(new Sprite(BookArt.Cover(), "SignCover"));
        OwnLawnTabTemplate.Add(root, card.Transform, view);
        return root;
    }

    /// <summary>The count line under the title: "已收集", the collected number, "/" and the number of cards.</summary>
    private static (Text Current, Text Total) Count(Transform card)
    {
        var line = PanelStyle.Node("Count", card, new Vector2(0.5f, 1f), new Vector2(0f, -262f), new Vector2(520f, 84f));
        PanelStyle.Fill(line, UiPalette.Card, UiStyle.Pill(84f), shadow: true, catchesPointer: false);
        Part(line.Transform, "Caption", "已收集", -150f, 190f, UiStyle.BodySize, UiPalette.InkSoft, TextAlign.MiddleRight);
        var current = Part(line.Transform, "curNum", "0", 5f, 110f, UiStyle.HeadingSize, UiPalette.SunDark, TextAlign.Center);
        Part(line.Transform, "Slash", "/", 80f, 40f, UiStyle.BodySize, UiPalette.InkSoft, TextAlign.Center);
        var total = Part(line.Transform, "tatolNum", "120", 160f, 120f, UiStyle.BodySize, UiPalette.Ink, TextAlign.MiddleLeft);
        return (current, total);
    }

    private static Text Part(Transform line, string name, string content, float x, float width, int size, Color color, TextAlign align)
    {
        var holder = PanelStyle.Node(name, line, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(width, 80f));
        var text = PanelStyle.Label(holder.Transform, "Text", content, size, color, align, bold: true);
        // A text wider than its slot stays on one line instead of breaking onto a second.
        text.Wrap = false;
        return text;
    }
}
