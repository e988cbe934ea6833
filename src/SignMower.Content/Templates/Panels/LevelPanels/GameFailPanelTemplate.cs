using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>"UI/GameFailPanel".</summary>
public static class GameFailPanelTemplate
{
    public static SceneObject Build() => LevelPanelTemplate.Build<GameFailPanel>("GameFailPanel");
}
