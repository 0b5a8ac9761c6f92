/*
 * Looks up, in the host process, the text a benchmark case's own process left through
 * BenchFigures, and shows it as a summary cell. Both GetValue overloads end in ValueOf, which
 * reads the file afresh for each cell.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>A summary column showing one figure that each case's own process recorded in <see cref="BenchFigures"/>.</summary>
public sealed class FigureColumn(string figure) : IColumn
{
    /// <summary>
    /// Includes the figure's name so that several of these columns in one summary keep distinct
    /// ids.
    /// </summary>
    public string Id => "Figure." + figure;
    public string ColumnName => figure;
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => false;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => $"{figure}: measured by the benchmark's own process (see bench/README.md)";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    /// <summary>
    /// A dash marks a case that recorded nothing, such as "art sharp (log)" for BareRaylibWindow.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => ValueOf(benchmarkCase) ?? "-";

    /// <summary>
    /// The style is ignored because the stored text already carries its units.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public override string ToString() => ColumnName;

    private string? ValueOf(BenchmarkCase benchmarkCase)
    {
        // The key must equal the one used when recording, for example
        // "StartupBenchmarks.ProcessStartToFirstFrame(Launch=Headless)"; a mismatch shows only as
        // a dash.
        var descriptor = benchmarkCase.Descriptor;
        var key = BenchFigures.Key(descriptor.Type.Name, descriptor.WorkloadMethod.Name,
            benchmarkCase.Parameters.Items.Select(p => (p.Name, (object?)p.Value)));
        return BenchFigures.Read(key, figure);
    }
}
