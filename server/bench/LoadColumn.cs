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
        double? value = LoadFigures.Median(LoadFigures.Key(benchmarkCase.Descriptor.WorkloadMethod.Name,
            string.Join(", ", benchmarkCase.Parameters.Items.Select(p => $"{p.Name}={p.Value}"))), pick);
        return value?.ToString(format, System.Globalization.CultureInfo.InvariantCulture) ?? "-";
    }

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;
}
