/*
 * Builds a bare, full-stretch template holding a BookPagePanel component, with no controls added.
 */
using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>"UI/BookPagePanel".</summary>
public static class BookPagePanelTemplate
{
    public static SceneObject Build() => LevelPanelTemplate.Build<BookPagePanel>("BookPagePanel");
}
