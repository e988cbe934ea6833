using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// A stand-in for a screen whose layout is not made yet: the full-screen panel object with its panel
/// component and a name tag at the top, so opening it works and shows which screen is up. It catches
/// no pointer, so the screens and the world behind stay usable.
/// </summary>
public static class PlaceholderPanelTemplate
{
    /// <summary>A stand-in carrying the plain show-and-hide panel, for a screen whose own class is not written yet.</summary>
    public static SceneObject Build(string name) => Build<ShowHidePanel>(name);

    public static SceneObject Build<T>(string name) where T : BasePanel, new()
    {
        var root = PanelStyle.PanelRoot(name);
        root.Add<T>();
        var tag = PanelStyle.Node("Title", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(620f, 110f));
        PanelStyle.Fill(tag, UiPalette.CardSoft.WithAlpha(0.92f), UiStyle.Pill(110f), shadow: true, catchesPointer: false);
        PanelStyle.Label(tag.Transform, "Text", name, UiStyle.BodySize, UiPalette.InkSoft, bold: true);
        return root;
    }
}
