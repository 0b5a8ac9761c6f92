using System.Collections.Concurrent;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Game.Tests.Gallery;

/// <summary>A decoder whose every call waits until the test lets it through, in the order the calls came, as a slow disk or a busy machine would.</summary>
internal sealed class GatedDecoder(IImageDecoder inner) : IImageDecoder, IDisposable
{
    private readonly ConcurrentQueue<SemaphoreSlim> _waiting = new();
    private int _calls;
    private volatile bool _open;

    public int Calls => Volatile.Read(ref _calls);

    public RawImage DecodePng(byte[] png)
    {
        var gate = new SemaphoreSlim(0);
        _waiting.Enqueue(gate);
        Interlocked.Increment(ref _calls);
        if (!_open && !gate.Wait(TimeSpan.FromSeconds(20))) throw new TimeoutException("the test never let the decode through");
        return inner.DecodePng(png);
    }

    /// <summary>Lets the <paramref name="count"/> oldest waiting calls through.</summary>
    public void Release(int count)
    {
        for (var i = 0; i < count && _waiting.TryDequeue(out var gate); i++) gate.Release();
    }

    /// <summary>Waits until <paramref name="count"/> calls in all have come.</summary>
    public void WaitForCalls(int count)
    {
        if (!SpinWait.SpinUntil(() => Calls >= count, TimeSpan.FromSeconds(10))) throw new TimeoutException($"only {Calls} of {count} decodes came");
    }

    /// <summary>Lets every call through, those waiting and those to come.</summary>
    public void Dispose()
    {
        _open = true;
        Release(int.MaxValue);
    }
}
