/*
 * Checks the ranges, end points and repeatability of RandomSource, and that the engine's seed
 * reaches Chance. Fixed seeds make the loops over many draws give the same result on each run. The
 * static UnitFromBits, and the Between that is handed its unit, let the tests hit the ends of a
 * range directly, which random draws would seldom do.
 */
namespace SignMower.Platform.Tests.Runtime;

public sealed class RandomTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    [InlineData(10, 17)]
    public void IntegerRangesExcludeTheUpperBoundAndReachEveryOtherValue(int min, int max)
    {
        var random = new RandomSource(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++) seen.Add(random.Between(min, max));

        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    /// <summary>
    /// The second case has its bounds the wrong way round and still gives the first argument, 4.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    public void AnEmptyIntegerRangeGivesItsMinimum(int min, int max) =>
        Assert.Equal(min, new RandomSource(1).Between(min, max));

    [Fact]
    public void TheWidestIntegerRangeStaysInsideIt()
    {
        var random = new RandomSource(9);
        // The width of this range, 2^32 - 1, does not fit in an int, so a plain int subtraction
        // would overflow.
        for (int i = 0; i < 1000; i++) Assert.NotEqual(int.MaxValue, random.Between(int.MinValue, int.MaxValue));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-5f, -4.9f)]
    [InlineData(2f, 2f)]
    public void FloatRangesStayInsideBothBounds(float min, float max)
    {
        var random = new RandomSource(7);
        for (int i = 0; i < 5000; i++) Assert.InRange(random.Between(min, max), min, max);
    }

    // The draw maps the generator's top 32 bits onto 0..1, so the all-zero and all-one words give the ends.
    [Theory]
    [InlineData(0UL, 0f)]
    [InlineData(0x0000_0000_FFFF_FFFFUL, 0f)]
    [InlineData(ulong.MaxValue, 1f)]
    [InlineData(0x8000_0000_0000_0000UL, 0.5f)]
    public void UnitDrawsReachBothEnds(ulong bits, float unit) => Assert.Equal(unit, RandomSource.UnitFromBits(bits), 6);

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 1.7f)]
    [InlineData(1e-3f, 1e7f)]
    [InlineData(0.7f, 0.1f)]
    public void TheEndsOfTheUnitLandExactlyOnTheBounds(float min, float max)
    {
        // Compared without a tolerance: the common min + (max - min) * t can miss max at t = 1 by
        // rounding.
        Assert.Equal(min, RandomSource.Between(min, max, 0f));
        Assert.Equal(max, RandomSource.Between(min, max, 1f));
    }

    [Fact]
    public void TheSameSeedGivesTheSameDraws()
    {
        var a = new RandomSource(1234);
        var b = new RandomSource(1234);
        var c = new RandomSource(1235);
        // ToList draws once and keeps the numbers; a lazy query would draw new ones for the second
        // comparison.
        var drawsA = Enumerable.Range(0, 50).Select(_ => a.Between(0, 1000)).ToList();
        var drawsB = Enumerable.Range(0, 50).Select(_ => b.Between(0, 1000)).ToList();
        var drawsC = Enumerable.Range(0, 50).Select(_ => c.Between(0, 1000)).ToList();

        Assert.Equal(drawsA, drawsB);
        Assert.NotEqual(drawsA, drawsC);
    }

    [Fact]
    public void TheEnginesSeedDrivesTheGameFacingRandom()
    {
        float[] Draws(ulong seed)
        {
            // Creating a host also makes its engine the one Chance draws from, so the host itself
            // need not be kept.
            HeadlessHost.Create(seed: seed);
            return [Chance.Between(0f, 10f), Chance.Between(0, 100), Chance.Fraction];
        }

        Assert.Equal(Draws(5), Draws(5));
        Assert.NotEqual(Draws(5), Draws(6));
    }

    [Fact]
    public void AZeroSeedStillGivesVariedDraws()
    {
        // Some generators, such as plain xorshift, stick at 0 when their state starts at 0.
        var random = new RandomSource(0);
        Assert.True(Enumerable.Range(0, 20).Select(_ => random.NextULong()).Distinct().Count() == 20);
    }
}
