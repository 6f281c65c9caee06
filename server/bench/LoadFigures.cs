using System.Collections.Concurrent;

namespace DinoPairs.Server.Bench;

/// <summary>
/// Throughput and latency of one bounded load round, with the garbage collector's pauses during it (this
/// process's: in-process runs share it between the server and its clients), and the rounds kept per case.
/// </summary>
public sealed record LoadFigures(int Requests, TimeSpan Elapsed, double P50Milliseconds, double P99Milliseconds, double GcPauseMilliseconds = 0,
    int Gen0Collections = 0, int Gen2Collections = 0)
{
    public double RequestsPerSecond => Requests / Elapsed.TotalSeconds;

    /// <summary>The p99 of the floor route (a reply that needs no work) measured just before this round.</summary>
    public double? FloorP99Milliseconds { get; init; }

    /// <summary>The p99 of the floor route that also makes the database's and Redis's round trips, just before this round.</summary>
    public double? HopsFloorP99Milliseconds { get; init; }

    static readonly ConcurrentDictionary<string, ConcurrentQueue<LoadFigures>> rounds = new();

    /// <summary>A case's key: the benchmark and its parameters ("Players=1000, Backend=SQLite").</summary>
    public static string Key(string method, string parameters) => $"{method}|{parameters}";

    public static void Record(string key, LoadFigures figures)
    {
        rounds.GetOrAdd(key, _ => new()).Enqueue(figures);
        Console.WriteLine($"// load round {key}: {figures.Requests} requests, {figures.RequestsPerSecond:0} req/s, " +
            $"p50 {figures.P50Milliseconds:0.00} ms, p99 {figures.P99Milliseconds:0.00} ms (floors {figures.FloorP99Milliseconds:0.00}, with round trips {figures.HopsFloorP99Milliseconds:0.00}), " +
            $"GC {figures.GcPauseMilliseconds:0.0} ms paused in {figures.Gen0Collections} collections ({figures.Gen2Collections} of gen 2), " +
            $"load average {LoadAverage()}");
    }

    /// <summary>
    /// The median of the case's measured rounds. The first round of a case is BenchmarkDotNet's warm-up and
    /// is left out when there are others.
    /// </summary>
    public static double? Median(string key, Func<LoadFigures, double> pick)
    {
        if (!rounds.TryGetValue(key, out var kept) || kept.IsEmpty) return null;
        var measured = kept.Count > 1 ? kept.Skip(1) : kept;
        double[] values = [.. measured.Select(pick).Order()];
        return values[values.Length / 2];
    }

    /// <summary>The machine's one-minute load average (Linux), or "?" elsewhere.</summary>
    public static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "?"; }
        catch (UnauthorizedAccessException) { return "?"; }
    }
}
