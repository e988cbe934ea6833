/*
 * Loads each shipped level record twice, through the store the boot prepares and through a plain
 * store, and compares the two results field by field as JSON text.
 */
using System.Text.Json;
using SignMower.Content;

namespace SignMower.Game.Tests.Content;

public class LevelRecordReadingTests
{
    /// <summary>The boot's store reads the records with readers made at build time; each must come out as reflection reads it.</summary>
    [Fact]
    public void EveryShippedLevelReadsTheSameThroughTheBootsStoreAsByReflection()
    {
        // The callback fails the test at the first line the check of the assets reports.
        var booted = GameBoot.CheckedAssets(line => Assert.Fail(line));
        var plain = new AssetStore(GameBoot.AssetsRoot);
        int count = Directory.GetFiles(Path.Combine(GameBoot.AssetsRoot, "Levels"), "level*.json").Length;
        Assert.True(count >= 120, $"only {count} level files");
        // The file count serves as the highest level number, so a gap in the numbering shows up as
        // a record that does not load.
        for (int n = 1; n <= count; n++)
        {
            var fast = booted.Load<LevelInfo>($"Levels/level{n}");
            var slow = plain.Load<LevelInfo>($"Levels/level{n}");
            Assert.NotNull(fast);
            Assert.NotNull(slow);
            Assert.Equal(Fields(slow), Fields(fast));
            Assert.Equal(n, fast.levelIndex);
        }
    }

    /// <summary>
    /// Public fields are left out of the JSON unless IncludeFields is set, and differing records
    /// could then compare equal.
    /// </summary>
    private static string Fields(LevelInfo record) =>
        JsonSerializer.Serialize(record, new JsonSerializerOptions { IncludeFields = true });
}
