namespace BrideStudio.Art;

/// <summary>What a raster tile cache did so far.</summary>
/// <param name="Rasterised">Tiles rendered from SVG.</param>
/// <param name="DiskHits">Tiles decoded from the disk cache.</param>
/// <param name="Failed">Tiles of pictures that could not be drawn.</param>
/// <param name="Pending">Tiles queued or being made now.</param>
/// <param name="Dropped">Tiles taken off the queue unmade because no frame asked for them any more.</param>
/// <param name="LargestScale">The largest raster scale any picture was asked for so far (0 before the first).</param>
/// <param name="Released">Made tiles whose pixels were let go because no frame uploaded them in time.</param>
public readonly record struct RasterTileCacheStats(int Rasterised, int DiskHits, int Failed, int Pending, int Dropped, float LargestScale, int Released = 0);
