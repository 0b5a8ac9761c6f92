using System.Diagnostics;

namespace BrideStudio.Window;

/// <summary>
/// Measures the real time between frames and, where vsync does not hold the loop back (a virtual
/// display, a driver that ignores it), keeps it under a frame-rate cap without burning a core.
/// </summary>
public sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly long _minTicks;
    private long _lastStart = -1;

    /// <param name="maxFps">Frames per second never exceeded; 0 for no cap.</param>
    public FramePacer(int maxFps)
    {
        _minTicks = maxFps > 0 ? Stopwatch.Frequency / maxFps : 0;
    }

    /// <summary>Waits out the cap, then returns the seconds since the previous frame began (1/60 for the first).</summary>
    public float BeginFrame()
    {
        if (_lastStart < 0)
        {
            _lastStart = _clock.ElapsedTicks;
            return 1f / 60f;
        }
        var due = _lastStart + _minTicks;
        // Sleep while a millisecond and more is left, then spin the rest for an even pace.
        while (_clock.ElapsedTicks < due - Stopwatch.Frequency / 500) Thread.Sleep(1);
        while (_clock.ElapsedTicks < due) Thread.SpinWait(64);
        var now = _clock.ElapsedTicks;
        var seconds = (now - _lastStart) / (float)Stopwatch.Frequency;
        _lastStart = now;
        return seconds;
    }
}
