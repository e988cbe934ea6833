using System.Runtime.CompilerServices;
using SignMower.Content;

namespace SignMower.Game.Tests.Hardening;

/// <summary>One process booting the game again and again (the benches, the tests) keeps only the last game.</summary>
public sealed class RepeatedBootTests
{
    [Fact]
    public void ABootEndsTheGameBeforeItAndNothingKeepsThatGameAlive()
    {
        using var folder = new TempFolder();
        var first = BootAndPlayAFrame(folder.Path, seed: 1);

        BootAndPlayAFrame(folder.Path, seed: 2);

        for (int i = 0; i < 5 && first.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Thread.Sleep(20);
        }
        Assert.False(first.IsAlive, "the first game's engine is still held after the second boot");
    }

    [Fact]
    public void ABootAfterTheLastGamesSettingsWereClosedEndsThatGameQuietly()
    {
        using var folder = new TempFolder();
        var store = SqliteSettingsStore.Open(folder.Path);
        var first = GameBoot.Start(store, folder.Path, seed: 1);
        new HeadlessHost(first).Step();
        store.Dispose();

        var second = GameBoot.Start(new MemorySettingsStore(), folder.Path, seed: 2);

        Assert.Empty(first.RootObjects);
        Assert.NotEmpty(second.RootObjects);
    }

    /// <summary>Boots the whole game (its analytics writer too) and runs a frame; hands back only a weak hold on its engine.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference BootAndPlayAFrame(string folder, ulong seed)
    {
        var engine = GameBoot.Start(new MemorySettingsStore(), folder, seed: seed);
        new HeadlessHost(engine).Step();
        return new WeakReference(engine);
    }
}
