/*
 * Passes the font to TrueTypeLayout.IsWhole, first complete and then cut to several lengths, and
 * expects only the complete one to be accepted.
 */
namespace SignMower.Desktop.Tests;

/// <summary>The font's table directory is checked before the native loader trusts its offsets.</summary>
public sealed class TrueTypeLayoutTests
{
    private static readonly byte[] Shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Desktop", "assets", "Fonts", "GameFont.ttf"));

    [Fact]
    public void TheShippedFontIsWhole() => Assert.True(TrueTypeLayout.IsWhole(Shipped));

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(40)]
    [InlineData(4096)]
    [InlineData(-1)]
    public void AFontCutShortIsNot(int length)
    {
        // A negative length counts from the end: -1 drops just the last byte.
        int kept = length < 0 ? Shipped.Length + length : length;
        Assert.False(TrueTypeLayout.IsWhole(Shipped.AsSpan(0, kept)));
    }
}
