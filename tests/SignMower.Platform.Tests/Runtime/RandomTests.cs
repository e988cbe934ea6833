/*
 * Tests RandomSource, the seeded generator, and Chance, the static front that game code draws
 * from. Fixed seeds make each run repeat the same draws, so the sampling loops cannot fail by luck
 * on one run and pass on the next. Integer ranges leave out the upper bound while float ranges may
 * reach it, and the static helpers let the exact ends be checked without waiting for a rare draw.
 */
namespace SignMower.Platform.Tests.Runtime;

public sealed class RandomTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    [InlineData(10, 17)]
    public void Integer_ranges_exclude_the_upper_bound_and_reach_every_other_value(int min, int max)
    {
        var random = new RandomSource(42);
        var seen = new HashSet<int>();
        // The widest case has only seven values, so 5000 draws are ample to meet each one.
        for (int i = 0; i < 5000; i++) seen.Add(random.Between(min, max));

        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    /// <summary>
    /// Equal or reversed bounds do not throw: (4, 1) gives 4.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max) =>
        Assert.Equal(min, new RandomSource(1).Between(min, max));

    /// <summary>
    /// The width here is 2^32 - 1, which wraps to -1 in int arithmetic and could pass for an empty
    /// range. Only int.MaxValue lies outside, so it is the one value to rule out.
    /// </summary>
    [Fact]
    public void The_widest_integer_range_stays_inside_it()
    {
        var random = new RandomSource(9);
        for (int i = 0; i < 1000; i++) Assert.NotEqual(int.MaxValue, random.Between(int.MinValue, int.MaxValue));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-5f, -4.9f)]
    [InlineData(2f, 2f)]
    public void Float_ranges_stay_inside_both_bounds(float min, float max)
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
    public void Unit_draws_reach_both_ends(ulong bits, float unit) => Assert.Equal(unit, RandomSource.UnitFromBits(bits), 6);

    /// <summary>
    /// Computing min + (max - min) in floats can miss max by a rounding step, hence the comparison
    /// without tolerance. Reversed bounds are kept as given, unlike with integers: 0 gives 0.7 and
    /// 1 gives 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 1.7f)]
    [InlineData(1e-3f, 1e7f)]
    [InlineData(0.7f, 0.1f)]
    public void The_ends_of_the_unit_land_exactly_on_the_bounds(float min, float max)
    {
        Assert.Equal(min, RandomSource.Between(min, max, 0f));
        Assert.Equal(max, RandomSource.Between(min, max, 1f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new RandomSource(1234);
        var b = new RandomSource(1234);
        var c = new RandomSource(1235);
        // ToList makes the draws once, here; a lazy sequence would draw new numbers whenever it
        // was enumerated.
        var drawsA = Enumerable.Range(0, 50).Select(_ => a.Between(0, 1000)).ToList();
        var drawsB = Enumerable.Range(0, 50).Select(_ => b.Between(0, 1000)).ToList();
        var drawsC = Enumerable.Range(0, 50).Select(_ => c.Between(0, 1000)).ToList();

        Assert.Equal(drawsA, drawsB);
        Assert.NotEqual(drawsA, drawsC);
    }

    [Fact]
    public void The_engines_seed_drives_the_game_facing_Random()
    {
        float[] Draws(ulong seed)
        {
            // Creating a host reseeds Chance, so the second Draws(5) starts the sequence over
            // instead of continuing it.
            HeadlessHost.Create(seed: seed);
            return [Chance.Between(0f, 10f), Chance.Between(0, 100), Chance.Fraction];
        }

        Assert.Equal(Draws(5), Draws(5));
        Assert.NotEqual(Draws(5), Draws(6));
    }

    [Fact]
    public void A_zero_seed_still_gives_varied_draws()
    {
        // Some generators stick at one value when their state is all zero; twenty distinct draws
        // show that this seed does not cause that.
        var random = new RandomSource(0);
        Assert.True(Enumerable.Range(0, 20).Select(_ => random.NextULong()).Distinct().Count() == 20);
    }
}
