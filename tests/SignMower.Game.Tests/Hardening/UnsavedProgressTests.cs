/*
 * Boots the game on a store that refuses every write and checks what the player, the log and the
 * two console runners say about it. xUnit makes a new instance for each test, so the constructor
 * gives each its own store and loaded play scene, and Dispose shuts that engine down. The tests
 * also read the store directly, because values kept in memory must still drive the game although
 * nothing was saved.
 */
using SignMower.Content;
using SignMower.Autoplay;

namespace SignMower.Game.Tests.Hardening;

/// <summary>Progress that cannot be saved is told once and never passes for saved.</summary>
public sealed class UnsavedProgressTests : IDisposable
{
    private readonly UnwritableStore store = new();
    private readonly HeadlessHost host;

    public UnsavedProgressTests()
    {
        // End the last shared run, so the game's statics point at this world only.
        GameRun.Start().Engine.Shutdown();
        var engine = GameBoot.Prepare(store, Path.GetTempPath(), seed: 1);
        engine.LoadSceneNow(GameBoot.GamePlayScene);
        host = new HeadlessHost(engine);
    }

    [Fact]
    public void TheBotReportsAWinThatWasNotSavedAndFailsTheRun()
    {
        var output = new StringWriter();

        int code = AutoplayRunner.Headless(host, output).Run(1);

        Assert.NotEqual(0, code);
        string text = output.ToString();
        Assert.Matches(@"level 1: won \(not saved\) in \d+ frames", text);
        Assert.EndsWith("autoplay: 0 won, 0 lost, 1 won but not saved", text.TrimEnd());
        // The game itself went on from memory: the consent closed, the next level is up.
        Assert.Equal(2, store.ReadInt(SaveKeys.UnlockLevel, 1));
        Assert.Equal(2, GameGlobaInfo.Instance.curLevel);
    }

    [Fact]
    public void TheShopperSaysWhichUnlocksWereNotSaved()
    {
        AutoplayRunner.Headless(host, new StringWriter()).Run(1);
        // Exactly two skins' worth of coins, replacing whatever the win before left, so the
        // shopper ends with two unlocks and 0 coins.
        store.Write(SaveKeys.PlayerCoins, 2 * MowerStore.Price);
        var output = new StringWriter();

        StoreShopper.Headless(host, output).Run(0);

        // Trimming each entry drops a carriage return, which would break the end anchor of the
        // pattern below. The filter keeps the line of each skin and the closing summary: 2 + 1 =
        // 3.
        var unlocks = output.ToString().Split('\n', StringSplitOptions.TrimEntries).Where(l => l.Contains(" unlocked", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, unlocks.Count);
        Assert.All(unlocks.Take(2), l => Assert.Matches(@"^store: skin \d+ unlocked \(not saved\)$", l));
        Assert.Equal("store: 2 skins and 0 models unlocked (not saved), 0 coins left", unlocks[2]);
    }

    [Fact]
    public void TheFirstFailedWriteIsOneLogLineAndOneToastNamingTheReasonAndLaterFailuresAreQuiet()
    {
        host.Step();
        var toast = GameFace.Face.uIManager.Stack.OfType<MessagePanel>().Single();
        Settings.Write(SaveKeys.UserPrivacy, 1);
        host.Step();

        Assert.Equal("进度保存不了：" + UnwritableStore.Reason, toast.text.Content);
        // Thirty more failing writes, one a frame, with values 0 to 29; the last one is what
        // memory must hold at the end.
        for (int i = 0; i < 30; i++)
        {
            Settings.Write(SaveKeys.PlayerCoins, i);
            host.Step();
        }
        // Blanking the text exposes a repeat: a second toast on this panel would fill it again
        // within the next five frames.
        toast.text.Content = "";
        host.Step(5);

        var lines = host.Engine.Log.Errors.Where(e => e.Contains(UnwritableStore.File, StringComparison.Ordinal)).ToList();
        var line = Assert.Single(lines);
        Assert.Contains(UnwritableStore.Reason, line, StringComparison.Ordinal);
        Assert.Equal("", toast.text.Content);
        Assert.Equal(29, store.ReadInt(SaveKeys.PlayerCoins));
    }

    public void Dispose() => host.Engine.Shutdown();
}
