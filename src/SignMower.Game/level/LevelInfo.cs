using SignMower.Platform;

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
}
