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
    private readonly List<Sink> _sinks = new();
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

    /// <summary>Writes every later line of <paramref name="minimum"/> level or above to <paramref name="sink"/>, and with <paramref name="withEarlierLines"/> the lines kept so far first.</summary>
    /// <param name="name">How a failure of the sink is named in the log (e.g. the file's path).</param>
    public void AddSink(TextWriter sink, LogLevel minimum = LogLevel.Info, string? name = null, bool withEarlierLines = false)
    {
        lock (_gate)
        {
            var added = new Sink(sink, minimum, name ?? "a log sink");
            if (withEarlierLines)
                foreach (var line in _lines) Send(added, line);
            _sinks.Add(added);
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
            List<Sink>? failed = null;
            foreach (var sink in _sinks)
                if (Send(sink, line) is false) (failed ??= new()).Add(sink);
            // The first failure of each sink is said by the others.
            foreach (var sink in failed ?? [])
                Write(LogLevel.Warn, $"Cannot write the log to {sink.Name} ({sink.Failure}); its lines are no longer all kept there.");
        }
    }

    /// <summary>Writes the line if the sink takes its level: false when the sink failed for the first time.</summary>
    private static bool? Send(Sink sink, LogLine line)
    {
        if (line.Level < sink.Minimum) return null;
        try
        {
            sink.Writer.WriteLine(line.ToString());
            sink.Writer.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A full disk must not stop the game; the sink is still tried, in case space comes back.
            if (sink.Failure is not null) return true;
            sink.Failure = e.Message;
            return false;
        }
        catch (ObjectDisposedException)
        {
            return true;
        }
    }

    private sealed class Sink(TextWriter writer, LogLevel minimum, string name)
    {
        public TextWriter Writer { get; } = writer;
        public LogLevel Minimum { get; } = minimum;
        public string Name { get; } = name;
        public string? Failure { get; set; }
    }
}
