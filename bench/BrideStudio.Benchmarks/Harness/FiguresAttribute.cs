using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>Adds a <see cref="FigureColumn"/> per named figure to a benchmark class's summary.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FiguresAttribute(params string[] figures)
    : ColumnConfigBaseAttribute(figures.Select(f => (IColumn)new FigureColumn(f)).ToArray());
