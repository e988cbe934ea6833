/*
 * Follows the page of a single sign from opening to closing. The sign is chosen by State.SignIndex
 * before the page is pushed; opening shows its picture and text and saves it as collected, and
 * closing goes on to the start screen or the win screen depending on the game state. The replay
 * button instead loads the sign's level, returns to the menu and lets the camera glide back. The
 * win screen is replaced by a recording panel, so that a test sees it open without running it.
 */
using System.Numerics;
using SignMower.Content;
using SignMower.Game.Tests.Steering;
using SignMower.Game.Tests.Ui;

namespace SignMower.Game.Tests.Screens;

public class SignPageTests
{
    /// <summary>Boots with a recording stand-in for the win screen, so a close towards it can be seen.</summary>
    private static GameRun Boot() => MenuRun.Boot(before: (_, engine) =>
        engine.Assets.Register("UI/GameWinPanel", RecordingPanel.Template("GameWinPanel")));

    private static BookPagePanel OpenPage(GameRun run, int sign)
    {
        // The page takes its sign from the state when it is pushed, so the index has to be set
        // first.
        run.State.SignIndex = sign;
        var page = (BookPagePanel)MenuRun.Manager.PushPanel(PanelType.BookPage)!;
        run.Step();
        return page;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(57)]
    [InlineData(120)]
    public void OpeningThePageShowsTheSignAndMarksItCollected(int sign)
    {
        var run = Boot();
        Assert.Equal(0, Settings.ReadInt(SaveKeys.Sign + sign, 0));

        var page = OpenPage(run, sign);

        Assert.True(page.SceneObject.IsActive);
        Assert.Equal("level" + sign, page.findSignImg.Sprite!.Name);
        Assert.Equal(1, Settings.ReadInt(SaveKeys.Sign + sign, 0));
        var entry = GameFace.Face.signInfo.signInfoes[sign];
        // The part after the first dot is shown: in "12.前方施工" the dot is at 2 and the text starts
        // at 3. Without a dot IndexOf gives -1, the start becomes 0 and the whole entry is
        // expected.
        Assert.Equal(entry[(entry.IndexOf('.') + 1)..], page.signInfo.Content);
        Assert.NotEmpty(page.signInfo.Content);
    }

    [Theory]
    [InlineData("12.前方施工", "前方施工")]
    [InlineData("没有编号", "没有编号")]
    [InlineData("3.a.b", "a.b")]
    [InlineData(".x", "x")]
    [InlineData("7.", "")]
    public void TheDescriptionIsTheEntryAfterItsFirstDot(string entry, string shown)
    {
        var run = Boot();
        var texts = GameFace.Face.signInfo.signInfoes;
        // The entry is swapped before the page opens, because the text is read at that moment.
        texts[4] = entry;

        var page = OpenPage(run, 4);

        Assert.Equal(shown, page.signInfo.Content);
    }

    [Fact]
    public void AnotherSignOpenedLaterShowsItsOwnTextButAPageOpenedAgainWhileShownKeepsIt()
    {
        var run = Boot();
        var page = OpenPage(run, 5);
        string five = page.signInfo.Content;

        // Closing first makes the next push a real opening, which is what refreshes the text.
        run.Click(page.BtnClose.Transform);
        OpenPage(run, 6);
        Assert.NotEqual(five, page.signInfo.Content);

        // Shown already, it is not shown anew: the text stays that of sign 6 while the picture follows.
        OpenPage(run, 7);
        Assert.Equal("level7", page.findSignImg.Sprite!.Name);
        // The text for sign 6 is expected without its first two characters, the "6.".
        Assert.Equal(GameFace.Face.signInfo.signInfoes[6][2..], page.signInfo.Content);
    }

    [Theory]
    [InlineData(GameStatc.MainUI, "LoginPanel")]
    [InlineData(GameStatc.GameWin, "GameWinPanel")]
    [InlineData(GameStatc.Playing, "GameWinPanel")]
    [InlineData(GameStatc.GameFailed, "GameWinPanel")]
    public void ClosingThePageHidesItAndOpensTheStartScreenInTheMenusAndTheWinScreenOtherwise(GameStatc state, string next)
    {
        var run = Boot();
        var page = OpenPage(run, 9);
        // Set after the page has opened, so the choice of the next screen must come from the state
        // at the moment of closing.
        run.State.gameStatc = state;

        run.Click(page.BtnClose.Transform);

        Assert.False(page.SceneObject.IsActive);
        // The closed page is hidden but not taken off the stack; the next panel is pushed on top
        // of it.
        Assert.Contains(page, MenuRun.Manager.Stack);
        Assert.StartsWith(next, MenuRun.Top!.SceneObject.Name);
        Assert.True(MenuRun.Top.SceneObject.IsActive);
    }

    [Fact]
    public void APageOpenedFromTheBookClosesToTheStartScreenNotTheBook()
    {
        var run = Boot();
        var book = run.OpenBook();
        // Sign 2 is saved as collected while the book already exists, so the book is closed and
        // opened again to let its card pick that up.
        Settings.Write(SaveKeys.Sign + 2, 1);
        run.Click(book.closebookBtn.Transform);
        run.OpenBook();
        run.Click(book.signs[1].Transform.Find("SignBtn")!);
        var page = Assert.IsType<BookPagePanel>(MenuRun.Top);

        run.Click(page.BtnClose.Transform);

        Assert.IsType<StartPanel>(MenuRun.Top);
        Assert.False(book.SceneObject.IsActive);
        Assert.True(MenuRun.MenuShown);
    }

    [Fact]
    public void ReplayLoadsTheSignsLevelUnderTheMenuWithTheCameraGlidingToTheMenuView()
    {
        var run = Boot();
        // Past the camera's own swing into the menu view at start-up.
        run.Host.RunFor(2f);
        var camera = Opening.MainCamera.Transform;
        // The camera is put well away from the menu view, so there is a distance to glide and its
        // progress can be measured.
        camera.Position = new Vector3(0f, 19f, -9.5f);
        camera.EulerAngles = new Vector3(61f, 0f, 0f);
        run.State.gameStatc = GameStatc.GameWin;
        var page = OpenPage(run, 23);

        float start = run.Engine.Clock.Seconds;
        run.Click(page.Transform.Find("Card/ReplayButton")!);

        Assert.False(page.SceneObject.IsActive);
        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
        Assert.IsType<StartPanel>(MenuRun.Top);
        Assert.Equal(23, run.State.curLevel);
        // The level is loaded before the start screen is shown, so it shows the replayed level's number.
        Assert.Equal("23", Opening.Panel<StartPanel>().CurText.Content);

        // Turning and moving end at different times: 0.6 s after the click the camera already
        // faces the menu angles but is still more than 0.5 away, and by 0.85 s it has arrived.
        run.Host.RunUntil(() => run.Engine.Clock.Seconds - start >= 0.6f, 100);
        Assert.True(Vector3.Distance(camera.Position, CameraSceneObjects.MenuPosition) > 0.5f, "the glide is over too soon");
        Assert.True(Quaternions.AngleBetween(camera.Rotation, Quaternions.FromEuler(CameraSceneObjects.MenuAngles)) < 0.5f);
        run.Host.RunUntil(() => run.Engine.Clock.Seconds - start >= 0.85f, 100);
        Assert.True(Vector3.Distance(camera.Position, CameraSceneObjects.MenuPosition) < 1e-3f);
        Assert.True(MenuRun.MenuShown);
    }
}
