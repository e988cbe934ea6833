using System.Diagnostics;

namespace SignMower.Bench;

/// <summary>Times a piece of work over several runs after a warm-up and reports the minimum and the median.</summary>
public static class Measure
{
    /// <param name="prepare">Untimed set-up before every run; its result is handed to <paramref name="work"/>.</param>
    /// <param name="warmupSeconds">
    /// Warm-up time: the runtime compiles hot methods again, optimised, a while after their first calls, so
    /// runs inside the first second or so measure the quick first compilation instead of the code.
    /// </param>
    /// <returns>The run times in milliseconds, sorted.</returns>
    public static double[] Runs<TState>(string label, Func<TState> prepare, Action<TState> work, double warmupSeconds = 2, int runs = 20)
    {
        var warm = Stopwatch.StartNew();
        double cold = 0;
        for (int i = 0; i < 5 || warm.Elapsed.TotalSeconds < warmupSeconds; i++)
        {
            var first = prepare();
            var clock = Stopwatch.StartNew();
            work(first);
            if (i == 0) cold = clock.Elapsed.TotalMilliseconds;
        }

        var times = new double[runs];
        long allocated = 0;
        for (int i = 0; i < runs; i++)
        {
            var state = prepare();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            work(state);
            times[i] = clock.Elapsed.TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        Console.WriteLine($"{label}: min {times[0]:F2} ms, median {Median(times):F2} ms, max {times[^1]:F2} ms " +
            $"over {runs} runs; first (cold) run {cold:F2} ms; {allocated / runs / 1024.0:F0} KiB allocated a run");
        return times;
    }

    public static double Median(double[] sorted) =>
        sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}
