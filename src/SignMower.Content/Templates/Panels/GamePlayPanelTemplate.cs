using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/GamePlayPanel": a translucent card along the top of the screen with the mowing progress (a
/// striped bar whose picture is cropped, not squeezed, as it fills), the growing sign card beside it,
/// and the row of flower lives. The game burns no fuel, so the panel's fuel bar, always full, is the
/// golden plinth the card stands on rather than a gauge. Nothing on it catches the pointer, so the
/// joystick and the world below stay free.
/// </summary>
public static class GamePlayPanelTemplate
{
    public static readonly Vector2 BarSize = new(1000f, 220f);

    public static SceneObject Build()
    {
        var root = PanelStyle.PanelRoot("GamePlayPanel");
        var panel = root.Add<GamePlayPanel>();

        var bar = PanelStyle.Node("TopBar", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f - BarSize.Y / 2f), BarSize);
        PanelStyle.Fill(bar, UiPalette.Card.WithAlpha(0.9f), UiStyle.RadiusLarge, shadow: true, catchesPointer: false);

        Caption(bar.Transform, "ProgressCaption", "割草进度", new Vector2(-300f, 66f), new Vector2(320f, 44f));
        panel.WeedSlider = HudSlider.Build("WeedSlider", bar.Transform, new Vector2(-95f, 16f), new Vector2(730f, 60f),
            HudArt.ProgressStripes(), UiPalette.Leaf, inset: 11f);

        var cardAt = new Vector2(390f, 8f);
        panel.FXCard = GrowingCard.Build(bar.Transform, cardAt);

        var flowers = PanelStyle.Node("Flowers", bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(-300f, -60f), new Vector2(320f, FlowerUnitTemplate.Size));
        var row = flowers.Add<RowLayout>();
        row.Spacing = 14f;
        row.ChildAlignment = TextAlign.MiddleLeft;
        panel.Flowers = flowers.Transform;
        panel.FlowerUnit = FlowerUnitTemplate.Build(new Sprite(HudArt.Flower(), "FlowerLife"));

        var plinth = new Vector2(GrowingCard.SlotSize.X + 24f, 26f);
        var oil = HudSlider.Build("OilSlider", bar.Transform, cardAt - new Vector2(0f, (GrowingCard.SlotSize.Y + plinth.Y) / 2f - 6f), plinth,
            null, UiPalette.Sun, inset: 6f);
        oil.Value = 1f;
        panel.oilSlider = oil;
        return root;
    }

    private static void Caption(Transform parent, string name, string text, Vector2 position, Vector2 size)
    {
        var holder = PanelStyle.Node(name, parent, new Vector2(0.5f, 0.5f), position, size);
        PanelStyle.Label(holder.Transform, "Text", text, UiStyle.CaptionSize, UiPalette.InkSoft, TextAlign.MiddleLeft, bold: true);
    }
}
