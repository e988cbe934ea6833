
namespace SignMower.Content;

/// <summary>
/// A sunny ring over whichever item is the saved choice (the skin, the preset or the model): it reads the
/// choice under <see cref="Key"/> after every frame, so it follows taps, the win screen's preview and the
/// page scroll alike, and hides while the choice is none of its items.
/// </summary>
public sealed class ChoiceRing : Script
{
    public string Key = "";
    public int Fallback;
    public Transform[] Items = Array.Empty<Transform>();

    /// <summary>The saved value that stands for each item, in the order of <see cref="Items"/>.</summary>
    public int[] Values = Array.Empty<int>();

    public Image Ring = null!;

    protected override void OnAfterFrame()
    {
        int index = Array.IndexOf(Values, Settings.ReadInt(Key, Fallback));
        bool shown = index >= 0 && Items[index].SceneObject.IsActiveInTree;
        Ring.Enabled = shown;
        if (shown) Transform.Position = Items[index].Position;
    }
}
