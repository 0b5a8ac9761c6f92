using System.Globalization;
using BrideStudio.Window;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>
/// The window renderer's own account of each measured frame (<see cref="FrameTimings"/>), kept
/// in preallocated rings so recording allocates nothing, and its medians as figures.
/// </summary>
public sealed class FrameTimingLog
{
    public const string EngineCpuFigure = "engine CPU";
    public const string DriverFigure = "GL driver";
    public const string PresentFigure = "present";

    private const int Capacity = 1 << 16;

    private readonly double[] _cpu = new double[Capacity];
    private readonly double[] _driver = new double[Capacity];
    private readonly double[] _present = new double[Capacity];
    private int _frames;

    /// <summary>Keeps the last drawn frame's timings.</summary>
    public void Add(FrameTimings t)
    {
        var i = _frames++ & (Capacity - 1);
        _cpu[i] = t.Cpu;
        _driver[i] = t.Flush;
        _present[i] = t.Present;
    }

    /// <summary>Records the medians of the frames kept under <paramref name="key"/>.</summary>
    public void Record(string key)
    {
        var n = Math.Min(_frames, Capacity);
        if (n == 0) return;
        BenchFigures.Record(key, EngineCpuFigure, Median(_cpu, n));
        BenchFigures.Record(key, DriverFigure, Median(_driver, n));
        BenchFigures.Record(key, PresentFigure, Median(_present, n));
    }

    private static string Median(double[] values, int count)
    {
        var sorted = values.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        return string.Create(CultureInfo.InvariantCulture, $"{sorted[count / 2]:0.000} ms");
    }
}
