using System.Collections.Concurrent;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Art;

/// <summary>
/// Vector pictures turned into raster tiles at the scale they are drawn at, off the frame path:
/// worker threads parse the SVGs, render the tiles, trim them to their painted area and keep them
/// on disk; the main thread asks for tiles, finds them ready a frame or so later and uploads them.
/// A missing or broken picture is logged once (by its path) and reported as failed, never thrown.
/// </summary>
public sealed class RasterTileCache : IDisposable
{
    private const byte TrimThreshold = 0;
    /// <summary>Frames a queued tile may go unasked for before it is dropped unmade.</summary>
    private const int StaleFrames = 3;
    /// <summary>Seconds made pixels may wait for their upload before they are let go, whatever the screen's refresh rate.</summary>
    internal const double HoldSeconds = 10;
    private const double SweepEverySeconds = 1;
    private readonly string _artRoot;
    private readonly DiskTileCache? _disk;
    private readonly GameLog? _log;
    private readonly ConcurrentDictionary<string, PictureSource> _sources = new(StringComparer.Ordinal);
    private readonly SvgModelCache _models = new();
    private readonly PriorityQueue<PictureTile, long> _queue = new();
    // Made tiles whose pixels no frame has uploaded yet, with the frame time they were made at.
    private readonly List<(PictureTile Tile, double MadeAt)> _unuploaded = new();
    private readonly object _gate = new();
    private readonly Thread[] _workers;
    private long _sequence;
    private long _frame;
    // Seconds of the frames begun so far, and when the next sweep of unuploaded pixels is due.
    private double _seconds;
    private double _nextSweep = SweepEverySeconds;
    private int _working;
    // Workers still in their loop: the last one out frees the drawings if Dispose stopped waiting.
    private int _running;
    private bool _disposed;
    private int _rasterised, _diskHits, _failed, _dropped, _released;

    /// <param name="artRoot">The art folder: picture "a/b" is the file a/b.svg in it.</param>
    /// <param name="diskFolder">Where tiles are kept between runs; null keeps them in memory only.</param>
    /// <param name="log">Where missing and broken pictures are reported, once each.</param>
    /// <param name="workers">Worker threads; 0 picks one per spare core, at most four.</param>
    public RasterTileCache(string artRoot, string? diskFolder, GameLog? log = null, int workers = 0)
    {
        _artRoot = artRoot;
        _disk = diskFolder is null ? null : new DiskTileCache(diskFolder, log);
        _log = log;
        if (workers <= 0) workers = Math.Clamp(Environment.ProcessorCount - 1, 1, 4);
        // Svg.Skia's first parse pays a few hundred milliseconds of JIT: pay it while the window opens.
        Task.Run(WarmUp);
        _workers = new Thread[workers];
        _running = workers;
        for (var i = 0; i < workers; i++)
        {
            _workers[i] = new Thread(WorkLoop) { IsBackground = true, Name = $"picture worker {i}", Priority = ThreadPriority.BelowNormal };
            _workers[i].Start();
        }
    }

    /// <summary>How long <see cref="Dispose"/> waits for the workers to finish the tiles they are making.</summary>
    internal TimeSpan StopWait { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The SVG files whose parsed models are kept for their colourways, most recently used first.</summary>
    internal string[] KeptModels => _models.Kept;

    /// <summary>The art folder pictures are read from.</summary>
    public string ArtRoot => _artRoot;

    /// <summary>What the cache did so far, and what it is still doing.</summary>
    public RasterTileCacheStats Stats
    {
        get
        {
            var largest = _sources.Values.Select(s => s.LargestBucket).Max();
            var scale = largest is { } bucket ? ScaleBuckets.ScaleOf(bucket) : 0f;
            lock (_gate) return new RasterTileCacheStats(_rasterised, _diskHits, _failed, _queue.Count + _working, _dropped, scale, _released);
        }
    }

    /// <summary>
    /// Starts a frame. A tile the frames asked for and then stopped asking for (the window was
    /// resized, the camera zoomed past its scale) is dropped from the queue unmade, so the tiles on
    /// screen now are not kept waiting behind it and its pixels are not kept for nothing.
    /// </summary>
    /// <param name="frameSeconds">The real seconds of the frame that begins.</param>
    public void BeginFrame(float frameSeconds)
    {
        lock (_gate)
        {
            _frame++;
            _seconds += frameSeconds;
            if (_seconds < _nextSweep) return;
            _nextSweep = _seconds + SweepEverySeconds;
            ReleaseUnuploaded();
        }
    }

    /// <summary>
    /// Lets go of pixels made but never uploaded for <see cref="HoldSeconds"/>: mostly tiles a
    /// loading screen prepared at a scale that was then never drawn. Asked for again, such a tile is
    /// made again, from the disk cache when there is one.
    /// </summary>
    private void ReleaseUnuploaded()
    {
        _unuploaded.RemoveAll(entry =>
        {
            var tile = entry.Tile;
            if (tile.State != TileState.Ready || tile.Image is null) return true;
            if (_seconds - entry.MadeAt <= HoldSeconds) return false;
            tile.Reset();
            _released++;
            return true;
        });
    }

    /// <summary>The source of a picture (by art path without extension); a missing file is logged once.</summary>
    public PictureSource Source(string picture)
    {
        if (_sources.TryGetValue(picture, out var known)) return known;
        var source = _sources.GetOrAdd(picture, p => new PictureSource(p, Path.Combine(_artRoot, PictureRecolour.BaseOf(p) + ".svg"), _models));
        ReportFailure(source);
        return source;
    }

    /// <summary>The level a picture drawn at <paramref name="scale"/> is rasterised at; null when the picture cannot be drawn.</summary>
    public PictureLevel? Level(string picture, float scale)
    {
        var source = Source(picture);
        return source.Failure is null ? source.Level(ScaleBuckets.BucketFor(scale)) : null;
    }

    /// <summary>
    /// Queues a tile unless it is queued, made or settled already. Urgent tiles (drawn now) go
    /// before the ones a loading screen prepares.
    /// </summary>
    public void Request(PictureTile tile, bool urgent = true)
    {
        lock (_gate)
        {
            if (_disposed) return;
            // Prepared tiles are for a coming scene: they never go stale.
            tile.AskedFrame = urgent ? Math.Max(tile.AskedFrame, _frame) : long.MaxValue;
            if (tile.TryMove(TileState.Idle, TileState.Queued)) Enqueue(tile, urgent);
            // A prepared tile that is now on screen jumps the queue; the old entry is skipped.
            else if (urgent && tile.State == TileState.Queued && !tile.QueuedUrgent) Enqueue(tile, urgent);
        }
    }

    /// <summary>Warms the art of a coming scene: queues every tile of each picture at <paramref name="scale"/>.</summary>
    public void Prepare(IEnumerable<string> pictures, float scale)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        foreach (var picture in pictures)
        {
            var level = Level(picture, scale);
            if (level is null) continue;
            foreach (var tile in level.Tiles) Request(tile, urgent: false);
        }
    }

