using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>A panel stretched over the whole canvas, carrying its panel component; its controls come with its screen.</summary>
public static class LevelPanelTemplate
{
    public static SceneObject Build<T>(string name) where T : BasePanel, new()
    {
        var panel = SceneObject.CreateTemplate(name, rect: true);
        ((UiRect)panel.Transform).StretchToParent();
        panel.Add<T>();
        return panel;
    }
}
