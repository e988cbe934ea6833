using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace SignMower.Desktop.Tests;

/// <summary>
/// The sign book in the real window, scrolled as a person scrolls it: the mouse wheel over the cards, then
/// Home back to the top. Every sign is collected beforehand, so each card is a button whose place the
/// developer log tells.
/// </summary>
[Collection(RealTimeWindowCollection.Name)]
public sealed class BookWheelRoadTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    // The main menu's book button in the default 540 x 960 window (pixels from the bottom-left).
    private static readonly Vector2 BookButton = new(475f, 790f);

    [SkippableFact]
    public void TheWheelScrollsTheBookAndHomeBringsItBack()
    {
        WindowTools.Require("xdotool");
        using var temp = new TempFolder();
        string data = temp.Combine("data");
        using (var store = SqliteSettingsStore.Open(data))
        {
            store.Write("UserPrivacy", 1);
            for (int sign = 1; sign <= 120; sign++) store.Write("sign" + sign.ToString(CultureInfo.InvariantCulture), 1);
        }
        using var screen = VirtualScreen.Start();
        using var game = LiveProgram.Start(screen, "--data-dir", data, "--dev");
        game.FindWindow();
        game.WaitFor("dev: buttons", l => l.Contains(" LoginPanel/StartButton@", StringComparison.Ordinal), Wait, "the start screen");

        string top = "";
        for (int attempt = 0; attempt < 5 && top.Length == 0; attempt++)
        {
            game.Click(BookButton);
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed < TimeSpan.FromSeconds(3) && top.Length == 0)
            {
                if (game.Latest("dev: buttons") is { } line && line.Contains(" BookListPanel/SignBtn@", StringComparison.Ordinal)) top = line;
                Thread.Sleep(20);
            }
        }
        Assert.True(top.Length > 0, $"the book never opened\n{game.Transcript()}");
        // Let the card's opening settle before the top of the book is taken as the place to come back to.
        Thread.Sleep(1000);
        top = game.Latest("dev: buttons")!;

        game.PointTo(new Vector2(270f, 400f));
        screen.Tool("click", "5");
        var scrolled = game.WaitFor("dev: buttons", l => l != top, TimeSpan.FromSeconds(5), "the wheel scrolling the book");
        // A notch is a quarter of the view, not a whole row: the first card in sight is somewhere else now.
        Assert.True(FirstCardY(scrolled) != FirstCardY(top), $"the wheel moved nothing\n{top}\n{scrolled}");

        game.Key("Home");
        game.WaitFor("dev: buttons", l => l == top, TimeSpan.FromSeconds(5), "Home bringing the book back to its top");
    }

    private static float FirstCardY(string line)
    {
        const string Key = " BookListPanel/SignBtn@";
        int at = line.IndexOf(Key, StringComparison.Ordinal);
        Assert.True(at >= 0, line);
        return float.Parse(line[(at + Key.Length)..].Split(' ')[0].Split(',')[1], CultureInfo.InvariantCulture);
    }
}
