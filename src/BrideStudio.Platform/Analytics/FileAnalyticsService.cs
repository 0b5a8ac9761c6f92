using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.Analytics;

/// <summary>
/// Analytics kept in the data folder. Logged events wait in memory; <see cref="Flush"/> appends
/// them to <c>analytics/events.jsonl</c> (one JSON object per line, flushed to disk). With a
/// collector address, a background worker POSTs them as a JSON array, in order, with retry and
/// back-off; an event counts as sent only after a 2xx answer, recorded in
/// <c>analytics/sent-ids.txt</c>. The events of the log not listed there form the outbox and are
/// sent again on the next start. An upload whose answer was lost is sent again, so a collector
/// must treat each event's <c>id</c> as an idempotency key and keep the first copy only.
/// A damaged file is moved aside with a logged error and the service goes on.
/// </summary>
public sealed class FileAnalyticsService : IAnalyticsService, IDisposable
{
    /// <summary>The folder of the analytics files inside the data folder.</summary>
    public const string FolderName = "analytics";

    private readonly GameLog _log;
    private readonly TimeProvider _time;
    private readonly List<AnalyticsEvent> _events = new();
    private readonly List<AnalyticsEvent> _queue = new();
    private readonly CollectorUploader? _uploader;
    private bool _writeFailing;
    private bool _disposed;

    private readonly Action<string>? _step;

    public FileAnalyticsService(AnalyticsSettings settings, GameLog log, TimeProvider? time = null)
        : this(settings, log, time, step: null)
    {
    }

    /// <param name="step">Called after each step of a recovery (kill tests stop the process there).</param>
    internal FileAnalyticsService(AnalyticsSettings settings, GameLog log, TimeProvider? time, Action<string>? step)
    {
        _step = step;
        Settings = settings;
        _log = log;
        _time = time ?? TimeProvider.System;
        var folder = Path.Combine(Path.GetFullPath(settings.DataDirectory), FolderName);
        EventsPath = Path.Combine(folder, "events.jsonl");
        SentMarkerPath = Path.Combine(folder, "sent-ids.txt");
        PrepareFolder(folder);
        if (TakeInLeftoverLog()) WholeFile.ClearLeftoversOf(EventsPath, log);
        WholeFile.ClearLeftoversOf(SentMarkerPath, log);
        var logged = RecoverEventLog();
        if (CollectorUri(settings.CollectorAddress, log) is { } address)
        {
            var marker = new SentMarkerFile(SentMarkerPath, log);
            var sent = marker.Load();
            _uploader = new CollectorUploader(address, settings, marker, log, logged.Where(e => !sent.Contains(e.Id)));
        }
    }

    /// <summary>The settings the service was made with.</summary>
    public AnalyticsSettings Settings { get; }

    /// <summary>The event log file.</summary>
    public string EventsPath { get; }

    /// <summary>The file of the ids the collector has accepted.</summary>
    public string SentMarkerPath { get; }

    /// <inheritdoc/>
    public bool StartsWithApp => Settings.StartsWithApp;

    /// <inheritdoc/>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <summary>Events logged but not yet written to the event log.</summary>
    public int QueuedCount => _queue.Count;

    /// <summary>Events written to the log but not yet accepted by the collector (0 without a collector).</summary>
    public int PendingUploadCount => _uploader?.PendingCount ?? 0;

    /// <inheritdoc/>
    public void LogEvent(string name, string key, string value) =>
        Add(AnalyticsEvent.Create(_time.GetUtcNow(), name, [new(key, value)]));

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Add(AnalyticsEvent.Create(_time.GetUtcNow(), name, parameters));

    private void Add(AnalyticsEvent e)
    {
        _events.Add(e);
        _queue.Add(e);
    }

