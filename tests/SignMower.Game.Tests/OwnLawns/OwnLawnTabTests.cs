/*
 * Drives the lawn tab of the book by clicks, keys and pad, over a picture shelf held in memory.
 * BookOnLawnTab waits for the start screen, fills the shelf, opens the book and clicks the tab;
 * the tests then act on the cards and compare their names with the shelf's list, which runs from
 * newest to oldest. They cover removal with its question, playing a lawn again, the limit of eight
 * kept lawns and the view the book opens on.
 */
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.OwnLawns;

public class OwnLawnTabTests
{
    /// <summary>A kept lawn's picture: a dark disc of the given radius on white, as the shelf keeps it.</summary>
    private static Picture Sign(double radius)
    {
        var rgba = new byte[100 * 100 * 4];
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 100; x++)
            {
                // Measured from the pixel's centre, so the disc is symmetric about 50. With radius
                // 10, pixel (59, 50) gives 90.25 + 0.25 and is dark, pixel (60, 50) gives 110.25 +
                // 0.25 and is light.
                double dx = x + 0.5 - 50, dy = y + 0.5 - 50;
                byte g = dx * dx + dy * dy < radius * radius ? (byte)20 : (byte)250;
                int k = (y * 100 + x) * 4;
                rgba[k] = rgba[k + 1] = rgba[k + 2] = g;
                rgba[k + 3] = 255;
            }
        return new Picture(100, 100, rgba);
    }

    /// <summary>
    /// Keeps one lawn for each radius in the order given, so the last radius is the newest lawn and
    /// becomes card 0. The shelf is set and filled before the book is pushed, so the tab has the
    /// lawns to show when it opens.
    /// </summary>
    private static (GameRun Run, OwnLawnTab Tab, MemoryPictureShelf Shelf) BookOnLawnTab(params double[] radii)
    {
        var run = Opening.Boot();
        Assert.True(run.Host.RunUntil(() => LevelManager.Instance.AtStartScreen, 300), "the start screen never came up");
        var shelf = new MemoryPictureShelf();
        run.Engine.KeptPictures = shelf;
        foreach (var r in radii) shelf.Keep(Sign(r));
        GameFace.Face.uIManager.PushPanel(PanelType.BookList);
        run.Step();
        var tab = Opening.Panel<BookListPanel>().SceneObject.Get<OwnLawnTab>()!;
        run.Click(tab.lawnTab.Transform);
        return (run, tab, shelf);
    }

    /// <summary>
    /// Reads the tab's children anew at each call. Call it again after a removal, since an array
    /// taken earlier still holds the removed card.
    /// </summary>
    private static OwnLawnCard[] Cards(OwnLawnTab tab) => tab.lawnContent.Children.Select(c => c.SceneObject.Get<OwnLawnCard>()!).ToArray();

    [Fact]
    public void TheLawnTabShowsTheKeptLawnsNewestFirstInPlaceOfTheSigns()
    {
        var (_, tab, shelf) = BookOnLawnTab(10, 20, 30);

        Assert.True(tab.lawnView.IsActiveInTree);
        Assert.All(tab.signViews, v => Assert.False(v.IsActiveInTree));
        Assert.Equal(shelf.List(), Cards(tab).Select(c => c.LawnName));
        Assert.All(Cards(tab), c => Assert.Equal((100, 100), (c.picture.Texture!.Width, c.picture.Texture.Height)));
        Assert.False(tab.emptyNote.IsActive);
    }

    [Fact]
    public void RemovingALawnTakesItOffTheShelfAndTheTab()
    {
        var (run, tab, shelf) = BookOnLawnTab(10, 20);
        var newest = Cards(tab)[0];
        string removed = newest.LawnName;

        run.Click(newest.removeBtn.Transform);
        // The card's button only opens the question; the lawn goes when the question's own button
        // is clicked.
        run.Click(Question.RemoveButton.Transform);

        Assert.DoesNotContain(removed, shelf.List());
        Assert.Equal(shelf.List(), Cards(tab).Select(c => c.LawnName));
        run.Click(Cards(tab)[0].removeBtn.Transform);
        run.Click(Question.RemoveButton.Transform);
        Assert.Empty(Cards(tab));
        Assert.True(tab.emptyNote.IsActiveInTree);
    }

    /// <summary>
    /// The ways to turn the question down, one for each kind of input: pointer, keyboard and pad.
    /// </summary>
    public enum Keep { CancelButton, Escape, PadEast }

    [Theory]
    [InlineData(Keep.CancelButton)]
    [InlineData(Keep.Escape)]
    [InlineData(Keep.PadEast)]
    public void RemovingAsksOnceAndKeepsTheLawnWhenThePlayerSaysNo(Keep way)
    {
        var (run, tab, shelf) = BookOnLawnTab(10, 20);
        var kept = shelf.List();

        run.Click(Cards(tab)[0].removeBtn.Transform);

        Assert.True(Question.SceneObject.IsActive);
        Assert.Equal("删除这块草坪？", Question.SceneObject.FindAllInChildren<Text>().First().Content);
        // Two quick Enters must not remove it: the focus starts on keeping it.
        Assert.Same(Question.CancelButton, run.Engine.System<FocusSystem>().Current);
        switch (way)
        {
            case Keep.CancelButton: run.Click(Question.CancelButton.Transform); break;
            case Keep.Escape: run.Host.PressKey(Key.Escape); run.Step(2); break;
            case Keep.PadEast:
                // The button stays held in the input until it is cleared, so it is released here
                // before the steps that follow.
                run.Engine.Input.Next.Gamepad.Buttons.Add(PadButton.East);
                run.Step(2);
                run.Engine.Input.Next.Gamepad.Buttons.Clear();
                break;
        }
        run.Step();

        Assert.False(Question.SceneObject.IsActive);
        Assert.Equal(kept, shelf.List());
        Assert.Equal(kept, Cards(tab).Select(c => c.LawnName));
        // The book stays open under the question.
        Assert.IsType<BookListPanel>(GameFace.Face.uIManager.Stack.First());
        Assert.True(tab.lawnView.IsActiveInTree);

        // And the keys alone reach "删除".
        run.Click(Cards(tab)[0].removeBtn.Transform);
        // The focus starts on CancelButton, so a single Tab has to bring it to RemoveButton before
        // Enter can remove the lawn.
        run.Host.PressKey(Key.Tab);
        run.Step(2);
        Assert.Same(Question.RemoveButton, run.Engine.System<FocusSystem>().Current);
        run.Host.PressKey(Key.Enter);
        run.Step(2);
        // The list runs newest first and the question was asked of card 0, so just the first name
        // is gone.
        Assert.Equal(kept.Skip(1), shelf.List());
    }

    /// <summary>
    /// Inactive objects are included because the tests also look at the question after it has
    /// closed.
    /// </summary>
    private static LawnRemoveConfirm Question => Opening.Canvas.SceneObject.FindInChildren<LawnRemoveConfirm>(includeInactive: true)!;

    [Fact]
    public void PlayingALawnAgainClosesTheBookAndLoadsItAtTheStartScreen()
    {
        var (run, tab, _) = BookOnLawnTab(12, 25);
        // Card 1 is the older lawn, the one of radius 12, so the expected weeds are worked out
        // from that same sign, apart from the book.
        var card = Cards(tab)[1];
        int weeds = LawnPictureMaker.FromSign(Sign(12)).Lawn!.Weeds;

        run.Click(card.playBtn.Transform);

        Assert.IsType<StartPanel>(GameFace.Face.uIManager.Stack.First());
        Assert.Equal(card.LawnName, LevelManager.Instance.OwnLawnCur?.Name);
        Assert.Equal(weeds, run.State.WeedsNum);
        Assert.Equal("我的", Opening.Panel<StartPanel>().CurText.Content);
    }

    [Fact]
    public void KeepingALawnPastTheEighthDropsTheOldestFromTheShelf()
    {
        var shelf = new MemoryPictureShelf();
        var names = Enumerable.Range(0, 10).Select(i => KeptLawns.Keep(shelf, Sign(10 + i))).ToList();

        // Of the ten names, the eight newest are numbers 9 down to 2; 0 and 1 have dropped off.
        Assert.Equal(names.AsEnumerable().Reverse().Take(8), shelf.List());
    }

    [Fact]
    public void TheBookOpensOnTheSignsAgain()
    {
        var (run, tab, _) = BookOnLawnTab(20);
        // The book is closed while the lawns are showing, so opening it again has to bring the
        // signs back.
        Opening.Panel<BookListPanel>().CloseBook();

        GameFace.Face.uIManager.PushPanel(PanelType.BookList);
        run.Step();

        Assert.False(tab.lawnView.IsActiveInTree);
        Assert.All(tab.signViews, v => Assert.True(v.IsActiveInTree));
    }
}
