namespace BrideStudio.Game.Flow;

/// <summary>A paint canvas as the undo timeline sees it: its RGBA pixels, and a way to show them again after they were put back.</summary>
public interface IPaintCanvas
{
    /// <summary>The canvas's pixels (4 bytes each, rows of <see cref="CanvasWidth"/>), or null before it is set up.</summary>
    byte[]? CanvasPixels { get; }

    int CanvasWidth { get; }

    int CanvasHeight { get; }

    /// <summary>Shows the pixels as they are now.</summary>
    void ShowPixels();
}
