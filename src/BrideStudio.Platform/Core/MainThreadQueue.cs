using System.Collections.Concurrent;

namespace BrideStudio.Platform.Core;

/// <summary>
/// Work handed over from other threads (an SDK's completion, a finished file write), run on the
/// main thread at the start of the next frame's updates.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues <paramref name="action"/>; safe from any thread.</summary>
    public void Post(Action action) => _queue.Enqueue(action);

    public bool IsEmpty => _queue.IsEmpty;

    internal void RunPending(World world)
    {
        // Only what was queued before this frame runs now; later posts wait a frame.
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var action); i++)
            world.GuardAction(action);
    }
}
