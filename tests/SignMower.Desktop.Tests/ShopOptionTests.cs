/*
 * Starts the program with --shop but without --autoplay and expects exit code 2, the reason on
 * standard error and no data folder, which shows that the refusal came before anything was stored.
 */
namespace SignMower.Desktop.Tests;

public sealed class ShopOptionTests
{
    [Fact]
    public void ShoppingWithoutTheBotIsRefusedBeforeTheGameStarts()
    {
        using var temp = new TempFolder();

        var run = DesktopProgram.Run("--shop", "--data-dir", temp.Combine("data"));

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("--shop needs --autoplay N", run.Errors, StringComparison.Ordinal);
        Assert.False(Directory.Exists(temp.Combine("data")), "the game started before the command line was checked");
    }
}
