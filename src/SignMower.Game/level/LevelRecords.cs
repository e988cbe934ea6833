namespace SignMower.Game;

/// <summary>The level records that ship with the game: "Levels/level1" up to "Levels/level" + <see cref="LastLevel"/>.</summary>
public static class LevelRecords
{
    /// <summary>The last level with a record. The start button refuses from here on, and no load goes past it.</summary>
    public const int LastLevel = 120;
}