    /// <inheritdoc/>
    public void Flush()
    {
        if (_queue.Count == 0) return;
        var batch = _queue.ToArray();
        try
        {
            DurableLineFile.Append(EventsPath, AnalyticsJson.ToLines(batch));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailing)
                _log.Error($"Could not write analytics events to '{EventsPath}': {e.Message} They are kept in memory and written on the next flush.");
            _writeFailing = true;
            return;
        }
        if (_writeFailing) _log.Info($"Analytics events written to '{EventsPath}' again.");
        _writeFailing = false;
        _queue.Clear();
        _uploader?.Enqueue(batch);
    }

    /// <summary>Writes what is queued and stops the upload worker (what it has not sent goes next start).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Flush();
        _uploader?.Dispose();
    }

    private void PrepareFolder(string folder)
    {
        // A file where the folder belongs would fail every flush of the run.
        if (File.Exists(folder))
            _log.Error($"Analytics folder '{folder}' is a file, not a folder; {DurableLineFile.MoveAside(folder)}; starting a new log.");
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not create the analytics folder '{folder}': {e.Message}");
        }
    }

    /// <summary>
    /// A whole new log left with no log beside it (a recovery that an earlier version did not
    /// finish) is the newest state there is: it is renamed into place rather than deleted.
    /// </summary>
    /// <returns>False when such a log could not be taken in and must stay where it is.</returns>
    private bool TakeInLeftoverLog()
    {
        var temp = WholeFile.TempPath(EventsPath);
        if (KeptAside.Exists(EventsPath) || !WholeFile.HoldsLeftoverContent(temp)) return true;
        try
        {
            var contents = AnalyticsEventLog.Read(temp);
            if (!contents.IsReadable || contents.HasTornTail) return true;
            File.Move(temp, EventsPath);
            _log.Warn($"Analytics event log '{EventsPath}' was missing; the whole log '{temp}' that an interrupted run left ({contents.Events.Count} events) was taken in.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Analytics event log '{EventsPath}' is missing and the log '{temp}' that an interrupted run left could not be taken in ({e.Message}).");
            return false;
        }
    }

    private List<AnalyticsEvent> RecoverEventLog()
    {
        if (Directory.Exists(EventsPath))
        {
            // Every flush would fail against a folder, and the run's events would never reach the disk.
            _log.Error($"Analytics event log '{EventsPath}' is a folder, not a file; {DurableLineFile.MoveAside(EventsPath)}; starting a new log.");
            return new();
        }
        if (!File.Exists(EventsPath)) return new();
        AnalyticsLogContents contents;
        try { contents = AnalyticsEventLog.Read(EventsPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Analytics event log '{EventsPath}' is unreadable ({e.Message}); {DurableLineFile.MoveAside(EventsPath)}; starting a new log.");
            return new();
        }
        var events = contents.Events.ToList();
        if (!contents.IsReadable)
        {
            var first = contents.DamagedLines[0];
            var more = contents.DamagedLines.Count > 1 ? $" and {contents.DamagedLines.Count - 1} more" : "";
            // The damaged log stays in place until the new one is renamed over it, so no step of
            // this loses an event from the outbox of the next start.
            var aside = DurableLineFile.CopyAside(EventsPath, _step);
            var damage = $"Analytics event log '{EventsPath}' is damaged (line {first}{more} is not an event); {aside}; ";
            try
            {
                WholeFile.Replace(EventsPath, AnalyticsJson.ToLines(events), _step);
                _log.Error(damage + $"its {events.Count} readable events were carried into a new log.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error(damage + $"its {events.Count} readable events could not be carried into a new log ({e.Message}); "
                    + "they stay in the outbox, and the damaged log stays in place to be read again at the next start.");
            }
        }
        else if (contents.HasTornTail)
        {
            // The unfinished line belongs to a flush that never returned; the next append must not glue onto it.
            _log.Warn($"Analytics event log '{EventsPath}' ends in an unfinished line from an interrupted write; it is dropped.");
            try { DurableLineFile.Truncate(EventsPath, contents.CompleteLength); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Could not drop the unfinished last line of '{EventsPath}': {e.Message}");
            }
        }
        return events;
    }

    private static Uri? CollectorUri(string? address, GameLog log)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return uri;
        log.Error($"Analytics collector address '{address}' is not an http or https address; events stay in the local log only.");
        return null;
    }
}