    /// <summary>Warms <paramref name="picture"/> at every bucket <paramref name="like"/> has levels at (none made yet: nothing).</summary>
    public void PrepareLike(string picture, string like)
    {
        var source = Source(picture);
        if (source.Failure is not null) return;
        // A colourway not made at some scale yet is then a recolour of the kept model, not a parse.
        if (PictureRecolour.SwapsOf(picture).Count > 0) _models.Warm(source.FilePath);
        foreach (var bucket in Source(like).Buckets)
            foreach (var tile in source.Level(bucket).Tiles) Request(tile, urgent: false);
    }

    /// <summary>Gives up a tile's pixels for good (its texture was evicted); the next request makes it again.</summary>
    public void Forget(PictureTile tile)
    {
        lock (_gate)
            if (tile.State is TileState.Ready or TileState.Empty) tile.Reset();
    }

    /// <summary>Waits until every listed tile is settled; false when <paramref name="timeout"/> ran out first.</summary>
    public bool WaitFor(IReadOnlyList<PictureTile> tiles, TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (true)
            {
                var all = true;
                for (var i = 0; i < tiles.Count && all; i++) all = tiles[i].IsSettled || tiles[i].State == TileState.Idle;
                if (all) return true;
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || _disposed) return false;
                Monitor.Wait(_gate, (int)Math.Min(left, int.MaxValue));
            }
        }
    }

    /// <summary>Waits until no tile is queued or being made; false when <paramref name="timeout"/> ran out first.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (_queue.Count > 0 || _working > 0)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || _disposed) return false;
                Monitor.Wait(_gate, (int)Math.Min(left, int.MaxValue));
            }
            return true;
        }
    }

    /// <summary>Stops the workers (dropping queued work) and frees the parsed pictures.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _queue.Clear();
            Monitor.PulseAll(_gate);
        }
        foreach (var worker in _workers) worker.Join(StopWait);
        // A worker still drawing (a slow tile on a busy machine) frees the drawings as it leaves:
        // freed under it, a drawing is memory the native renderer still reads.
        if (Volatile.Read(ref _running) == 0) FreeSources();
    }

    private void FreeSources()
    {
        _models.Clear();
        foreach (var source in _sources.Values) source.Dispose();
    }

    private void Enqueue(PictureTile tile, bool urgent)
    {
        tile.QueuedUrgent = urgent;
        // Urgent work sorts before any prepared work; each kind first come, first served.
        var priority = (urgent ? 0L : 1L << 40) + _sequence++;
        _queue.Enqueue(tile, priority);
        Monitor.Pulse(_gate);
    }

    private void WorkLoop()
    {
        try
        {
            Work();
        }
        finally
        {
            if (Interlocked.Decrement(ref _running) == 0 && _disposed) FreeSources();
        }
    }

    private void Work()
    {
        while (true)
        {
            PictureTile tile;
            lock (_gate)
            {
                while (_queue.Count == 0 && !_disposed) Monitor.Wait(_gate);
                if (_disposed) return;
                tile = _queue.Dequeue();
                if (_frame - tile.AskedFrame > StaleFrames && tile.TryMove(TileState.Queued, TileState.Idle))
                {
                    tile.AskedFrame = 0;
                    _dropped++;
                    // Whoever waits for it may stop waiting.
                    Monitor.PulseAll(_gate);
                    continue;
                }
                // A tile queued twice (a prepared one made urgent) is made once.
                if (!tile.TryMove(TileState.Queued, TileState.Working)) continue;
                tile.AskedFrame = 0;
                _working++;
            }
            try
            {
                Produce(tile);
            }
            catch (Exception e)
            {
                // Skia's and the file system's errors alike: the picture draws as a placeholder.
                tile.Level.Source.Fail($"{e.GetType().Name}: {e.Message}");
                tile.SetSettled(TileState.Failed);
                ReportFailure(tile.Level.Source);
            }
            finally
            {
                lock (_gate)
                {
                    _working--;
                    if (tile.State == TileState.Failed) _failed++;
                    else if (tile.State == TileState.Ready && tile.Image is not null) _unuploaded.Add((tile, _seconds));
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    private void Produce(PictureTile tile)
    {
        var level = tile.Level;
        var source = level.Source;
        if (source.PaintedBounds is { } painted && !painted.Overlaps(NativeAreaOf(tile)))
        {
            tile.SetSettled(TileState.Empty);
            return;
        }
        // A stored tile needs no parse: that is most of a big picture's cost.
        var key = _disk is null ? null : DiskTileCache.KeyOf(source, level.Bucket, tile.Column, tile.Row);
        if (key is not null && _disk!.TryLoad(key, out var stored, out var storedArea))
        {
            Settle(tile, stored, storedArea);
            Interlocked.Increment(ref _diskHits);
            return;
        }
        var svg = source.Parsed();
        if (svg is null)
        {
            tile.SetSettled(TileState.Failed);
            ReportFailure(source);
            return;
        }
        var raster = TileRasteriser.Render(svg, level.Layout, tile.Rect);
        var bounds = PictureTrim.FindPaintedBounds(raster, TrimThreshold);
        RgbaImage? kept = null;
        if (!bounds.IsEmpty)
        {
            // One clear pixel round the painted area keeps the anti-aliased rim's fade.
            bounds = Grow(bounds, 1, raster.Width, raster.Height);
            kept = bounds.Width == raster.Width && bounds.Height == raster.Height ? raster : PictureTrim.Crop(raster, bounds);
            EdgeBleed.Apply(kept);
        }
        Settle(tile, kept, bounds);
        Interlocked.Increment(ref _rasterised);
        if (key is not null) _disk!.Store(key, kept, bounds);
    }

    private static void Settle(PictureTile tile, RgbaImage? image, PixelRect area)
    {
        var level = tile.Level;
        if (level.IsWhole)
        {
            level.Source.PaintedBounds = image is null
                ? new NativeBounds(0, 0, 0, 0)
                : new NativeBounds(area.X / level.Scale, area.Y / level.Scale, area.Width / level.Scale, area.Height / level.Scale);
        }
        if (image is null) tile.SetSettled(TileState.Empty);
        else tile.SetReady(image, area);
    }

    private static NativeBounds NativeAreaOf(PictureTile tile)
    {
        var s = tile.Level.Scale;
        var r = tile.Rect;
        // A pixel of slack: the painted bounds were measured at another scale.
        return new NativeBounds((r.X - 1) / s, (r.Y - 1) / s, (r.Width + 2) / s, (r.Height + 2) / s);
    }

    private static PixelRect Grow(PixelRect r, int by, int width, int height)
    {
        var x0 = Math.Max(0, r.X - by);
        var y0 = Math.Max(0, r.Y - by);
        var x1 = Math.Min(width, r.Right + by);
        var y1 = Math.Min(height, r.Bottom + by);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    private const string WarmUpSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="8" height="8" viewBox="0 0 8 8">
          <defs><linearGradient id="g"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000"/></linearGradient>
          <clipPath id="c"><circle cx="4" cy="4" r="3"/></clipPath><path id="p" d="M0 0 C2 4 6 4 8 0Z"/></defs>
          <g clip-path="url(#c)" opacity="0.5"><rect width="8" height="8" fill="url(#g)" stroke="#123" stroke-width="1"/><use xlink:href="#p" transform="translate(0 2)"/></g>
        </svg>
        """;

    private static void WarmUp()
    {
        try
        {
            using var picture = SvgPicture.Parse(WarmUpSvg, "warm-up");
            var layout = LevelLayout.For(8, 8, 1);
            TileRasteriser.Render(picture, layout, layout.TileRect(0, 0));
        }
        catch (PictureLoadException)
        {
            // Only a head start; the real pictures report their own problems.
        }
    }

    private void ReportFailure(PictureSource source)
    {
        if (source.Failure is { } why)
            _log?.Once(LogLevel.Error, "picture:" + source.Name, $"Picture {source.FilePath} cannot be drawn ({why}); showing a placeholder");
    }
}
