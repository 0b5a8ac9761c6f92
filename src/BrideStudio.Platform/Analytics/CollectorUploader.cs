using System.Net.Http.Headers;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Analytics;

/// <summary>
/// Sends the outbox to the collector on a background worker, in order, in batches, with retry and
/// exponential back-off. An event leaves the outbox only after the collector answered 2xx.
/// Only the status of an answer is read: its body is never taken in, redirects are not followed,
/// and the whole exchange has one time-out, so a collector that talks forever costs nothing.
/// </summary>
internal sealed class CollectorUploader : IDisposable
{
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(2);
    // The run's last events go out at exit, often on a first, cold connection: on a busy machine that took over 2 s.
    private static readonly TimeSpan DrainWait = TimeSpan.FromSeconds(5);

    private readonly Uri _address;
    private readonly AnalyticsSettings _settings;
    private readonly SentMarkerFile _sent;
    private readonly GameLog _log;
    private readonly HttpClient _http;
    private readonly LinkedList<AnalyticsEvent> _outbox;
    private readonly object _gate = new();
    private readonly SemaphoreSlim _wake = new(0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _worker;
    private volatile bool _failing;
    private bool _markerFailing;

    public CollectorUploader(Uri address, AnalyticsSettings settings, SentMarkerFile sent, GameLog log, IEnumerable<AnalyticsEvent> outbox)
    {
        _address = address;
        _settings = settings;
        _sent = sent;
        _log = log;
        _outbox = new LinkedList<AnalyticsEvent>(outbox);
        _http = CreateClient(TimeSpan.FromSeconds(Math.Max(0.05, settings.RequestTimeout)));
        _worker = Task.Run(RunAsync);
    }

    private static HttpClient CreateClient(TimeSpan timeout)
    {
        var handler = new SocketsHttpHandler
        {
            // A redirect to itself made one attempt post the same batch 51 times.
            AllowAutoRedirect = false,
            ConnectTimeout = timeout,
            MaxResponseHeadersLength = MaxAnswerHeaderKilobytes,
            // An unread body is not drained for reuse: the connection is closed instead.
            MaxResponseDrainSize = 0,
            ResponseDrainTimeout = TimeSpan.Zero,
        };
        return new HttpClient(handler) { Timeout = timeout };
    }

    /// <summary>The most an answer's status line and headers may take; the body is never read.</summary>
    internal const int MaxAnswerHeaderKilobytes = 16;

    /// <summary>Events not yet accepted by the collector.</summary>
    public int PendingCount
    {
        get { lock (_gate) return _outbox.Count; }
    }

    public void Enqueue(IEnumerable<AnalyticsEvent> events)
    {
        lock (_gate)
            foreach (var e in events) _outbox.AddLast(e);
        _wake.Release();
    }

    private async Task RunAsync()
    {
        var token = _stop.Token;
        var failures = 0;
        while (!token.IsCancellationRequested)
        {
            var batch = PeekBatch();
            if (batch.Count == 0)
            {
                try { await _wake.WaitAsync(token).ConfigureAwait(false); }
                catch (OperationCanceledException) { return; }
                continue;
            }
            var failure = await TrySendAsync(batch, token).ConfigureAwait(false);
            if (token.IsCancellationRequested) return;
            if (failure is null)
            {
                failures = 0;
                Accept(batch);
                continue;
            }
            failures++;
            if (!_failing)
                _log.Warn($"Analytics collector {_address} did not take {batch.Count} events ({failure}); they stay in the outbox and are sent again with back-off.");
            _failing = true;
            try { await Task.Delay(BackOff(failures), token).ConfigureAwait(false); }
            catch (OperationCanceledException) { return; }
        }
    }

    private TimeSpan BackOff(int failures)
    {
        var seconds = _settings.RetryDelay * Math.Pow(2, Math.Min(failures - 1, 30));
        return TimeSpan.FromSeconds(Math.Clamp(seconds, 0.001, Math.Max(0.001, _settings.MaxRetryDelay)));
    }

    private List<AnalyticsEvent> PeekBatch()
    {
        lock (_gate) return _outbox.Take(Math.Max(1, _settings.BatchSize)).ToList();
    }

    private async Task<string?> TrySendAsync(List<AnalyticsEvent> batch, CancellationToken token)
    {
        try
        {
            using var content = new ByteArrayContent(AnalyticsJson.ToArray(batch));
            content.Headers.ContentType = new MediaTypeHeaderValue("application/json") { CharSet = "utf-8" };
            using var request = new HttpRequestMessage(HttpMethod.Post, _address) { Content = content };
            // Headers only: an endless 2xx body once took the game past 6 GB.
            using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            return Refusal(response);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            return "no answer in time";
        }
        catch (OperationCanceledException)
        {
            return "stopped";
        }
        catch (HttpRequestException e)
        {
            return e.Message;
        }
    }

    private static string? Refusal(HttpResponseMessage response)
    {
        var status = (int)response.StatusCode;
        if (response.IsSuccessStatusCode) return null;
        if (status is >= 300 and < 400)
            return $"HTTP {status}, a redirect{(response.Headers.Location is { } to ? $" to '{to}'" : "")}, which is not followed";
        return $"HTTP {status}";
    }

    private void Accept(List<AnalyticsEvent> batch)
    {
        try
        {
            _sent.Append(batch.Select(e => e.Id));
            _markerFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The events did arrive; at worst they are sent again on the next start, and the
            // collector drops repeated ids.
            if (!_markerFailing) _log.Error($"Could not record sent analytics events in '{_sent.Path}': {e.Message}");
            _markerFailing = true;
        }
        lock (_gate)
            for (var i = 0; i < batch.Count && _outbox.First is not null; i++) _outbox.RemoveFirst();
        if (_failing) _log.Info($"Analytics collector {_address} takes events again.");
        _failing = false;
    }

    public void Dispose()
    {
        // A collector that is taking events gets what was flushed last, instead of on the next
        // start; one that is failing is not waited for.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (PendingCount > 0 && !_failing && !_worker.IsCompleted && waited.Elapsed < DrainWait) Thread.Sleep(5);
        _stop.Cancel();
        try { _worker.Wait(StopWait); }
        catch (AggregateException) { }
        _http.Dispose();
        if (_worker.IsCompleted) _stop.Dispose();
    }
}
