// The canvas keeps the namespace its scenes know it by, not its folder's.
using System.Numerics;
using BrideStudio.Game.Painting;

namespace ImageMasking;

public sealed partial class MyMasking
{
    /// <summary>The alpha the paint writes; null means each pixel's own alpha in the clearing image.</summary>
    private byte? PaintTarget => paintColor.A == 255 && clearPixels is not null ? null : paintColor.A;

    /// <summary>One circular stamp at pixel (x, y).</summary>
    public void DrawCircle(int x, int y)
    {
        if (pixels is null) return;
        if (PaintTarget is { } alpha) _circle.Paint(pixels, texWidth, texHeight, x, y, brushSize, alpha);
        else _circle.CopyAlpha(pixels, clearPixels, texWidth, texHeight, x, y, brushSize);
        CheckAlphaPrecentage();
    }

    /// <summary>Circular stamps along the line, one on every (<see cref="brushSizeDiv4"/> + 1)-th point.</summary>
    public void DrawLine(int startX, int startY, int endX, int endY)
    {
        foreach (var (x, y) in new StampPath(startX, startY, endX, endY, brushSizeDiv4)) DrawCircle(x, y);
    }

    public void DrawLine(Vector2 start, Vector2 end) => DrawLine((int)start.X, (int)start.Y, (int)end.X, (int)end.Y);

    /// <summary>The selected brush image centred near (px, py).</summary>
    internal void DrawCustomBrush(int px, int py)
    {
        if (pixels is null) return;
        if (customBrushBytes is null)
        {
            ReadCurrentCustomBrush();
            if (customBrushBytes is null) return;
        }
        var (left, bottom) = BrushImageStamp.Corner(px, py, customBrushWidthHalf, customBrushWidth, customBrushHeight, texWidth, texHeight);
        BrushImageStamp.Stamp(pixels, texWidth, texHeight, left, bottom, customBrushBytes, customBrushWidth, customBrushHeight,
            brushAlphaStrength, PaintTarget, clearPixels, useLockArea ? lockMaskPixels : default);
        CheckAlphaPrecentage();
    }

    internal void DrawLineWithBrush(Vector2 start, Vector2 end)
    {
        foreach (var (x, y) in new StampPath((int)start.X, (int)start.Y, (int)end.X, (int)end.Y, brushSizeDiv4)) DrawCustomBrush(x, y);
    }

    /// <summary>The eraser: the circular brush giving pixels back the alpha the canvas started with.</summary>
    internal void DrawEraser(int x, int y)
    {
        if (pixels is null) return;
        if (isInitialAlphaZero) _circle.Paint(pixels, texWidth, texHeight, x, y, brushSize, 0);
        else if (usingClearingImage && clearPixels is not null) _circle.CopyAlpha(pixels, clearPixels, texWidth, texHeight, x, y, brushSize);
        else _circle.Paint(pixels, texWidth, texHeight, x, y, brushSize, clearColor.A);
        CheckAlphaPrecentage();
    }

    /// <summary>The pattern brush: the circular brush painting only where the tiled brush image is opaque.</summary>
    internal void DrawPattern(int x, int y)
    {
        if (pixels is null) return;
        if (customBrushBytes is null)
        {
            ReadCurrentCustomBrush();
            if (customBrushBytes is null) return;
        }
        PatternStamp.Stamp(_circle, pixels, texWidth, texHeight, x, y, brushSize,
            customBrushBytes, customBrushWidth, customBrushHeight, PaintTarget, clearPixels);
        CheckAlphaPrecentage();
    }

    /// <summary>Fill mode: the connected area of the tapped pixel's alpha takes the paint alpha. Counts as one stamp.</summary>
    internal void DrawFill(int x, int y)
    {
        if (pixels is null) return;
        _fill.Fill(pixels, texWidth, texHeight, x, y, PaintTarget, clearPixels);
        CheckAlphaPrecentage();
    }

    /// <summary>What a hit does in the current mode; a fill happens once per press.</summary>
    private void ActAt(Vector2 at, bool pressStarted)
    {
        int x = (int)at.X, y = (int)at.Y;
        switch (drawMode)
        {
            case DrawMode.Default: DrawCircle(x, y); break;
            case DrawMode.CustomBrush: DrawCustomBrush(x, y); break;
            case DrawMode.ShapeLines: PreviewAt(at); break;
            case DrawMode.Eraser: DrawEraser(x, y); break;
            case DrawMode.Pattern: DrawPattern(x, y); break;
            case DrawMode.FloodFill when pressStarted: DrawFill(x, y); break;
        }
    }

    /// <summary>Fills the gap between two successive hits of a stroke with the mode's own stamp.</summary>
    private void JoinBetween(Vector2 from, Vector2 to)
    {
        switch (drawMode)
        {
            case DrawMode.Default: DrawLine(from, to); break;
            case DrawMode.CustomBrush: DrawLineWithBrush(from, to); break;
            case DrawMode.Eraser:
                foreach (var (x, y) in Path(from, to)) DrawEraser(x, y);
                break;
            case DrawMode.Pattern:
                foreach (var (x, y) in Path(from, to)) DrawPattern(x, y);
                break;
        }
    }

    private StampPath Path(Vector2 from, Vector2 to) => new((int)from.X, (int)from.Y, (int)to.X, (int)to.Y, brushSizeDiv4);
}
