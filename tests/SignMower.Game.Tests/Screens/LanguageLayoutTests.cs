/*
 * Walks the game through its screens in each language and screen shape and gathers the layout
 * problems found on them. Boot starts a run with the size, language and saved keys a case needs,
 * and Check labels what TextLayoutCheck reports with the language, size and screen. The tests
 * collect these into a list and assert once at the end, so a single failure names the trouble on
 * several screens. Frames are stepped after a panel opens and before it is checked, and panels are
 * popped before the next one is pushed.
 */
using System.Text.RegularExpressions;
using SignMower.Game.Tests.Steering;
using SignMower.Game.Tests.Ui;
using SignMower.Platform;
using SignMower.Platform.Storage;

namespace SignMower.Game.Tests.Screens;

/// <summary>
/// Every screen in both languages, portrait and landscape: no label overflows its box or has a word cut,
/// and in English nothing is left in Chinese.
/// </summary>
public class LanguageLayoutTests
{
    /// <summary>
    /// Each row is language, width and height; the sizes are one portrait shape and the same turned
    /// on its side.
    /// </summary>
    public static TheoryData<string, int, int> Languages => new()
    {
        { GameLanguage.Chinese, 1080, 1920 },
        { GameLanguage.English, 1080, 1920 },
        { GameLanguage.Chinese, 1920, 1080 },
        { GameLanguage.English, 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheMenusTheStoreAndTheBookFit(string language, int width, int height)
    {
        var problems = new List<string>();
        // Consent is held back for this run alone, since the consent question is shown only while
        // it has not been given. The rest needs a second boot with consent saved.
        var run = Boot(language, width, height, consent: false);
        problems.AddRange(Check(run, "consent"));

        run = Boot(language, width, height);
        problems.AddRange(Check(run, "start screen"));
        foreach (var (type, name) in new[] { (PanelType.Setting, "settings"), (PanelType.LevelGift, "level gift") })
        {
            Panels.Manager.PushPanel(type);
            run.Step(3);
            problems.AddRange(Check(run, name));
            Panels.Manager.PopPanel();
            run.Step();
        }

        var store = (MowerStore)Panels.Manager.PushPanel(PanelType.MowerStore)!;
        run.Step(3);
        problems.AddRange(Check(run, "store, skins"));
        run.Press(store, "Tab1");
        problems.AddRange(Check(run, "store, models"));
        Panels.Manager.PopPanel();
        run.Step();

        var book = Panels.Manager.PushPanel(PanelType.BookList)!;
        run.Step(3);
        problems.AddRange(Check(run, "book"));
        run.Press(book, "LawnTab");
        problems.AddRange(Check(run, "book, own lawns"));
        Panels.Manager.AskToRemoveLawn(book.FindInChildren<OwnLawnTab>()!, "lawn");
        run.Step(3);
        problems.AddRange(Check(run, "book, removing a lawn"));
        // Escape closes the removal question first, so that the pop after it takes the book off
        // and not the question.
        run.Host.PressKey(Key.Escape);
        run.Step(3);
        Panels.Manager.PopPanel();
        run.Step();

        // With the panels popped and the start screen on top again, Escape brings up the quit
        // question. A panel left open above would take the key instead.
        run.Host.PressKey(Key.Escape);
        run.Step(3);
        problems.AddRange(Check(run, "quit question"));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EverySignPageFits(string language, int width, int height)
    {
        var problems = new List<string>();
        var run = Boot(language, width, height);
        var page = Panels.Manager.PushPanel(PanelType.BookPage)!;
        for (int sign = 1; sign <= 120; sign++)
        {
            run.State.SignIndex = sign;
            // The page is pushed once for the 120 signs, so switching it off and on is what makes
            // it show the new SignIndex.
            page.SceneObject.IsActive = false;
            page.SceneObject.IsActive = true;
            run.Step();
            problems.AddRange(Check(run, $"sign page {sign}"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void PlayingWinningAndLosingFit(string language, int width, int height)
    {
        var problems = new List<string>();
        // The guide appears only when it has not been seen, so this boot leaves its key unset.
        var run = Boot(language, width, height, guideSeen: false);
        run.StartLevel();
        var guide = SceneObject.Find("GUIDEPANEL")!;
        // Stops early once the guide has closed itself; the limit of three keeps a guide that
        // never closes from looping forever. A click in the middle of the screen turns the page.
        for (int page = 0; page < 3 && guide.IsActive; page++)
        {
            problems.AddRange(Check(run, $"guide page {page}"));
            run.Host.Click(new System.Numerics.Vector2(width / 2f, height / 2f));
            run.Step(3);
        }
        problems.AddRange(Check(run, "playing"));
        run.Host.PressKey(Key.P);
        run.Step(3);
        problems.AddRange(Check(run, "pause card"));
        // The second P lifts the pause again, so the lives are lost in a running level.
        run.Host.PressKey(Key.P);
        run.Step(3);
        run.LoseAllLives();
        run.Step(3);
        problems.AddRange(Check(run, "level lost"));

        // The lost level is over, so falling off needs a fresh run; the guide is marked as seen
        // here and does not get in the way.
        run = Boot(language, width, height);
        run.StartLevel();
        run.FallOff();
        problems.AddRange(Check(run, "fallen off"));

        // The win screen is checked with the reward bar saved as empty and as 100. The value must
        // be in the store before the boot, hence a run for each.
        foreach (int bar in new[] { 0, 100 })
        {
            run = Boot(language, width, height, keys: store => store.Write(SaveKeys.LvlSkinReward, bar));
            run.Open();
            run.Step(200);
            problems.AddRange(Check(run, $"win screen, reward bar {bar}"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryOneLineTextFitsTheToastLine(string language, int width, int height)
    {
        var problems = new List<string>();
        var run = Boot(language, width, height);
        // Texts holding a line break are left out, as the toast has a single line.
        foreach (var chinese in StringTable.ChineseTexts.Where(text => !text.Contains('\n')))
        {
            // The longest numbers and names a pattern gets in play.
            GameFace.Face.ShowMessage(Regex.Replace(chinese, @"\{\d\}", "88888"), false);
            run.Step(2);
            // The start screen lies behind the toast and is checked elsewhere, so only problems
            // that name MessagePanel count.
            problems.AddRange(Check(run, "toast").Where(p => p.Contains("MessagePanel", StringComparison.Ordinal)));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static GameRun Boot(string language, int width, int height, bool consent = true, bool guideSeen = true, Action<MemorySettingsStore>? keys = null)
    {
        var run = GameRun.Start((store, engine) =>
        {
            engine.ScreenWidth = width;
            engine.ScreenHeight = height;
            store.Write(SaveKeys.Language, language);
            if (consent) store.Write(SaveKeys.UserPrivacy, 1);
            if (guideSeen) store.Write(SaveKeys.FirstPlay, 1);
            // Runs last, so a test's own keys win over the ones written above.
            keys?.Invoke(store);
        });
        run.Step(3);
        // Guards the tests themselves: had the saved language not been taken up, they would be
        // measuring the wrong texts.
        Assert.Equal(language, GameLanguage.Current);
        return run;
    }

    /// <summary>
    /// ToList takes the problems down while the screen is still up, before the caller moves on to
    /// the next one.
    /// </summary>
    private static IEnumerable<string> Check(GameRun run, string where) =>
        TextLayoutCheck.Problems(run.Engine, $"{GameLanguage.Current} {run.Engine.ScreenWidth}x{run.Engine.ScreenHeight} {where}").ToList();
}
