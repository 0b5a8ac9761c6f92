// The canvas keeps the namespace its scenes know it by, not its folder's.
namespace ImageMasking;

public sealed partial class MyMasking
{
    public const int MaxBrushSize = 999;

    /// <summary>Sets the brush radius (1 … 999) and the join spacing that goes with it.</summary>
    public void SetBrushSize(int newSize)
    {
        var n = Math.Clamp(newSize, 1, MaxBrushSize);
        brushSize = n;
        brushSizeX1 = n * 2;
        brushSizeXbrushSize = n * n;
        brushSizeX4 = brushSizeX1 * brushSizeX1;
        brushSizeDiv4 = n >> 2;
        UpdateLineModePreviewObjects();
    }

    /// <summary>Sets how far each brush-image stamp moves alpha towards its target.</summary>
    public void SetBrushAlphaStrength(float val) => brushAlphaStrength = val;

    public void SetDrawModeBrush() => drawMode = DrawMode.Default;
    public void SetDrawModeShapes() => drawMode = DrawMode.CustomBrush;
    public void SetDrawModeFill() => drawMode = DrawMode.FloodFill;
    public void SetDrawModePattern() => drawMode = DrawMode.Pattern;
    public void SetDrawModeLine() => drawMode = DrawMode.ShapeLines;
    public void SetDrawModeEraser() => drawMode = DrawMode.Eraser;
}
