/*
 * Checks that a card in the sign book finds its sign by the number in its picture's name, such as
 * 12 in "level12", and opens the page for it. A name that yields no number must open nothing and
 * leave one line in the log.
 */
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

public class SignCardTests
{
    [Fact]
    public void ACardOpensThePageOfTheSignItsPictureIsNamedFor()
    {
        var run = MenuRun.Boot(signs: new[] { 12, 30 });
        var book = run.OpenBook();

        // Sign 12 is the second card, in the first row.
        run.Click(book.signs[11].Transform.Find("SignBtn")!);

        Assert.Equal(12, run.State.SignIndex);
        var page = Assert.IsType<BookPagePanel>(MenuRun.Top);
        Assert.Equal("level12", page.findSignImg.Sprite!.Name);
        Assert.False(book.SceneObject.IsActive);
    }

    /// <summary>
    /// The cases are a missing number, a name shorter than the prefix, letters in or after the
    /// number, and a number too large for an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("level")]
    [InlineData("lev")]
    [InlineData("levelX")]
    [InlineData("level12b")]
    [InlineData("level99999999999")]
    public void APictureNameWithoutASignNumberOpensNothingAndSaysSoOnce(string name)
    {
        var run = MenuRun.Boot(signs: new[] { 12 });
        var book = run.OpenBook();
        var card = book.signs[11].Get<ListToCard>()!;
        card.CardBtn.Get<Image>()!.Sprite = new Sprite(new Texture(4, 4), name);
        int signBefore = run.State.SignIndex;
        // Booting may log too, so only entries added after this count are examined.
        int logBefore = run.Engine.Log.Entries.Count;

        card.RePlay();

        Assert.Same(book, MenuRun.Top);
        Assert.Equal(signBefore, run.State.SignIndex);
        var said = run.Engine.Log.Entries.Skip(logBefore).ToList();
        Assert.Single(said);
        Assert.Contains($"'{name}'", said[0].Text);
    }
}
