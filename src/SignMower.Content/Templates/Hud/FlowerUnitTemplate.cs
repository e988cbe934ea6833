using System.Numerics;

namespace SignMower.Content;

/// <summary>One life icon of the HUD: the flower picture, sized for the lives row, catching no pointer.</summary>
public static class FlowerUnitTemplate
{
    public const float Size = 76f;

    public static SceneObject Build(Sprite flower)
    {
        var unit = SceneObject.CreateTemplate("FlowerUnit", rect: true);
        PanelStyle.Rect(unit).SizeOffset = new Vector2(Size, Size);
        var image = unit.Add<Image>();
        image.Sprite = flower;
        image.KeepAspect = true;
        image.CatchesPointer = false;
        return unit;
    }
}
