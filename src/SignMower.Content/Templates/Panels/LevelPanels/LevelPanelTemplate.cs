using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>A panel stretched over the whole canvas, carrying its panel component; its controls come with its screen.</summary>
public static class LevelPanelTemplate
{
    public static GameObject Build<T>(string name) where T : BasePanel, new()
    {
        var panel = GameObject.CreateTemplate(name, rect: true);
        ((RectTransform)panel.transform).StretchToParent();
        panel.AddComponent<T>();
        return panel;
    }
}
