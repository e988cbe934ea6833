using System.Numerics;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>One life icon of the HUD: the flower picture, sized for the lives row, catching no pointer.</summary>
public static class FlowerUnitTemplate
{
    public const float Size = 76f;

    public static GameObject Build(Sprite flower)
    {
        var unit = GameObject.CreateTemplate("FlowerUnit", rect: true);
        PanelStyle.Rect(unit).sizeDelta = new Vector2(Size, Size);
        var image = unit.AddComponent<Image>();
        image.sprite = flower;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return unit;
    }
}
