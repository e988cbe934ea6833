
namespace SignMower.Content;

/// <summary>
/// On the start screen's road, the stop before the first level has no number to show: while its label
/// is empty it shows a small starting flag instead, so the stop reads as where the road begins.
/// </summary>
public sealed class RoadStartFlag : Script
{
    public Text label = null!;
    public SceneObject flag = null!;

    protected override void OnAfterFrame()
    {
        bool empty = label.Content.Length == 0;
        if (flag.IsActive != empty) flag.IsActive = empty;
    }
}
