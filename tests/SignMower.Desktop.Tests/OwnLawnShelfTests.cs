/*
 * Exercises OwnLawnShelf on a real temp folder: pictures go in through Keep, and the names it
 * returns are then used with List, Load and Remove. The first test hands the shelf its own clock,
 * to force equal times.
 */
using static SignMower.Tests.Support.TestPictures;

namespace SignMower.Desktop.Tests;

/// <summary>The own lawns' pictures as files in the data folder (the game decides how many stay).</summary>
public class OwnLawnShelfTests
{
    [Fact]
    public void TheShelfKeepsEveryPictureNewestFirstEvenWithinOneMillisecond()
    {
        using var temp = new TempFolder();
        var clock = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        var shelf = new OwnLawnShelf(temp.Path, () => clock);
        var names = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            int shade = 20 * i;
            names.Add(shelf.Keep(Draw(100, 100, (_, _) => ((byte)shade, (byte)shade, (byte)shade, (byte)255))));
            // The clock stands still after lawns 0, 3, 6 and 9, so 0 and 1, 3 and 4, and 6 and 7
            // share a time; their names must still differ and sort in order of keeping.
            clock = clock.AddSeconds(i % 3 == 0 ? 0 : 1);
        }

        var kept = shelf.List();

        Assert.Equal(names.AsEnumerable().Reverse(), kept);
        Assert.Equal(10, Directory.GetFiles(shelf.Folder).Length);
        // The newest is read back as it was written, pixel for pixel.
        var newest = shelf.Load(kept[0])!;
        Assert.Equal((100, 100), (newest.Width, newest.Height));
        // The last picture kept has i = 9, so its shade is 20 * 9 = 180.
        Assert.Equal(180, newest.Rgba[0]);
    }

    [Fact]
    public void RemovingTakesOneLawnOffAndNamesThatAreNotTheShelfsAreLeftAlone()
    {
        using var temp = new TempFolder();
        var shelf = new OwnLawnShelf(temp.Path);
        string first = shelf.Keep(Draw(100, 100, (_, _) => ((byte)1, (byte)2, (byte)3, (byte)255)));
        string outside = temp.Combine("keep-me.png");
        File.WriteAllText(outside, "not the shelf's");

        shelf.Remove(first);
        // Joined to a shelf folder directly under temp, this name would lead to keep-me.png.
        shelf.Remove("../keep-me");

        Assert.Empty(shelf.List());
        Assert.True(File.Exists(outside));
        Assert.Null(shelf.Load(first));
    }
}
