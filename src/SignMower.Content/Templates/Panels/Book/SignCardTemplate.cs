using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// One card of the sign book, the grid sizing it: a white rounded card with the sign's picture on
/// "SignBtn" (hidden until the sign is collected; a tap opens the sign's page) and its number in a
/// green pill, all covered while the sign is missing by "back", a numbered green cover.
/// </summary>
public static class SignCardTemplate
{
    public static readonly Vector2 Size = new(BookArt.CoverWidth, BookArt.CoverHeight);

    public static SceneObject Build(Sprite cover)
    {
        var card = SceneObject.CreateTemplate("sign", rect: true);
        PanelStyle.Rect(card).SizeOffset = Size;
        PanelStyle.Fill(card, UiPalette.Card, BookArt.CoverRadius, shadow: true, catchesPointer: false);
        var replay = card.Add<ListToCard>();

        var pill = PanelStyle.Node("Number", card.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(92f, 44f));
        PanelStyle.Fill(pill, UiPalette.Leaf, UiStyle.Pill(44f), catchesPointer: false);
        PanelStyle.Label(pill.Transform, "Text", "", UiStyle.CaptionSize - 4, UiPalette.OnDark, bold: true).Wrap = false;

        var picture = PanelStyle.Node("SignBtn", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(164f, 164f));
        var image = picture.Add<Image>();
        image.KeepAspect = true;
        var button = PanelStyle.Clicking(picture);
        button.Clicked.AddSaved(replay, nameof(ListToCard.RePlay));
        picture.IsActive = false;
        replay.CardBtn = picture;

        var back = PanelStyle.Stretched("back", card.Transform);
        var look = PanelStyle.Fill(back, UiPalette.Card, BookArt.CoverRadius, catchesPointer: false);
        look.Sprite = cover;
        var number = PanelStyle.Label(back.Transform, "Number", "", UiStyle.HeadingSize, UiPalette.OnDark, bold: true);
        number.Wrap = false;
        number.Outline = true;
        number.OutlineColor = UiPalette.LeafDark;
        PanelStyle.Rect(number.SceneObject).AnchorOffset = new Vector2(0f, 6f);
        return card;
    }
}
