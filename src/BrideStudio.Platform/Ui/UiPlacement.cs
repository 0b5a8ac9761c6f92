using System.Numerics;

namespace BrideStudio.Platform.Ui;

/// <summary>Moves and sizes a rectangle by canvas-space targets, whatever its parents' scale.</summary>
internal static class UiPlacement
{
    /// <summary>Moves <paramref name="rect"/> so its centre lies at <paramref name="canvasPoint"/>.</summary>
    public static void PlaceCentre(RectTransform rect, Vector2 canvasPoint)
    {
        var delta = canvasPoint - rect.CanvasCenter;
        if (delta == Vector2.Zero) return;
        MoveBy(rect, delta);
    }

    /// <summary>Moves <paramref name="rect"/> by a canvas-space offset.</summary>
    public static void MoveBy(RectTransform rect, Vector2 canvasDelta)
    {
        var parent = rect.Parent is null ? Matrix4x4.Identity : UiGeometry.LocalToRoot(rect.Parent);
        if (!Matrix4x4.Invert(parent, out var inverse)) return;
        var local = UiGeometry.ApplyToDirection(inverse, canvasDelta);
        rect.LocalPosition += new Vector3(local, 0);
    }

    /// <summary>Sets the rectangle's size along one axis (0 = x, 1 = y) so it spans <paramref name="canvasLength"/> canvas units.</summary>
    public static void SetLength(RectTransform rect, int axis, float canvasLength)
    {
        var unit = axis == 0 ? Vector2.UnitX : Vector2.UnitY;
        var perUnit = UiGeometry.ApplyToDirection(rect.LocalToCanvasMatrix, unit).Length();
        if (perUnit <= 0) return;
        var size = rect.Size;
        size[axis] = MathF.Max(0, canvasLength / perUnit);
        rect.Size = size;
    }
}
