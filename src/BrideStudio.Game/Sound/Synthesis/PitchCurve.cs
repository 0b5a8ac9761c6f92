namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// A frequency that changes over time through fixed points. Between points it moves in log
/// frequency along an eased curve, the way a finger slides along a string (meend).
/// </summary>
public sealed class PitchCurve
{
    private readonly double[] _times;
    private readonly double[] _logFrequencies;

    private PitchCurve(double[] times, double[] frequencies)
    {
        _times = times;
        _logFrequencies = frequencies.Select(f => Math.Log(f)).ToArray();
        Lowest = frequencies.Min();
        Highest = frequencies.Max();
        Start = frequencies[0];
        End = frequencies[^1];
    }

    public double Lowest { get; }
    public double Highest { get; }
    public double Start { get; }
    public double End { get; }

    /// <summary>When the last change of pitch is over.</summary>
    public double SettlesAt => _times[^1];

    public static PitchCurve Constant(double frequency) => new([0.0], [frequency]);

    /// <summary>Holds <paramref name="from"/>, slides to <paramref name="to"/> between the two times, then holds.</summary>
    public static PitchCurve Glide(double from, double to, double glideStart, double glideEnd) =>
        new([glideStart, Math.Max(glideEnd, glideStart)], [from, to]);

    /// <summary>A curve through (time, frequency) points given in time order.</summary>
    public static PitchCurve Through(params (double Time, double Frequency)[] points)
    {
        if (points.Length == 0) throw new ArgumentException("A pitch curve needs at least one point.", nameof(points));
        for (var i = 1; i < points.Length; i++)
        {
            if (points[i].Time < points[i - 1].Time) throw new ArgumentException("Pitch points must be in time order.", nameof(points));
        }
        return new PitchCurve(points.Select(p => p.Time).ToArray(), points.Select(p => p.Frequency).ToArray());
    }

    public PitchCurve Transposed(double ratio) =>
        new(_times, _logFrequencies.Select(f => Math.Exp(f) * ratio).ToArray());

    public double At(double time)
    {
        if (time <= _times[0]) return Start;
        var last = _times.Length - 1;
        if (time >= _times[last]) return End;
        var i = 1;
        while (_times[i] < time) i++;
        var span = _times[i] - _times[i - 1];
        var t = span <= 0 ? 1.0 : (time - _times[i - 1]) / span;
        var eased = t * t * (3.0 - 2.0 * t);
        return Math.Exp(_logFrequencies[i - 1] + (_logFrequencies[i] - _logFrequencies[i - 1]) * eased);
    }
}
