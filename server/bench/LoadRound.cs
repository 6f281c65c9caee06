using System.Diagnostics;

namespace DinoPairs.Server.Bench;

/// <summary>
/// A bounded load round on loopback: a fixed number of requests shared by concurrent workers, each
/// worker sending its next request when the previous one has finished, stopping early at a time limit.
/// </summary>
public static class LoadRound
{
    /// <summary>
    /// The latency of each request sent (in <see cref="Stopwatch"/> ticks) and when the round started and
    /// ended (<see cref="Stopwatch.GetTimestamp"/>: one monotonic clock, so rounds of several processes on one
    /// machine can be put together).
    /// </summary>
    public sealed record Raw(long[] Latencies, long StartedAt, long FinishedAt);

    public static async Task<LoadFigures> RunAsync(int requests, int workers, TimeSpan timeLimit, Func<int, Task> send)
    {
        var pausedBefore = GC.GetTotalPauseDuration();
        int gen0Before = GC.CollectionCount(0), gen2Before = GC.CollectionCount(2);
        var raw = await MeasureAsync(requests, workers, timeLimit, send);
        return Figures([raw]) with
        {
            GcPauseMilliseconds = (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds,
            Gen0Collections = GC.CollectionCount(0) - gen0Before,
            Gen2Collections = GC.CollectionCount(2) - gen2Before,
        };
    }

    public static async Task<Raw> MeasureAsync(int requests, int workers, TimeSpan timeLimit, Func<int, Task> send)
    {
        long[] latencies = new long[requests];
        int claimed = -1;
        long startedAt = Stopwatch.GetTimestamp();
        var clock = Stopwatch.StartNew();

        async Task Worker()
        {
            while (clock.Elapsed < timeLimit)
            {
                int index = Interlocked.Increment(ref claimed);
                if (index >= requests) return;
                long started = Stopwatch.GetTimestamp();
                await send(index);
                latencies[index] = Stopwatch.GetTimestamp() - started;
            }
        }

        await Task.WhenAll(Enumerable.Range(0, workers).Select(_ => Task.Run(Worker)));
        long finishedAt = Stopwatch.GetTimestamp();
        return new Raw(latencies[..Math.Min(claimed + 1, requests)], startedAt, finishedAt);
    }

    /// <summary>The figures of rounds run at the same time (by several processes): all their requests, from the first start to the last end.</summary>
    public static LoadFigures Figures(IReadOnlyCollection<Raw> rounds)
    {
        long[] sorted = [.. rounds.SelectMany(round => round.Latencies)];
        Array.Sort(sorted);
        var elapsed = Stopwatch.GetElapsedTime(rounds.Min(round => round.StartedAt), rounds.Max(round => round.FinishedAt));
        return new LoadFigures(sorted.Length, elapsed, Milliseconds(Percentile(sorted, 0.50)), Milliseconds(Percentile(sorted, 0.99)));
    }

    static long Percentile(long[] sorted, double fraction) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(fraction * sorted.Length) - 1)];

    static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
