namespace SignMower.Content;

/// <summary>Where the lawn's templates are registered; the maps point at them.</summary>
public static class LawnPaths
{
    public const string Grass = "Prefab/Lawn/Grass";
    public const string Weed = "Prefab/Lawn/Weed";
    public const string Flower = "Prefab/Lawn/Flower";
}
