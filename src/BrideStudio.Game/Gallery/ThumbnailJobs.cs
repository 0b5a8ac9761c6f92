using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Gallery;

/// <summary>
/// Makes the pictures of the page on show off the main thread, a few at a time, and hands each to
/// the main thread as it is ready. Asking for another page drops what is left of the last one, so
/// paging quickly never queues up work for pages no longer shown. The work is tracked as the
/// world's background work, so a headless run lands each page in the same frame every time.
/// </summary>
public sealed class ThumbnailJobs(MainThreadQueue mainThread, BackgroundWork background) : IDisposable
{
    // Enough to fill a page quickly without taking the machine from the game's own frames.
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private CancellationTokenSource? _current;

    /// <summary>Runs <paramref name="make"/> for each of <paramref name="photos"/>; <paramref name="done"/> gets its index and result on the main thread.</summary>
    public void Start(IReadOnlyList<GalleryPhoto> photos, Func<GalleryPhoto, Thumbnail> make, Action<int, Thumbnail> done)
    {
        Cancel();
        var cancel = new CancellationTokenSource();
        _current = cancel;
        var token = cancel.Token;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Workers, CancellationToken = token };
        background.Track(Task.Run(() =>
        {
            try
            {
                Parallel.For(0, photos.Count, options, i =>
                {
                    var made = make(photos[i]);
                    mainThread.Post(() =>
                    {
                        if (!token.IsCancellationRequested) done(i, made);
                    });
                });
            }
            catch (OperationCanceledException)
            {
                // Another page was asked for, or the gallery closed.
            }
        }, token));
    }

    /// <summary>Drops the work not yet done; results already posted are ignored.</summary>
    public void Cancel()
    {
        // Not disposed: a worker may still be reading its token.
        _current?.Cancel();
        _current = null;
    }

    public void Dispose() => Cancel();
}
