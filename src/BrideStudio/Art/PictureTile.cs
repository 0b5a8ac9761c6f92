namespace BrideStudio.Art;

/// <summary>
/// One square of a picture's raster at one scale, trimmed to what is painted in it. Workers fill
/// it in; the main thread reads it once <see cref="State"/> says it is ready, uploads it and may
/// then drop the pixels.
/// </summary>
public sealed class PictureTile
{
    private int _state;

    internal PictureTile(PictureLevel level, int column, int row, PixelRect rect)
    {
        Level = level;
        Column = column;
        Row = row;
        Rect = rect;
    }

    /// <summary>The picture and scale this tile belongs to.</summary>
    public PictureLevel Level { get; }

    /// <summary>The tile's column in its level's grid.</summary>
    public int Column { get; }
    /// <summary>The tile's row in its level's grid.</summary>
    public int Row { get; }

    /// <summary>The tile's area in the level's raster (pixels, origin top left).</summary>
    public PixelRect Rect { get; }

    /// <summary>The current state; read it before <see cref="Image"/>.</summary>
    public TileState State => (TileState)Volatile.Read(ref _state);

    /// <summary>True once the tile is ready, empty or failed: waiting longer changes nothing.</summary>
    public bool IsSettled => State is TileState.Ready or TileState.Empty or TileState.Failed;

    /// <summary>The trimmed pixels while they wait for upload; null once released.</summary>
    public RgbaImage? Image { get; private set; }

    /// <summary>Where <see cref="Image"/> sits inside <see cref="Rect"/>.</summary>
    public PixelRect Painted { get; private set; }

    /// <summary>Whether a queued request for this tile is an urgent one (drawn now).</summary>
    internal bool QueuedUrgent { get; set; }

    /// <summary>The last frame that asked for this queued tile; <see cref="long.MaxValue"/> once a loading screen prepared it.</summary>
    internal long AskedFrame { get; set; }

    /// <summary>Drops the pixels after the texture was made from them.</summary>
    public void ReleasePixels() => Image = null;

    internal bool TryMove(TileState from, TileState to) =>
        Interlocked.CompareExchange(ref _state, (int)to, (int)from) == (int)from;

    internal void SetReady(RgbaImage image, PixelRect painted)
    {
        Image = image;
        Painted = painted;
        Volatile.Write(ref _state, (int)TileState.Ready);
    }

    internal void SetSettled(TileState state)
    {
        Image = null;
        Painted = default;
        Volatile.Write(ref _state, (int)state);
    }

    /// <summary>Back to idle so the next request makes it again (from the disk cache when it can).</summary>
    internal void Reset()
    {
        Image = null;
        Volatile.Write(ref _state, (int)TileState.Idle);
    }

    public override string ToString() => $"{Level.Source.Name} @{Level.Scale:0.###} [{Column},{Row}] {State}";
}
