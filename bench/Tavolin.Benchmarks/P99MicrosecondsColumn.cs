/*
 * Adds a results column that reads a case's statistics from the summary and formats their 99th
 * percentile as text.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Tavolin.Benchmarks;

/// <summary>The 99th percentile of a case's measured rounds, in microseconds, for the rule benches' percentile configs.</summary>
internal sealed class P99MicrosecondsColumn(string legend, int priorityInCategory = 0) : IColumn
{
    public string Id => "P99Column";
    public string ColumnName => "P99 [us]";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => priorityInCategory;
    public bool IsNumeric => true;
    /// <summary>
    /// Dimensionless because the value is already converted and the column name carries the unit.
    /// </summary>
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => legend;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    /// <summary>
    /// BenchmarkDotNet keeps times in nanoseconds, so 45,678 becomes "45.68". A case without
    /// statistics shows "-". The invariant culture keeps the decimal point on any machine, and
    /// style is not used.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        summary[benchmarkCase]?.ResultStatistics is { } statistics
            ? (statistics.Percentiles.Percentile(99) / 1000.0).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)
            : "-";
}
