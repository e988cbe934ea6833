using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>"UI/BookPagePanel".</summary>
public static class BookPagePanelTemplate
{
    public static GameObject Build() => LevelPanelTemplate.Build<BookPagePanel>("BookPagePanel");
}
