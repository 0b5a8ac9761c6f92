namespace BrideStudio.Art;

/// <summary>A picture rasterised at one scale bucket: its layout and its tiles.</summary>
public sealed class PictureLevel
{
    private readonly PictureTile[] _tiles;

    internal PictureLevel(PictureSource source, int bucket)
    {
        Source = source;
        Bucket = bucket;
        Scale = ScaleBuckets.ScaleOf(bucket);
        Layout = LevelLayout.For(source.NativeWidth, source.NativeHeight, Scale);
        _tiles = new PictureTile[Layout.TileCount];
        for (var row = 0; row < Layout.Rows; row++)
        for (var col = 0; col < Layout.Columns; col++)
            _tiles[row * Layout.Columns + col] = new PictureTile(this, col, row, Layout.TileRect(col, row));
    }

    /// <summary>The picture.</summary>
    public PictureSource Source { get; }
    /// <summary>The scale bucket (see <see cref="ScaleBuckets"/>).</summary>
    public int Bucket { get; }

    /// <summary>Raster pixels per native pixel.</summary>
    public float Scale { get; }

    /// <summary>The raster's size and its tiles.</summary>
    public LevelLayout Layout { get; }

    /// <summary>Whether the level is one whole raster (not a grid of tiles).</summary>
    public bool IsWhole => Layout.TileCount == 1;

    /// <summary>Every tile, row by row.</summary>
    public IReadOnlyList<PictureTile> Tiles => _tiles;

    /// <summary>The tile at a column and row of the grid.</summary>
    public PictureTile Tile(int column, int row) => _tiles[row * Layout.Columns + column];
}
