/*
 * Seeds a store with one saved value, boots the game and checks what the key then holds and what
 * the log says. Out-of-range or wrongly typed values must be replaced with a single log line, and
 * values in range must stay untouched. Further tests take the limits into play: coins stop at the
 * ends of the int range, and a win raises the unlocked level no higher than 121. Seed keeps the
 * int or string type of a value, since a wrong type is one of the faults covered.
 */
using SignMower.Game.Tests.Level;

namespace SignMower.Game.Tests.Hardening;

/// <summary>A saved value that cannot mean what its key means reads as the key's default, said once in the log.</summary>
public class SavedValueTests
{
    /// <summary>
    /// Each row holds the key, the value stored before the boot and the value expected after it.
    /// The type of the expected value decides whether the key is read back as a number or as text.
    /// </summary>
    public static TheoryData<string, object, object> Broken() => new()
    {
        { SaveKeys.UnlockLevel, 0, 1 },
        { SaveKeys.UnlockLevel, -5, 1 },
        { SaveKeys.UnlockLevel, int.MinValue, 1 },
        { SaveKeys.UnlockLevel, "abc", 1 },
        { SaveKeys.PlayerCoins, "lots", 0 },
        { SaveKeys.CurMowerSkin, 16, -1 },
        { SaveKeys.CurMowerSkin, -4, -1 },
        { SaveKeys.PlayerMowerCur, 3, 0 },
        { SaveKeys.PlayerMowerCur, -1, 0 },
        { SaveKeys.UserPrivacy, "yes", 0 },
        { SaveKeys.Sign + 7, "collected", 0 },
        { SaveKeys.PlayerModelADT + 1, "two", "0" },
        { SaveKeys.PlayerModelADT + 2, 5, "0" },
        // A negative balance is no balance; past "all cleared" (121) a level is all cleared.
        { SaveKeys.PlayerCoins, -100, 0 },
        { SaveKeys.PlayerCoins, int.MinValue, 0 },
        { SaveKeys.UnlockLevel, 122, 121 },
        { SaveKeys.UnlockLevel, 999, 121 },
        { SaveKeys.UnlockLevel, int.MaxValue, 121 },
        // An unlock item that is none of the four: unlocked if its second field says so, else locked.
        { SaveKeys.PlayerSkin + 3, "N|0|x", "N|0" },
        { SaveKeys.PlayerSkin + 4, "Y|1 ", "Y|1" },
        { SaveKeys.PlayerSkin + 5, "N|1|", "N|1" },
        { SaveKeys.PlayerSkin + 15, "", "N|0" },
        { SaveKeys.PlayerSkin + 0, 1, "N|0" },
        { SaveKeys.PlayerModel + 1, "garbage", "Y|0" },
        { SaveKeys.PlayerModel + 2, "x|1", "Y|1" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void ABrokenValueReadsAsTheDefaultWithOneLine(string key, object stored, object expected)
    {
        var run = LevelPlay.Boot((store, _) => Seed(store, key, stored));

        // The default passed here is one that no row expects, so a key that was merely removed
        // would fail instead of looking repaired.
        if (expected is int number) Assert.Equal(number, run.Store.ReadInt(key, int.MaxValue));
        else Assert.Equal((string)expected, run.Store.ReadString(key, "absent"));
        // The quotes around the key keep PlayerSkin1 from matching a line about PlayerSkin15.
        Assert.Single(run.Engine.Log.Errors, e => e.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    public void AnUnlockedLevelBelowOneStartsLevelOneOnItsLawn(int stored)
    {
        var run = LevelPlay.Boot((store, _) => store.Write(SaveKeys.UnlockLevel, stored));

        Assert.Equal(1, run.State.UnlockLevel);
        Assert.Equal(1, run.State.curLevel);
        Assert.True(LevelManager.Instance.Playable);
        // Weeds on the lawn show that level one was really built, not just that its number was put
        // right.
        Assert.True(run.State.WeedsNum > 0);
    }

    /// <summary>
    /// Several rows sit right on a limit: 121, −3 and 2 are kept here, while 122, −4 and 3 are
    /// replaced in the rows of Broken.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.UnlockLevel, 7)]
    [InlineData(SaveKeys.UnlockLevel, 121)]
    [InlineData(SaveKeys.CurMowerSkin, -3)]
    [InlineData(SaveKeys.PlayerMowerCur, 2)]
    [InlineData(SaveKeys.PlayerCoins, 0)]
    public void AValueInRangeIsLeftAlone(string key, int stored)
    {
        var run = LevelPlay.Boot((store, _) => store.Write(key, stored));

        Assert.Equal(stored, run.Store.ReadInt(key));
        Assert.DoesNotContain(run.Engine.Log.Errors, e => e.Contains($"saved \"{key}\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Null stands for a skin with no stored item, which counts as locked. Whether the item is new
    /// or seen makes no difference, only its unlocked flag does.
    /// </summary>
    [Theory]
    [InlineData(null, -1)]
    [InlineData(UnlockItem.NewLocked, -1)]
    [InlineData(UnlockItem.NewUnlocked, 15)]
    [InlineData(UnlockItem.SeenUnlocked, 15)]
    public void AChosenSkinThatWasNeverUnlockedIsTakenOffAtStart(string? skin15, int worn)
    {
        // As a game ended while the win screen's offer showed the offered skin on the mower.
        var run = LevelPlay.Boot((store, _) =>
        {
            store.Write(SaveKeys.CurMowerSkin, 15);
            if (skin15 is not null) store.Write(SaveKeys.PlayerSkin + 15, skin15);
        });

        Assert.Equal(worn, run.Store.ReadInt(SaveKeys.CurMowerSkin, int.MaxValue));
        // Taking the skin off is logged once; a skin that may stay on logs nothing about this key.
        Assert.Equal(worn == -1 ? 1 : 0, run.Engine.Log.Errors.Count(e => e.Contains("\"CurMowerSkin\"", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first two rows would pass int.MaxValue and wrap to a negative balance; the last is an
    /// ordinary payment, 100 + 20.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, EconomicSystem.levelReword_UP03, int.MaxValue)]
    [InlineData(int.MaxValue, EconomicSystem.ADVideoReward_UP03, int.MaxValue)]
    [InlineData(100, EconomicSystem.levelReword_UP01, 120)]
    public void CoinsStopAtTheTopInsteadOfTurningNegative(int balance, EconomicSystem reward, int expected)
    {
        var run = LevelPlay.Boot((store, _) => store.Write(SaveKeys.PlayerCoins, balance));

        run.State.EconomicDo(reward);

        Assert.Equal(expected, run.State.PlayerCoins);
        Assert.Equal(expected, run.Store.ReadInt(SaveKeys.PlayerCoins));
    }

    [Fact]
    public void SpendingStopsAtTheBottom()
    {
        var run = LevelPlay.Boot();
        // Written after the boot, because start-up would replace a negative saved balance with 0.
        run.Store.Write(SaveKeys.PlayerCoins, int.MinValue + 5);

        // Taking 600 from int.MinValue + 5 would wrap round to a huge positive balance, so the
        // result has to stay at int.MinValue.
        run.State.Purchase(600, new SettingsBatch());

        Assert.Equal(int.MinValue, run.State.PlayerCoins);
    }

    /// <summary>
    /// Winning level 120 moves the value to 121, which means all cleared; from there a win adds
    /// nothing. The int.MaxValue row is already cut to 121 at start-up.
    /// </summary>
    [Theory]
    [InlineData(120, 121)]
    [InlineData(121, 121)]
    [InlineData(int.MaxValue, 121)]
    public void AWinGoesNoHigherThanAllCleared(int stored, int expected)
    {
        var run = LevelPlay.Boot((store, _) => store.Write(SaveKeys.UnlockLevel, stored));
        run.State.gameStatc = GameStatc.Playing;
        // Setting the flag while Playing stands in for mowing the lawn; the next frame turns it
        // into GameWin.
        LevelManager.Instance.CompletedLevel = true;

        run.Step();
        Assert.Equal(GameStatc.GameWin, run.State.gameStatc);
        // The state must be GameWin before the win is settled; the stored level and the state's
        // copy are compared only after this call.
        LevelManager.Instance.SettleWin();

        Assert.Equal(expected, run.Store.ReadInt(SaveKeys.UnlockLevel));
        Assert.Equal(expected, run.State.UnlockLevel);
    }

    private static void Seed(MemorySettingsStore store, string key, object value)
    {
        // The value is written with its own type, so "abc" under a number key and 1 under a text
        // key reach the game as mismatches.
        if (value is int number) store.Write(key, number);
        else store.Write(key, (string)value);
    }
}
