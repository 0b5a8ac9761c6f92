namespace BrideStudio.Platform.Core;

/// <summary>
/// Work the game started off the main thread that must not be cut off when the game ends (a photo
/// being written): the host waits for it, for a bounded time, before it closes.
/// </summary>
public sealed class BackgroundWork
{
    private readonly List<Task> _tasks = new();
    private readonly object _gate = new();

    /// <summary>Remembers <paramref name="task"/> until it ends; returns it.</summary>
    public Task Track(Task task)
    {
        lock (_gate)
        {
            _tasks.RemoveAll(static t => t.IsCompleted);
            _tasks.Add(task);
        }
        return task;
    }

    /// <summary>Work still running.</summary>
    public int Pending
    {
        get { lock (_gate) return _tasks.Count(static t => !t.IsCompleted); }
    }

    /// <summary>Waits for all tracked work, at most <paramref name="timeout"/>; returns whether all of it ended.</summary>
    public bool WaitAll(TimeSpan timeout)
    {
        Task[] tasks;
        lock (_gate)
        {
            // The common case, nothing running, costs no allocation: the headless host asks every frame.
            if (_tasks.Count == 0) return true;
            _tasks.RemoveAll(static t => t.IsCompleted);
            if (_tasks.Count == 0) return true;
            tasks = _tasks.ToArray();
        }
        try
        {
            return Task.WaitAll(tasks, timeout);
        }
        catch (AggregateException)
        {
            // A failed write reports itself through its own outcome; ending is all that matters here.
            return tasks.All(static t => t.IsCompleted);
        }
    }
}
