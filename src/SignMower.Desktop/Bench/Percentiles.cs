/*
 * Sorts a copy of the values and returns one of them by rank, never an interpolated figure.
 */
namespace SignMower.Desktop;

/// <summary>The benches' percentiles.</summary>
internal static class Percentiles
{
    /// <summary>Nearest-rank percentile; NaN of nothing.</summary>
    public static double Of(IEnumerable<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return double.NaN;
        // Five values at p 0.5: 2.5 rounds up to rank 3, index 2; at p 0 the clamp lifts -1 to 0.
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
