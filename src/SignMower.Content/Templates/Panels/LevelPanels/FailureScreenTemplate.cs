using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// The layout both failure screens share: over a dimmed screen, a white card with the title, a picture
/// of what went wrong, one line of explanation, the advert button (marked with the play icon) and the
/// green retry button under it.
/// </summary>
public static class FailureScreenTemplate
{
    public static readonly Vector2 CardSize = new(880f, 1080f);
    public static readonly Vector2 ButtonSize = new(640f, 150f);

    /// <summary>The card; the caller fills the picture holder and binds the two buttons.</summary>
    public static (SceneObject Picture, Button Advert, Button Retry) Build(SceneObject root, string title, string message, string advert, string retry)
    {
        PanelStyle.Backdrop(root.Transform);
        var card = PanelStyle.Card(root.Transform, CardSize, lift: 40f);
        PanelStyle.Title(card.Transform, title);

        var picture = PanelStyle.Node("Picture", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(560f, 220f));

        var line = PanelStyle.Node("Message", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -545f), new Vector2(760f, 90f));
        PanelStyle.Label(line.Transform, "Text", message, UiStyle.BodySize, UiPalette.InkSoft);

        var ad = AdvertButton.Build(card.Transform, "AdvertButton", advert, new Vector2(0.5f, 0f), new Vector2(0f, 330f), ButtonSize);
        var again = PanelStyle.PillButton(card.Transform, "RetryButton", retry, new Vector2(0.5f, 0f), new Vector2(0f, 140f), ButtonSize, UiPalette.Leaf);
        foreach (var b in new[] { ad, again }) b.FindInChildren<Text>()!.FontSize = UiStyle.HeadingSize - 4;
        return (picture, ad, again);
    }
}
