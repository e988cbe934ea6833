using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>"UI/FallingFailPanel".</summary>
public static class FallingFailPanelTemplate
{
    public static SceneObject Build() => LevelPanelTemplate.Build<FallingFailPanel>("FallingFailPanel");
}
