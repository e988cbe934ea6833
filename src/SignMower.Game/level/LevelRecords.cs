namespace SignMower.Game;

/// <summary>The level records that ship with the game: "Levels/level1" up to "Levels/level" + <see cref="LastLevel"/>.</summary>
public static class LevelRecords
{
    /// <summary>The last level with a record; no load goes past it.</summary>
    public const int LastLevel = 120;

    /// <summary>The unlocked level once the last one is won: the start button refuses from here on, and wins go no higher.</summary>
    public const int AllCleared = LastLevel + 1;
}
