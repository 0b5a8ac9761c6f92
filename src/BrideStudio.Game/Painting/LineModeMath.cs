using System.Numerics;

namespace BrideStudio.Game.Painting;

/// <summary>Arithmetic of the line mode: grid snapping, the ends of a released line, and pixels to world.</summary>
public static class LineModeMath
{
    /// <summary>
    /// <paramref name="value"/> down to a multiple of <paramref name="gridSize"/> (toward zero).
    /// A grid of size 0 or less (a resolution of 0, or finer than the canvas) does not snap.
    /// </summary>
    public static int Snap(int value, int gridSize) => gridSize > 0 ? value / gridSize * gridSize : value;

    /// <summary>Grid cells across <paramref name="texWidth"/>; 0 (no snapping) for a resolution of 0 or less.</summary>
    public static int GridSize(int texWidth, int gridResolution) => gridResolution > 0 ? texWidth / gridResolution : 0;

    /// <summary>
    /// The ends of a line drawn with the pointer from the first click to <paramref name="release"/>:
    /// both lengthened by a quarter of the brush radius along the line, so the round brush covers its
    /// ends; the far end is snapped when <paramref name="gridSize"/> is given.
    /// </summary>
    public static (int X0, int Y0, int X1, int Y1) PointerLine(int firstX, int firstY, Vector2 release, int brushSize, int? gridSize)
    {
        var d = UnitOrZero(release - new Vector2(firstX, firstY));
        var e = brushSize * 0.25f;
        var dx = (int)(d.X * e);
        var dy = (int)(d.Y * e);
        var endX = (int)release.X + dx;
        var endY = (int)release.Y + dy;
        if (gridSize is { } g)
        {
            endX = Snap(endX, g);
            endY = Snap(endY, g);
        }
        return (firstX - dx, firstY - dy, endX, endY);
    }

    /// <summary>The far end of a line drawn by touch: the finger's last position, truncated and snapped when asked.</summary>
    public static (int X, int Y) TouchLineEnd(Vector2 last, int? gridSize)
    {
        var x = (int)last.X;
        var y = (int)last.Y;
        return gridSize is { } g ? (Snap(x, g), Snap(y, g)) : (x, y);
    }

    /// <summary>The world position shown for a pixel of a canvas centred on the origin with world size <paramref name="worldSize"/>.</summary>
    public static Vector3 PixelToWorld(int x, int y, int texWidth, int texHeight, Vector3 worldSize) =>
        new(worldSize.X * ((float)x / texWidth - 0.5f), worldSize.Y * ((float)y / texHeight - 0.5f), 0);

    // A press released where it started has no direction; it is not lengthened.
    private static Vector2 UnitOrZero(Vector2 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }
}
