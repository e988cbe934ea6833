namespace SignMower.Game;

/// <summary>The tags the game's objects carry, compared as exact texts.</summary>
public static class Tags
{
    /// <summary>A plain grass tuft of the lawn.</summary>
    public const string Grass = "Grass";

    /// <summary>A weed of the lawn; how many are active is the level's weed count.</summary>
    public const string Weed = "Weed";

    /// <summary>A protected flower: the blade that touches it costs a life.</summary>
    public const string Flower = "UnableDestryed";

    /// <summary>The mower's driven object.</summary>
    public const string Mower = "MOWER";

    /// <summary>The camera that draws the player's view.</summary>
    public const string MainCamera = Camera.PlayerTag;
}
