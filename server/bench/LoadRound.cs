using System.Diagnostics;

namespace DinoPairs.Server.Bench;

/// <summary>
/// A bounded load round on loopback: a fixed number of requests shared by concurrent workers, each
/// worker sending its next request when the previous one has finished, stopping early at a time limit.
/// </summary>
public static class LoadRound
{
    public static async Task<LoadFigures> RunAsync(int requests, int workers, TimeSpan timeLimit, Func<int, Task> send)
    {
        long[] latencies = new long[requests];
        int claimed = -1;
        var pausedBefore = GC.GetTotalPauseDuration();
        int gen0Before = GC.CollectionCount(0), gen2Before = GC.CollectionCount(2);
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
        var elapsed = clock.Elapsed;
        int done = Math.Min(claimed + 1, requests);
        long[] sorted = latencies[..done];
        Array.Sort(sorted);
        return new LoadFigures(done, elapsed, Milliseconds(Percentile(sorted, 0.50)), Milliseconds(Percentile(sorted, 0.99)),
            (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds, GC.CollectionCount(0) - gen0Before, GC.CollectionCount(2) - gen2Before);
    }

    static long Percentile(long[] sorted, double fraction) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(fraction * sorted.Length) - 1)];

    static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
