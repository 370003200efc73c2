using System.Diagnostics;

namespace SkarnVale.Benchmarks;

/// <summary>Measures on the calling thread, for work that belongs to the engine's main thread or takes long.</summary>
internal static class Measure
{
    // Long enough for the run time to have replaced its first, quick compilation of the code by the optimised one.
    private static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(1.5);

    /// <inheritdoc cref="Interleaved"/>
    public static Cost One(Action work, int calls = 1, int rounds = 15) => Interleaved([work], calls, rounds)[0];

    /// <inheritdoc cref="Interleaved"/>
    public static (Cost Measured, Cost Baseline) Against(Action work, Action baseline, int calls = 1, int rounds = 15)
    {
        var costs = Interleaved([work, baseline], calls, rounds);
        return (costs[0], costs[1]);
    }

    /// <summary>
    /// The cost of one call after a warm-up: the median round's time, and the mean of what this thread allocated. Contenders
    /// take turns in every round, so that a change in the machine's load hits them alike.
    /// </summary>
    /// <param name="calls">How many calls are timed together in a round.</param>
    public static Cost[] Interleaved(Action[] contenders, int calls = 1, int rounds = 15)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < s_warmUp;)
            Array.ForEach(contenders, work => Round(work, calls));

        List<Cost>[] samples = [.. contenders.Select(_ => new List<Cost>())];
        for (int round = 0; round < rounds; round++)
        {
            for (int i = 0; i < contenders.Length; i++)
                samples[i].Add(Round(contenders[i], calls));
        }

        return [.. samples.Select(Summarize)];
    }

    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }

    private static Cost Round(Action work, int calls)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < calls; i++)
            work();

        double seconds = (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;
        return new Cost(seconds, GC.GetAllocatedBytesForCurrentThread() - allocated).Per(calls);
    }

    private static Cost Summarize(List<Cost> rounds) =>
        new(Median(rounds.Select(round => round.Seconds)), rounds.Average(round => round.Bytes));
}
