using System.Diagnostics;

namespace SignMower.Desktop.Tests;

/// <summary>The sound switches' level moves over a few milliseconds, sample by sample, instead of between two samples.</summary>
public sealed class GainRampTests
{
    private const int Rate = 48000;

    [Theory]
    [InlineData(1f, 0.01f)] // the switch turns the sound quiet (-40 dB)
    [InlineData(0.01f, 1f)] // and back
    public void ASwitchRampsTheLevelOverAFewMillisecondsInEvenSteps(float before, float after)
    {
        var ramp = new GainRamp();
        long start = Stopwatch.GetTimestamp();
        ramp.Set(before, start - Stopwatch.Frequency);
        ramp.Set(after, start);
        var samples = Enumerable.Repeat(1f, 2 * 1024).ToArray();

        ramp.Apply(samples, channels: 2, Rate, start);

        var left = samples.Where((_, i) => i % 2 == 0).ToArray();
        int rampFrames = (int)Math.Ceiling(GainRamp.Seconds * Rate);
        float largest = left.Zip(left.Skip(1), (a, b) => MathF.Abs(b - a)).Prepend(MathF.Abs(left[0] - before)).Max();
        // 240 steps of a 5 ms ramp: none larger than a 200th of the way.
        Assert.True(largest <= MathF.Abs(after - before) / rampFrames * 1.01f, $"a step of {largest}");
        Assert.Equal(after, left[rampFrames - 1], 1e-4f);
        Assert.All(left[rampFrames..], v => Assert.Equal(after, v, 1e-6f));
        Assert.Equal(samples.Where((_, i) => i % 2 == 1), left);
    }

    [Fact]
    public void AChangeHalfWayThroughARampGoesOnFromWhereTheLevelIs()
    {
        var ramp = new GainRamp();
        long start = Stopwatch.GetTimestamp();
        long half = start + (long)(GainRamp.Seconds / 2 * Stopwatch.Frequency);
        ramp.Set(0f, start);
        ramp.Set(1f, half);
        var samples = new[] { 1f };

        ramp.Apply(samples, channels: 1, Rate, half);

        // Half way down to silence, then the first step back up.
        Assert.InRange(samples[0], 0.49f, 0.52f);
    }
}
