using BrideStudio.Game.Flow;

namespace BrideStudio.Game.DressUp.Looks;

/// <summary>An export rendering on a worker; the worker writes its fields, the main thread polls them.</summary>
public sealed class LookExportJob : IExportBigJob, IProgress<float>
{
    private float _progress;
    private volatile bool _done;
    private volatile string? _savedPath;
    private volatile string? _error;

    public float Progress => Volatile.Read(ref _progress);
    public bool IsDone => _done;
    public string? SavedPath => _savedPath;
    public string? Error => _error;

    /// <summary>The worker's task, for tests and shutdown to wait on.</summary>
    public Task Work { get; internal set; } = Task.CompletedTask;

    public static LookExportJob Failed(string error)
    {
        var job = new LookExportJob();
        job.Fail(error);
        return job;
    }

    // Progress only grows: a late report of an earlier step, or of another band drawn side by side, never moves the bar back.
    public void Report(float value)
    {
        var to = Math.Clamp(value, 0, 1);
        for (var seen = Volatile.Read(ref _progress); seen < to; seen = Volatile.Read(ref _progress))
            if (Interlocked.CompareExchange(ref _progress, to, seen) == seen) return;
    }

    internal void Succeed(string path)
    {
        _savedPath = path;
        Volatile.Write(ref _progress, 1);
        _done = true;
    }

    internal void Fail(string error)
    {
        _error = error;
        _done = true;
    }
}
