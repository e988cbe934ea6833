using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// A button that plays an advert: a sky-blue pill with the white play mark before its caption, so the
/// player can tell it from the plain buttons before pressing it.
/// </summary>
public static class AdvertButton
{
    public static Button Build(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = PanelStyle.PillButton(parent, name, caption, anchor, position, size, UiPalette.Sky);
        float mark = size.Y * 0.62f;
        var icon = PanelStyle.Node("PlayMark", button.Transform, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.5f + mark * 0.12f, 0f), new Vector2(mark, mark));
        var image = icon.Add<Image>();
        image.Sprite = new Sprite(HudArt.PlayIcon(UiPalette.Sky), "PlayMark");
        image.KeepAspect = true;
        image.CatchesPointer = false;
        // The caption keeps to the part of the pill that the mark leaves free.
        var text = button.FindInChildren<Text>()!;
        PanelStyle.Rect(text.SceneObject).OffsetMin = new Vector2(size.Y * 0.5f + mark * 0.5f, 0f);
        return button;
    }
}
