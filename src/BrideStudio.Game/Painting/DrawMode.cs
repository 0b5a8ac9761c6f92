// The canvas keeps the namespace its scenes know it by, not its folder's.
namespace ImageMasking;

/// <summary>What a hit on the canvas does.</summary>
public enum DrawMode
{
    /// <summary>The circular brush.</summary>
    Default = 0,

    /// <summary>The selected brush image.</summary>
    CustomBrush = 1,

    /// <summary>A tap fills the connected area of the tapped alpha.</summary>
    FloodFill = 2,

    /// <summary>The circular brush laying down the selected brush image as a tiled motif.</summary>
    Pattern = 3,

    /// <summary>Straight lines from the press to the release, with a preview.</summary>
    ShapeLines = 4,

    /// <summary>The circular brush bringing back the canvas as it started.</summary>
    Eraser = 5,
}
