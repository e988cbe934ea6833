using System.Numerics;
using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>
/// A display bar built as a slider (track, fill area, fill) that shows a value but cannot be dragged:
/// none of its pictures catches the pointer. The fill is either a <see cref="BloodImage"/> showing a
/// picture cropped to the value, or a plain coloured image.
/// </summary>
public static class HudSlider
{
    public const string FillArea = "Fill Area";
    public const string Fill = "Fill";

    public static Slider Build(string name, Transform parent, Vector2 position, Vector2 size, Texture2D? picture, Color fillColor, float inset)
    {
        var go = PanelStyle.Node(name, parent, new Vector2(0.5f, 0.5f), position, size);
        var track = PanelStyle.Node("Background", go.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        PanelStyle.Fill(track, UiPalette.Mint, UiStyle.Pill(size.Y), raycast: false);
        var rim = PanelStyle.Stretched("Rim", track.transform, 3f);
        PanelStyle.Fill(rim, UiPalette.Shadow.WithAlpha(0.12f), UiStyle.Pill(size.Y - 6f), raycast: false);
        var inner = PanelStyle.Stretched("Inner", rim.transform, 3f);
        PanelStyle.Fill(inner, UiPalette.Mint, UiStyle.Pill(size.Y - 12f), raycast: false);

        var area = PanelStyle.Stretched(FillArea, go.transform, inset);
        var fill = new GameObject(Fill, area.transform, rect: true);
        PanelStyle.Rect(fill).StretchToParent();
        if (picture is not null)
        {
            var blood = fill.AddComponent<BloodImage>();
            blood.texture = picture;
            blood.raycastTarget = false;
        }
        else
        {
            PanelStyle.Fill(fill, fillColor, UiStyle.Pill(size.Y - inset * 2f), raycast: false);
        }

        var slider = go.AddComponent<Slider>();
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.fillRect = PanelStyle.Rect(fill);
        return slider;
    }
}
