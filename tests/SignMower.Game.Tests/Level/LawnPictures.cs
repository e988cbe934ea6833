
namespace SignMower.Game.Tests.Level;

/// <summary>Grass pictures and level records made for a test, registered over the real ones.</summary>
public static class LawnPictures
{
    /// <summary>A 500 x 500 green picture with red at the sampled pixel of each given cell (column, row).</summary>
    public static Texture WithWeeds(IEnumerable<(int Column, int Row)> cells)
    {
        var picture = new Texture(500, 500);
        for (int y = 0; y < 500; y++)
            for (int x = 0; x < 500; x++)
                picture.SetPixel(x, y, new Color(0f, 0.6f, 0.2f));
        foreach (var (c, r) in cells) picture.SetPixel(5 * c, 10 * r, new Color(0.9f, 0.2f, 0.1f));
        return picture;
    }

    public static LevelInfo Record(int level, int maptype = 0, int grasstype = 0, int sign = 1) =>
        new() { levelIndex = level, maptype = maptype, grasstype = grasstype, signIndex = sign, targerScore = 10, oilNum = 300 };
}
