using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace BrideStudio.Tests.Reliability;

/// <summary>One event as an analytics collector received it.</summary>
public sealed record CollectedEvent(string Id, string Name, string? Key, string? Value);

/// <summary>An analytics collector on a loopback port that takes every upload and records what arrived, repeats included.</summary>
public sealed class EventCollector : IDisposable
{
    private readonly HttpListener _listener;
    private readonly List<CollectedEvent> _received = new();

    public EventCollector()
    {
        // The listener cannot take port 0 itself: a free port is probed, and another process may take
        // it before the listener binds, so a few fresh ports are tried.
        for (var attempt = 1; ; attempt++)
        {
            var port = FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Close();
                continue;
            }
            _listener = listener;
            Address = $"http://127.0.0.1:{port}/events";
            break;
        }
        _ = Task.Run(ServeAsync);
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public string Address { get; }

    /// <summary>Every event received, in arrival order.</summary>
    public IReadOnlyList<CollectedEvent> Received
    {
        get { lock (_received) return _received.ToArray(); }
    }

    /// <summary>Writes the data folder's analytics settings so the game sends its events here.</summary>
    public void Configure(string dataDir) =>
        File.WriteAllText(Path.Combine(dataDir, "analytics.json"), JsonSerializer.Serialize(new { collectorAddress = Address }));

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            try
            {
                using var body = await JsonDocument.ParseAsync(context.Request.InputStream);
                lock (_received)
                    foreach (var e in body.RootElement.EnumerateArray())
                        _received.Add(new CollectedEvent(Text(e, "id")!, Text(e, "name")!, Text(e, "key"), Text(e, "value")));
                context.Response.StatusCode = 200;
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException or JsonException) { }
        }
    }

    private static string? Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetString() : null;

    public void Dispose()
    {
        try { _listener.Close(); }
        catch (ObjectDisposedException) { }
    }
}
