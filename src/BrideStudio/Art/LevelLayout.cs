namespace BrideStudio.Art;

/// <summary>
/// How a picture rasterised at one scale is cut into tiles: a small raster is one tile, a large
/// one (a close zoom) a grid of square tiles, so only the tiles on screen are made and uploaded.
/// </summary>
/// <param name="Width">Raster width in pixels.</param>
/// <param name="Height">Raster height in pixels.</param>
/// <param name="TileWidth">Width of a full tile (the whole width for a single tile).</param>
/// <param name="TileHeight">Height of a full tile.</param>
/// <param name="Columns">Tiles across.</param>
/// <param name="Rows">Tiles down.</param>
public readonly record struct LevelLayout(int Width, int Height, int TileWidth, int TileHeight, int Columns, int Rows)
{
    /// <summary>Longest side of a raster kept whole.</summary>
    public const int MaxWholeSide = 2048;

    /// <summary>Side of a tile of a large raster.</summary>
    public const int TileSide = 512;

    /// <summary>Number of tiles.</summary>
    public int TileCount => Columns * Rows;

    /// <summary>The layout of a picture of native size <paramref name="nativeWidth"/> x <paramref name="nativeHeight"/> at <paramref name="scale"/>.</summary>
    public static LevelLayout For(float nativeWidth, float nativeHeight, float scale)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(nativeWidth * scale - 1e-3f));
        var h = Math.Max(1, (int)MathF.Ceiling(nativeHeight * scale - 1e-3f));
        if (w <= MaxWholeSide && h <= MaxWholeSide) return new LevelLayout(w, h, w, h, 1, 1);
        return new LevelLayout(w, h, TileSide, TileSide, (w + TileSide - 1) / TileSide, (h + TileSide - 1) / TileSide);
    }

    /// <summary>The raster area of a tile, cut at the raster's right and bottom edges.</summary>
    public PixelRect TileRect(int column, int row)
    {
        var x = column * TileWidth;
        var y = row * TileHeight;
        return new PixelRect(x, y, Math.Min(TileWidth, Width - x), Math.Min(TileHeight, Height - y));
    }

    /// <summary>
    /// The tiles touching the raster area from (x0, y0) to (x1, y1) (pixels, origin top left), as
    /// inclusive column and row ranges; an empty range when the area misses the raster.
    /// </summary>
    public (int FirstColumn, int FirstRow, int LastColumn, int LastRow) TilesCovering(float x0, float y0, float x1, float y1)
    {
        var c0 = Math.Max(0, (int)MathF.Floor(x0 / TileWidth));
        var r0 = Math.Max(0, (int)MathF.Floor(y0 / TileHeight));
        var c1 = Math.Min(Columns - 1, (int)MathF.Ceiling(x1 / TileWidth) - 1);
        var r1 = Math.Min(Rows - 1, (int)MathF.Ceiling(y1 / TileHeight) - 1);
        return (c0, r0, c1, r1);
    }
}
