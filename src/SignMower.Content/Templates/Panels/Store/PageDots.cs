
namespace SignMower.Content;

/// <summary>One dot per skin page under the pages, the dot of the page shown (or being scrolled to) lit.</summary>
public sealed class PageDots : Script
{
    public ScrollView Pages = null!;
    public Image[] Dots = Array.Empty<Image>();

    protected override void OnFrame()
    {
        for (int i = 0; i < Dots.Length; i++) Dots[i].Color = i == Pages.CurrentPage ? UiPalette.Leaf : UiPalette.Locked;
    }
}
