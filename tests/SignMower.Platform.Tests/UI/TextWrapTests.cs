/*
 * Checks TextWrap.Lines with a fixed character width, so each expected break can be worked out by
 * hand.
 */
namespace SignMower.Platform.Tests.UI;

public sealed class TextWrapTests
{
    // Every character is 10 wide, a Chinese one 20.
    private static float Measure(string s) => s.Sum(c => c > 0x2E80 ? 20f : 10f);

    /// <summary>
    /// A bar in the expected text marks a break. A closing comma may hang over the limit (100 wide
    /// at 80), an opening quote moves down with its character, and a last Chinese character takes
    /// the one before it along: 十 fits in 200 but joins 上. A single Latin word may stand alone.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 100f, "the quick|brown fox")]
    [InlineData("short", 100f, "short")]
    [InlineData("恭喜通关更多关卡很快到来", 100f, "恭喜通关更|多关卡很快|到来")]
    [InlineData("恭喜通关，更多关卡", 80f, "恭喜通关，|更多关卡")]
    [InlineData("unbreakableword", 50f, "unbre|akabl|eword")]
    [InlineData("one\ntwo", 1000f, "one|two")]
    [InlineData("Go 开始游戏", 80f, "Go 开始|游戏")]
    [InlineData("一二三四五六七八九十上。", 200f, "一二三四五六七八九|十上。")]
    [InlineData("一二三四五六七八九，上。", 200f, "一二三四五六七八|九，上。")]
    [InlineData("一二三四五六七八九十上", 200f, "一二三四五六七八九|十上")]
    [InlineData("一二三四五六七八九十上。\n一二", 200f, "一二三四五六七八九|十上。|一二")]
    [InlineData("一二三四五六七八九“好”", 200f, "一二三四五六七八九|“好”")]
    [InlineData("one two three four x", 100f, "one two|three four|x")]
    public void LinesBreakAtSpacesForWordsAndAnywhereForChinese(string text, float width, string expected)
    {
        var lines = TextWrap.Lines(text, width, Measure);

        Assert.Equal(expected.Split('|'), lines);
    }
}
