
namespace SignMower.Content;

/// <summary>The five steps of the reward bar under it, one per won level, lit as the fill passes them.</summary>
public sealed class BarPips : Script
{
    public Image Bar = null!;
    public Image[] Pips = System.Array.Empty<Image>();
    public Color Lit = UiPalette.Sun;
    public Color Unlit = UiPalette.Locked;

    protected override void OnFrame()
    {
        for (int i = 0; i < Pips.Length; i++)
        {
            // A hair below the step, so a bar stopped on it by whole frames counts it.
            Pips[i].Color = Bar.Fill >= (i + 1f) / Pips.Length - 0.002f ? Lit : Unlit;
        }
    }
}
