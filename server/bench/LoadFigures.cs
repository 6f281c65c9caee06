using System.Collections.Concurrent;

namespace DinoPairs.Server.Bench;

/// <summary>Throughput and latency of one bounded load round, and the rounds kept per benchmark case.</summary>
public sealed record LoadFigures(int Requests, TimeSpan Elapsed, double P50Milliseconds, double P99Milliseconds)
{
    public double RequestsPerSecond => Requests / Elapsed.TotalSeconds;

    static readonly ConcurrentDictionary<string, ConcurrentQueue<LoadFigures>> rounds = new();

    /// <summary>A case's key: the benchmark and its parameters ("Players=1000, Backend=SQLite").</summary>
    public static string Key(string method, string parameters) => $"{method}|{parameters}";

    public static void Record(string key, LoadFigures figures)
    {
        rounds.GetOrAdd(key, _ => new()).Enqueue(figures);
        Console.WriteLine($"// load round {key}: {figures.Requests} requests, {figures.RequestsPerSecond:0} req/s, p50 {figures.P50Milliseconds:0.00} ms, p99 {figures.P99Milliseconds:0.00} ms");
    }

    /// <summary>The median of the case's rounds: robust against the warm-up rounds BenchmarkDotNet runs first.</summary>
    public static double? Median(string key, Func<LoadFigures, double> pick)
    {
        if (!rounds.TryGetValue(key, out var kept) || kept.IsEmpty) return null;
        double[] values = [.. kept.Select(pick).Order()];
        return values[values.Length / 2];
    }
}
