/*
 * Shows the recorded load rounds as columns of the BenchmarkDotNet summary. Each static instance
 * pairs a heading and number format with a function that picks one figure from a round. `GetValue`
 * rebuilds the key that a case's rounds were recorded under, and `LoadFigures.Median` reduces them
 * to one number. The rounds must already be recorded in this process when the summary is made.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace DinoPairs.Server.Bench;

/// <summary>A summary column of the load rounds (the benchmarks run in-process, so the figures are at hand).</summary>
public sealed class LoadColumn(string name, Func<LoadFigures, double> pick, string format, string legend) : IColumn
{
    public static readonly IColumn RequestsPerSecond = new LoadColumn("req/s", f => f.RequestsPerSecond, "0", "Requests per second of a round (median of the rounds)");
    public static readonly IColumn P50 = new LoadColumn("p50 ms", f => f.P50Milliseconds, "0.00", "Median latency of a request (median of the rounds)");
    public static readonly IColumn P99 = new LoadColumn("p99 ms", f => f.P99Milliseconds, "0.00", "99th percentile latency of a request (median of the rounds)");
    /// <summary>
    /// A round without a floor measurement gives NaN, which `GetValue` can turn into a dash.
    /// </summary>
    public static readonly IColumn FloorP99 = new LoadColumn("floor p99 ms", f => f.FloorP99Milliseconds ?? double.NaN, "0.00",
        "99th percentile latency of the floor route (no work) just before each round: the machine's noise (median of the rounds)");
    public static readonly IColumn HopsFloorP99 = new LoadColumn("hops floor p99 ms", f => f.HopsFloorP99Milliseconds ?? double.NaN, "0.00",
        "p99 of a request that only makes the database's and Redis's round trips (SELECT 1, PING) just before each round (median of the rounds)");
    public static readonly IColumn GcPause = new LoadColumn("GC ms", f => f.GcPauseMilliseconds, "0.0", "Time the process was paused by the garbage collector during a round (median of the rounds)");

    /// <summary>
    /// Derived from the heading, so headings must differ for ids to differ.
    /// </summary>
    public string Id => "Load." + name;
    public string ColumnName => name;
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => legend;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // The text must equal the recorded key exactly, such as "Top20|Players=1000,
        // Backend=SQLite". Renaming, adding or reordering a benchmark parameter without changing
        // the recording side makes the lookup miss.
        double? value = LoadFigures.Median(LoadFigures.Key(benchmarkCase.Descriptor.WorkloadMethod.Name,
            string.Join(", ", benchmarkCase.Parameters.Items.Select(p => $"{p.Name}={p.Value}"))), pick);
        // Both a case with no rounds (null) and a NaN median show as "-". Otherwise 1.234 with
        // format "0.00" shows as "1.23", whatever the machine's culture.
        return value is { } figure && !double.IsNaN(figure) ? figure.ToString(format, System.Globalization.CultureInfo.InvariantCulture) : "-";
    }

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;
}
