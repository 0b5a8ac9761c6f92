using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace BrideStudio.Platform.Tests.Analytics;

/// <summary>How the collector answers one upload.</summary>
public enum Answer { Ok, ServerError, Slow }

/// <summary>
/// An analytics collector on a loopback port, for the upload tests: down until started, then
/// answering each request as <see cref="Script"/> says, and recording the ids it accepted.
/// </summary>
public sealed class LoopbackCollector : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly List<string> _accepted = new();
    private int _requests;
    // Holds the port while the collector is down: bound but not listening, so connections are refused,
    // and no other process can take the port between choosing it and starting.
    private Socket? _held;

    public LoopbackCollector()
    {
        _held = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _held.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Port = ((IPEndPoint)_held.LocalEndPoint!).Port;
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
    }

    public int Port { get; }
    public string Address => $"http://127.0.0.1:{Port}/events";

    /// <summary>The answer to request n (from 0).</summary>
    public Func<int, Answer> Script { get; set; } = _ => Answer.Ok;

    public TimeSpan SlowDelay { get; set; } = TimeSpan.FromMilliseconds(300);

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Ids of the events in uploads answered 2xx, in arrival order, repeats included.</summary>
    public IReadOnlyList<string> Accepted
    {
        get { lock (_accepted) return _accepted.ToArray(); }
    }

    public void Start()
    {
        _held?.Dispose();
        _held = null;
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            var n = Interlocked.Increment(ref _requests) - 1;
            using var body = await JsonDocument.ParseAsync(context.Request.InputStream);
            var ids = body.RootElement.EnumerateArray().Select(e => e.GetProperty("id").GetString()!).ToArray();
            var answer = Script(n);
            if (answer == Answer.Slow) await Task.Delay(SlowDelay);
            if (answer == Answer.ServerError) context.Response.StatusCode = 500;
            else
            {
                lock (_accepted) _accepted.AddRange(ids);
                context.Response.StatusCode = 200;
            }
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException) { }
    }

    public void Dispose()
    {
        _held?.Dispose();
        try { _listener.Close(); }
        catch (ObjectDisposedException) { }
    }

    /// <summary>Waits (bounded) until <paramref name="condition"/> holds; false if it never did.</summary>
    public static bool WaitUntil(Func<bool> condition, double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            Thread.Sleep(10);
        }
        return true;
    }
}
