// The canvas keeps the namespace its scenes know it by, not its folder's.
using System.Numerics;
using BrideStudio.Game.Painting;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace ImageMasking;

public sealed partial class MyMasking
{
    public bool haveStartedLine;
    public int firstClickX;
    public int firstClickY;

    private void PrepareLinePreview()
    {
        lineRenderer = GetComponent<LineRenderer>();
        if (previewLineCircle is not null)
        {
            // A second set-up keeps the marks it made the first time.
            previewLineCircleStart ??= World.Instantiate(previewLineCircle.Owner).Transform;
            previewLineCircleEnd ??= World.Instantiate(previewLineCircle.Owner).Transform;
        }
        HideLinePreview();
        UpdateLineModePreviewObjects();
    }

    private void HideLinePreview()
    {
        if (lineRenderer is not null)
        {
            if (lineRenderer.PositionCount < 2) lineRenderer.PositionCount = 2;
            lineRenderer.SetPosition(0, Hidden);
            lineRenderer.SetPosition(1, Hidden);
        }
        if (previewLineCircleStart is not null) previewLineCircleStart.Position = Hidden;
        if (previewLineCircleEnd is not null) previewLineCircleEnd.Position = Hidden;
    }

    /// <summary>Gives the line preview the paint colour and the brush's width.</summary>
    public void UpdateLineModePreviewObjects()
    {
        var colour = paintColor.ToColor();
        if (lineRenderer is not null)
        {
            lineRenderer.Color = colour;
            lineRenderer.Width = brushSize * 2 / resolutionScaler;
        }
        StyleMark(previewLineCircleEnd, colour);
        StyleMark(previewLineCircleStart, colour);
    }

    private void StyleMark(Transform? mark, Color colour)
    {
        if (mark is null) return;
        if (mark.Owner.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = colour;
        mark.LocalScale = Vector3.One * (brushSize * 0.8f / resolutionScaler);
    }

    /// <summary>Moves the preview: the first call of a line places its start, later calls its end.</summary>
    public void DrawShapeLinePreview(int x, int y)
    {
        var p = PixelToWorld(x, y);
        if (!haveStartedLine)
        {
            haveStartedLine = true;
            firstClickX = x;
            firstClickY = y;
            lineRenderer?.SetPosition(0, p);
            if (previewLineCircleStart is not null) previewLineCircleStart.Position = p;
        }
        else
        {
            lineRenderer?.SetPosition(1, p);
            if (previewLineCircleEnd is not null) previewLineCircleEnd.Position = p;
        }
    }

    /// <summary>The world position shown for pixel (x, y) of a canvas centred on the origin.</summary>
    public Vector3 PixelToWorld(int x, int y) =>
        LineModeMath.PixelToWorld(x, y, texWidth, texHeight, myRenderer?.Bounds.Size ?? Vector3.Zero);

    public int SnapToGrid(int val) => LineModeMath.Snap(val, gridSize);

    private int? SnapGrid => snapLinesToGrid ? gridSize : null;

    // A release after a press that never reached the canvas has no line to finish.
    private void FinishPointerLine()
    {
        var started = haveStartedLine;
        haveStartedLine = false;
        HideLinePreview();
        if (!started) return;
        var (x0, y0, x1, y1) = LineModeMath.PointerLine(firstClickX, firstClickY, pixelUV, brushSize, SnapGrid);
        DrawLine(x0, y0, x1, y1);
        textureNeedsUpdate = true;
    }

    private void FinishTouchLine(Vector2 last)
    {
        var started = haveStartedLine;
        HideLinePreview();
        haveStartedLine = false;
        if (!started) return;
        var (x1, y1) = LineModeMath.TouchLineEnd(last, SnapGrid);
        DrawLine(firstClickX, firstClickY, x1, y1);
        textureNeedsUpdate = true;
    }

    private void PreviewAt(Vector2 at) => DrawShapeLinePreview(Snapped((int)at.X), Snapped((int)at.Y));

    private int Snapped(int value) => snapLinesToGrid ? SnapToGrid(value) : value;
}
