
namespace SignMower.Game;

/// <summary>The record of one level, loaded from "Levels/level" + n.</summary>
public class LevelInfo : DataAsset
{
    public int levelIndex;
    public int maptype;
    public int grasstype;
    public int signIndex;
    public int targerScore;
    public int oilNum;

    /// <summary>
    /// Lawn cells (column + 100 × row, the order the lawn is laid in) where the level's flowers may stand,
    /// chosen with the level so that its flowers teach before they test. A record without them (or the
    /// player's own lawn) has none, and its flowers stand on weeds drawn at random.
    /// </summary>
    public int[]? flowerSites;
}
