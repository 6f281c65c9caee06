/*
 * Adds a P99 column to the benchmark summary, taking the value from each case's result statistics
 * and formatting it with its unit.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace DinoPairs.Bench;

/// <summary>The 99th percentile of the measured operations' times.</summary>
public sealed class P99Column : IColumn
{
    public string Id => nameof(P99Column);
    public string ColumnName => "P99";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Time;
    public string Legend => "99th percentile of the operation times";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        // A case without results has no statistics and shows a dash.
        if (statistics == null) return "-";
        double nanoseconds = statistics.Percentiles.Percentile(99);
        // The unit is chosen per value, not taken from the style: 2,500,000 ns prints as 2.500 ms,
        // while 1,500 ns, being under a million, prints as 1.5 us.
        return nanoseconds >= 1e6 ? $"{nanoseconds / 1e6:0.000} ms" : $"{nanoseconds / 1e3:0.0} us";
    }

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;
}
