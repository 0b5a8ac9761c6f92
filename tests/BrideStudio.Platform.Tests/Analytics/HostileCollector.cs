using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace BrideStudio.Platform.Tests.Analytics;

/// <summary>How the hostile collector answers one upload.</summary>
public enum Hostility
{
    /// <summary>200 with an empty body.</summary>
    Fair,

    /// <summary>200, then a body that never ends.</summary>
    EndlessBody,

    /// <summary>The status line, then a header a byte at a time, never finished.</summary>
    TrickledHeaders,

    /// <summary>307 (the method and body are kept) back to the same address.</summary>
    RedirectToItself,

    /// <summary>307 to another path of the same server.</summary>
    RedirectElsewhere,
}

/// <summary>
/// A collector on a loopback port speaking raw HTTP/1.1, so it can misbehave as no well-made server
/// would. Every loop of it is bounded, in bytes and in time, so a test can never hang on it.
/// </summary>
public sealed class HostileCollector : IDisposable
{
    private static readonly TimeSpan LongestAnswer = TimeSpan.FromSeconds(30);
    private const long MostBytesSent = 2L << 30;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<string> _accepted = new();
    private readonly List<string> _paths = new();
    private long _bodyBytesSent;
    private int _answersEnded;

    public HostileCollector()
    {
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/events";

    /// <summary>How every request from now on is answered.</summary>
    public Hostility Answer { get; set; }

    /// <summary>The request paths, one per request, in arrival order.</summary>
    public IReadOnlyList<string> Paths
    {
        get { lock (_paths) return _paths.ToArray(); }
    }

    /// <summary>Ids of the events in requests answered with a 2xx status, repeats included.</summary>
    public IReadOnlyList<string> Accepted
    {
        get { lock (_accepted) return _accepted.ToArray(); }
    }

    /// <summary>Body bytes the socket took from this server: at most what the client could have read.</summary>
    public long BodyBytesSent => Interlocked.Read(ref _bodyBytesSent);

    /// <summary>Answers that ended because the client hung up or the answer was complete.</summary>
    public int AnswersEnded => Volatile.Read(ref _answersEnded);

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { return; }
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using var _ = client;
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        timeout.CancelAfter(LongestAnswer);
        var stream = client.GetStream();
        try
        {
            var (path, ids) = await ReadRequestAsync(stream, timeout.Token);
            lock (_paths) _paths.Add(path);
            var answer = Answer;
            if (answer is Hostility.Fair or Hostility.EndlessBody)
                lock (_accepted) _accepted.AddRange(ids);
            switch (answer)
            {
                case Hostility.Fair:
                    await WriteAsync(stream, "HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n", timeout.Token);
                    break;
                case Hostility.EndlessBody:
                    await WriteAsync(stream, "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\n\r\n", timeout.Token);
                    var chunk = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
                    while (Interlocked.Read(ref _bodyBytesSent) < MostBytesSent)
                    {
                        await stream.WriteAsync(chunk, timeout.Token);
                        Interlocked.Add(ref _bodyBytesSent, chunk.Length);
                    }
                    break;
                case Hostility.TrickledHeaders:
                    await WriteAsync(stream, "HTTP/1.1 200 OK\r\nX-Slow: ", timeout.Token);
                    while (true)
                    {
                        await Task.Delay(50, timeout.Token);
                        await WriteAsync(stream, "z", timeout.Token);
                    }
                case Hostility.RedirectToItself:
                case Hostility.RedirectElsewhere:
                    var to = answer == Hostility.RedirectToItself ? Address : Address + "/elsewhere";
                    await WriteAsync(stream, $"HTTP/1.1 307 Temporary Redirect\r\nLocation: {to}\r\nContent-Length: 0\r\n\r\n", timeout.Token);
                    break;
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException or JsonException) { }
        Interlocked.Increment(ref _answersEnded);
    }

    private static async Task<(string Path, string[] Ids)> ReadRequestAsync(NetworkStream stream, CancellationToken token)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (head.Count > 64 * 1024 || await stream.ReadAsync(one, token) == 0) throw new IOException("no whole request");
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n");
        var path = lines[0].Split(' ')[1];
        var length = lines.Select(l => l.Split(':', 2)).Where(p => p.Length == 2 && p[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(p => int.Parse(p[1].Trim())).FirstOrDefault();
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, token);
        using var doc = JsonDocument.Parse(body);
        return (path, doc.RootElement.EnumerateArray().Select(e => e.GetProperty("id").GetString()!).ToArray());
    }

    private static Task WriteAsync(NetworkStream stream, string text, CancellationToken token) =>
        stream.WriteAsync(Encoding.ASCII.GetBytes(text), token).AsTask();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
