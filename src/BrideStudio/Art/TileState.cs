namespace BrideStudio.Art;

/// <summary>Where a tile is on its way from SVG to pixels.</summary>
public enum TileState
{
    /// <summary>Not asked for (or its pixels were given up and must be made again).</summary>
    Idle,

    /// <summary>Waiting for a worker.</summary>
    Queued,

    /// <summary>A worker is making it.</summary>
    Working,

    /// <summary>Pixels are there.</summary>
    Ready,

    /// <summary>Nothing of the picture falls in this tile.</summary>
    Empty,

    /// <summary>The picture could not be drawn.</summary>
    Failed,
}
