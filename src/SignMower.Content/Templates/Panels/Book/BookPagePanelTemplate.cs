using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/BookPagePanel", the sign page: a large card over a dimmed screen with the sign's picture on a
/// sunny disc, its description under it, the "继续" button (the page's close) and a smaller button that
/// replays the sign's level.
/// </summary>
public static class BookPagePanelTemplate
{
    public static readonly Vector2 CardSize = new(920f, 1400f);
    public const float PictureSize = 600f;

    public static SceneObject Build()
    {
        var root = PanelStyle.PanelRoot("BookPagePanel");
        var panel = root.Add<BookPagePanel>();
        PanelStyle.Backdrop(root.Transform);

        var card = PanelStyle.Card(root.Transform, CardSize, lift: 40f);
        PanelStyle.Title(card.Transform, "路标");

        var halo = PanelStyle.Node("Halo", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -290f - PictureSize / 2f), new Vector2(PictureSize + 80f, PictureSize + 80f));
        var haloImage = halo.Add<Image>();
        haloImage.Sprite = new Sprite(BookArt.Halo(), "SignHalo");
        haloImage.CatchesPointer = false;
        var picture = PanelStyle.Node("SignImage", halo.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PictureSize - 60f, PictureSize - 60f));
        panel.findSignImg = picture.Add<Image>();
        panel.findSignImg.KeepAspect = true;
        panel.findSignImg.CatchesPointer = false;

        var about = PanelStyle.Node("SignInfo", card.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 405f), new Vector2(780f, 130f));
        PanelStyle.Fill(about, UiPalette.Mint, UiStyle.RadiusMedium, catchesPointer: false);
        panel.signInfo = PanelStyle.Label(about.Transform, "Text", "", UiStyle.HeadingSize, UiPalette.Ink, bold: true);
        panel.signInfo.ShrinkToFit = true;
        panel.signInfo.MinFontSize = UiStyle.CaptionSize;

        panel.BtnClose = PanelStyle.PillButton(card.Transform, "CloseButton", "继续", new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(520f, 150f), UiPalette.Sun);
        var caption = panel.BtnClose.FindInChildren<Text>()!;
        caption.FontSize = UiStyle.HeadingSize;
        caption.Outline = true;
        caption.OutlineColor = UiPalette.SunDark;

        var replay = PanelStyle.PillButton(card.Transform, "ReplayButton", "再玩一次", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(360f, 100f), UiPalette.Sky);
        replay.FindInChildren<Text>()!.FontSize = UiStyle.CaptionSize + 4;
        replay.Clicked.AddSaved(panel, nameof(BookPagePanel.RePlay));
        return root;
    }
}
