/*
 * Tests the sign book opened from the menu: the collected count, the order and look of its 120
 * cards, and what closing it does to the screen below and to the mower. A test boots a menu run
 * with chosen saved signs, opens the book through that run and reads the panel's own fields. Save
 * keys number the signs from 1 while the card array starts at 0, so card i stands for sign i + 1.
 */
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

public class BookListTests
{
    /// <summary>
    /// Signs 7, 2 and 119 give 119, 7, 2 and then 1, 3, 4: the rest rises from 1 and skips 2, which
    /// already stood in front.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 1, 2, 3 })]
    [InlineData(new[] { 3, 5 }, new[] { 5, 3, 1, 2, 4, 6 })]
    [InlineData(new[] { 1, 120 }, new[] { 120, 1, 2, 3 })]
    [InlineData(new[] { 7, 2, 119 }, new[] { 119, 7, 2, 1, 3, 4 })]
    public void CollectedCardsStandFirstHighestNumberFirstThenTheRestInRisingOrder(int[] signs, int[] firstCards)
    {
        var run = MenuRun.Boot(signs: signs);

        var book = run.OpenBook();

        Assert.Equal(signs.Length.ToString(), book.curNum.Content);
        Assert.Equal("120", book.tatolNum.Content);
        var order = MenuRun.CardOrder(book);
        Assert.Equal(120, order.Count);
        Assert.Equal(firstCards, order.Take(firstCards.Length));
        for (int i = 0; i < 120; i++)
        {
            // The array stays in sign order whatever the shown order is, so the index gives the
            // sign number.
            var card = book.signs[i];
            bool collected = signs.Contains(i + 1);
            Assert.Equal(collected, MenuRun.Collected(card));
            if (collected) Assert.Equal("level" + (i + 1), card.Transform.Find("SignBtn")!.Get<Image>()!.Sprite!.Name);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void OnlyASignKeyOfOneCountsAsCollected(int value)
    {
        // Sign 4 is properly collected beside the odd value on sign 9, so the count must be
        // exactly 1.
        var run = MenuRun.Boot(signs: new[] { 4 }, before: (store, _) => store.Write(SaveKeys.Sign + 9, value));

        var book = run.OpenBook();

        Assert.Equal("1", book.curNum.Content);
        Assert.False(MenuRun.Collected(book.signs[8]));
    }

    [Fact]
    public void OpeningTheBookAgainShowsTheSameCountAndOrderAndPicksUpSignsCollectedMeanwhile()
    {
        var run = MenuRun.Boot(signs: new[] { 3, 5 });
        var book = run.OpenBook();
        var order = MenuRun.CardOrder(book);

        run.Click(book.closebookBtn.Transform);
        run.OpenBook();
        Assert.Equal("2", book.curNum.Content);
        Assert.Equal(order, MenuRun.CardOrder(book));

        run.Click(book.closebookBtn.Transform);
        // Written while the book is closed, so a count or order kept from the last opening would
        // fail here.
        Settings.Write(SaveKeys.Sign + 40, 1);
        run.OpenBook();
        Assert.Equal("3", book.curNum.Content);
        Assert.Equal(new[] { 40, 5, 3, 1 }, MenuRun.CardOrder(book).Take(4));
    }

    [Fact]
    public void EveryCardShowsItsSignNumberOnItsCover()
    {
        var run = MenuRun.Boot();
        var book = run.OpenBook();

        for (int i = 0; i < 120; i++)
        {
            var cover = book.signs[i].Transform.Find("back")!.SceneObject.FindInChildren<Text>()!;
            Assert.Equal((i + 1).ToString(), cover.Content);
        }
    }

    [Theory]
    [InlineData(GameStatc.MainUI, false)]
    [InlineData(GameStatc.Playing, true)]
    [InlineData(GameStatc.GameWin, false)]
    public void ClosingTheBookReturnsToTheScreenBelowAndLetsTheMowerGoOnlyDuringPlay(GameStatc state, bool moves)
    {
        var run = MenuRun.Boot();
        var start = Opening.Panel<StartPanel>();
        var book = run.OpenBook();
        Assert.False(start.SceneObject.IsActive);

        // Set while the book is still open, because the state at the moment of closing decides
        // whether the mower may move.
        run.State.gameStatc = state;
        run.Click(book.closebookBtn.Transform);

        Assert.False(book.SceneObject.IsActive);
        Assert.Same(start, MenuRun.Top);
        Assert.True(start.SceneObject.IsActive);
        Assert.Equal(moves, run.State.enableMove);
    }
}
