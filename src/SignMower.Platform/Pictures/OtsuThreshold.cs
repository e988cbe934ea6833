namespace SignMower.Platform.Pictures;

/// <summary>Otsu's method: the threshold that best splits a histogram into two classes (the largest between-class variance).</summary>
public static class OtsuThreshold
{
    /// <summary>The threshold t (values at or below t form the lower class), or null when the histogram holds a single value.</summary>
    public static int? Find(IReadOnlyList<long> histogram)
    {
        ArgumentNullException.ThrowIfNull(histogram);
        long total = 0;
        double sum = 0;
        for (int v = 0; v < histogram.Count; v++)
        {
            total += histogram[v];
            sum += (double)v * histogram[v];
        }
        if (total == 0) return null;
        long below = 0;
        double sumBelow = 0, best = 0;
        int? threshold = null;
        for (int t = 0; t < histogram.Count - 1; t++)
        {
            below += histogram[t];
            sumBelow += (double)t * histogram[t];
            long above = total - below;
            if (below == 0 || above == 0) continue;
            double meanBelow = sumBelow / below, meanAbove = (sum - sumBelow) / above;
            double between = (double)below * above * (meanBelow - meanAbove) * (meanBelow - meanAbove);
            if (between > best)
            {
                best = between;
                threshold = t;
            }
        }
        return threshold;
    }
}
