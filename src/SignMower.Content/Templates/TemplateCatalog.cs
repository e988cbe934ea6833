using SignMower.Platform;

namespace SignMower.Content;

/// <summary>Every template the game loads by path, built in code and registered with the assets.</summary>
public static class TemplateCatalog
{
    public static void RegisterAll(AssetStore assets)
    {
        // One line per template: its path and its builder.
    }
}
