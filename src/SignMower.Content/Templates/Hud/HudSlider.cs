using System.Numerics;
using SignMower.Game;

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

    public static Slider Build(string name, Transform parent, Vector2 position, Vector2 size, Texture? picture, Color fillColor, float inset)
    {
        var sceneObject = PanelStyle.Node(name, parent, new Vector2(0.5f, 0.5f), position, size);
        var track = PanelStyle.Node("Background", sceneObject.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        PanelStyle.Fill(track, UiPalette.Mint, UiStyle.Pill(size.Y), catchesPointer: false);
        var rim = PanelStyle.Stretched("Rim", track.Transform, 3f);
        PanelStyle.Fill(rim, UiPalette.Shadow.WithAlpha(0.12f), UiStyle.Pill(size.Y - 6f), catchesPointer: false);
        var inner = PanelStyle.Stretched("Inner", rim.Transform, 3f);
        PanelStyle.Fill(inner, UiPalette.Mint, UiStyle.Pill(size.Y - 12f), catchesPointer: false);

        var area = PanelStyle.Stretched(FillArea, sceneObject.Transform, inset);
        var fill = new SceneObject(Fill, area.Transform, rect: true);
        PanelStyle.Rect(fill).StretchToParent();
        if (picture is not null)
        {
            var blood = fill.Add<BloodImage>();
            blood.Texture = picture;
            blood.CatchesPointer = false;
        }
        else
        {
            PanelStyle.Fill(fill, fillColor, UiStyle.Pill(size.Y - inset * 2f), catchesPointer: false);
        }

        var slider = sceneObject.Add<Slider>();
        slider.Min = 0f;
        slider.Max = 1f;
        slider.FillRect = PanelStyle.Rect(fill);
        return slider;
    }
}
