namespace SignMower.ContentGen.Output;

/// <summary>
/// One level's record, written with its fields in the order the game declares them; last the lawn cells
/// (column + 100 × row) on which the game may stand the level's flowers.
/// </summary>
public sealed record LevelRecord(int levelIndex, int maptype, int grasstype, int signIndex, int targerScore, int oilNum, IReadOnlyList<int> flowerSites)
{
    public const int GrassLand = 0;
    public const int SnowLand = 1;
    public const int Fuel = 300;

    /// <summary>Every fifth level is on snow; the grass material alternates in runs of three.</summary>
    public static LevelRecord For(int level, int weeds, IReadOnlyList<int> flowerSites) => new(
        levelIndex: level,
        maptype: level % 5 == 0 ? SnowLand : GrassLand,
        grasstype: (level - 1) / 3 % 2,
        signIndex: level,
        // The weeds that must go before the level is won (all but a tenth).
        targerScore: weeds - weeds / 10,
        oilNum: Fuel,
        flowerSites: flowerSites);

    public string ToJson() =>
        $"{{\"levelIndex\":{levelIndex},\"maptype\":{maptype},\"grasstype\":{grasstype},\"signIndex\":{signIndex},\"targerScore\":{targerScore},\"oilNum\":{oilNum},\"flowerSites\":[{string.Join(",", flowerSites)}]}}";
}
