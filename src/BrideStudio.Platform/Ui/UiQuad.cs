using System.Numerics;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// The four corners of a transformed rectangle (a parallelogram), in order bottom left, bottom
/// right, top right, top left of the upright rectangle.
/// </summary>
public readonly record struct UiQuad(Vector2 C0, Vector2 C1, Vector2 C2, Vector2 C3)
{
    public Vector2 Center => (C0 + C2) * 0.5f;

    /// <summary>The smallest axis-aligned box holding the corners.</summary>
    public Vector2 Min => Vector2.Min(Vector2.Min(C0, C1), Vector2.Min(C2, C3));

    public Vector2 Max => Vector2.Max(Vector2.Max(C0, C1), Vector2.Max(C2, C3));

    /// <summary>Whether <paramref name="p"/> lies inside or on the edge; a flat quad (zero scale) holds nothing.</summary>
    public bool Contains(Vector2 p)
    {
        var e1 = C1 - C0;
        var e2 = C3 - C0;
        var det = Cross(e1, e2);
        if (MathF.Abs(det) < 1e-6f) return false;
        var d = p - C0;
        var a = Cross(d, e2) / det;
        var b = Cross(e1, d) / det;
        const float edge = -1e-5f;
        return a >= edge && a <= 1 - edge && b >= edge && b <= 1 - edge;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
