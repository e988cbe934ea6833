
namespace SignMower.Content;

/// <summary>Colours a tab by whether its page is the one shown: filled when chosen, pale otherwise.</summary>
public sealed class TabMark : Script
{
    public SceneObject Page = null!;
    public Image Face = null!;
    public Text Caption = null!;

    protected override void OnFrame()
    {
        bool chosen = Page.IsActive;
        Face.Color = chosen ? UiPalette.Leaf : UiPalette.Mint;
        Caption.Color = chosen ? UiPalette.OnDark : UiPalette.InkSoft;
    }
}
