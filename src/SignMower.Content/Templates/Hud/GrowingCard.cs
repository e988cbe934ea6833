using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// The card effect of the HUD: a small sign card (a signpost on a meadow) that the panel scales from
/// nothing to six times its size as the lawn is mowed, in a soft slot that shows where it will be. The
/// slot holds a faint full-size print of the card, so before the first weed goes it already reads as the
/// card to be won rather than an empty box, and the card stands on a golden plinth.
/// </summary>
public static class GrowingCard
{
    /// <summary>The card's own size; the panel scales it up to six times this.</summary>
    public static readonly Vector2 BaseSize = new(24f, 32f);

    public const float Grown = 6f;

    /// <summary>How strongly the print of the card to be won shows in the slot.</summary>
    public const float PrintAlpha = 0.22f;

    public static readonly Vector2 SlotSize = BaseSize * Grown + new Vector2(8f, 8f);

    public static SceneObject Build(Transform parent, Vector2 position)
    {
        var slot = PanelStyle.Node("CardSlot", parent, new Vector2(0.5f, 0.5f), position, SlotSize);
        PanelStyle.Fill(slot, UiPalette.Mint, UiStyle.RadiusMedium, catchesPointer: false);
        var slotInner = PanelStyle.Stretched("Inner", slot.Transform, 5f);
        PanelStyle.Fill(slotInner, UiPalette.CardSoft, UiStyle.RadiusMedium - 5f, catchesPointer: false);

        var print = Face("CardPrint", parent, position, PrintAlpha);
        print.Transform.LocalScale = new Vector3(Grown, Grown, Grown);

        var card = Face("FXCard", parent, position, 1f);
        card.Transform.LocalScale = new Vector3(0f, 0f, Grown);
        return card;
    }

    private static SceneObject Face(string name, Transform parent, Vector2 position, float alpha)
    {
        var card = PanelStyle.Node(name, parent, new Vector2(0.5f, 0.5f), position, BaseSize);
        PanelStyle.Fill(card, UiPalette.Sun.WithAlpha(alpha), 4f, catchesPointer: false);
        var face = PanelStyle.Stretched("Face", card.Transform, 1.5f);
        PanelStyle.Fill(face, UiPalette.Card.WithAlpha(alpha), 3f, catchesPointer: false);
        var meadow = PanelStyle.Node("Meadow", face.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 5f), new Vector2(17f, 8f));
        PanelStyle.Fill(meadow, UiPalette.Meadow.WithAlpha(alpha), 2f, catchesPointer: false);
        var post = PanelStyle.Node("Post", face.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 13f), new Vector2(2.4f, 14f));
        PanelStyle.Fill(post, UiPalette.SunDark.WithAlpha(alpha), catchesPointer: false);
        var board = PanelStyle.Node("Board", face.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(14f, 6.5f));
        PanelStyle.Fill(board, UiPalette.Leaf.WithAlpha(alpha), 1.5f, catchesPointer: false);
        var arrow = PanelStyle.Node("Mark", board.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8f, 1.6f));
        PanelStyle.Fill(arrow, UiPalette.OnDark.WithAlpha(alpha), 0.8f, catchesPointer: false);
        return card;
    }
}
