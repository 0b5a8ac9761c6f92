using System.Globalization;

namespace BrideStudio.Platform.Core;

public enum LogLevel { Info, Warn, Error }

/// <summary>One written log line.</summary>
public readonly record struct LogLine(double Time, LogLevel Level, string Text)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"[{Time:0.000}] {Level.ToString().ToUpperInvariant()} {Text}");
}

/// <summary>
/// The game log. Every line goes to each sink as "[seconds] LEVEL text" and is kept in memory
/// so automation can look for it.
/// </summary>
public sealed class GameLog
{
    private readonly List<LogLine> _lines = new();
    private readonly List<TextWriter> _sinks = new();
    private readonly HashSet<string> _onceKeys = new();
    private readonly object _gate = new();
    private Func<double> _clock;

    public GameLog(Func<double>? clock = null) => _clock = clock ?? (() => 0);

    /// <summary>Every line written so far, in order.</summary>
    public IReadOnlyList<LogLine> Lines => _lines;

    /// <summary>How many lines are kept in memory before the oldest are dropped.</summary>
    public int MemoryLimit { get; set; } = 200_000;

    /// <summary>Lines dropped from memory so far; indices into <see cref="Lines"/> are offset by it.</summary>
    public long DroppedCount { get; private set; }

    public void SetClock(Func<double> clock) => _clock = clock;

    /// <summary>Sends every later line to <paramref name="sink"/>, and with <paramref name="withEarlierLines"/> the lines kept so far first.</summary>
    public void AddSink(TextWriter sink, bool withEarlierLines = false)
    {
        lock (_gate)
        {
            if (withEarlierLines)
                foreach (var line in _lines) Send(sink, line.ToString());
            _sinks.Add(sink);
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warn(string text) => Write(LogLevel.Warn, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes a line only the first time <paramref name="key"/> is seen.</summary>
    public void Once(LogLevel level, string key, string text)
    {
        lock (_gate)
            if (!_onceKeys.Add(key)) return;
        Write(level, text);
    }

    public void Write(LogLevel level, string text)
    {
        // Multi-line texts stay one log line each so the format holds.
        text = text.Replace("\r", "").Replace('\n', ' ');
        var line = new LogLine(_clock(), level, text);
        lock (_gate)
        {
            if (_lines.Count >= MemoryLimit)
            {
                var drop = MemoryLimit / 4;
                _lines.RemoveRange(0, drop);
                DroppedCount += drop;
            }
            _lines.Add(line);
            var s = line.ToString();
            foreach (var sink in _sinks) Send(sink, s);
        }
    }

    private static void Send(TextWriter sink, string line)
    {
        try { sink.WriteLine(line); sink.Flush(); }
        catch (IOException) { /* a full disk must not stop the game */ }
        catch (ObjectDisposedException) { }
    }
}
