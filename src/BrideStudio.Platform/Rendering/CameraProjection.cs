using System.Numerics;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// The mapping between world units (y up) and a target's pixels (origin top left, y down) of an
/// orthographic camera: the view centre sits in the middle of the target, and the target's height
/// spans twice the camera's size.
/// </summary>
public readonly struct CameraProjection
{
    public CameraProjection(Vector2 viewCenter, float orthographicSize, Vector2 targetSize)
    {
        ViewCenter = viewCenter;
        TargetSize = targetSize;
        PixelsPerUnit = targetSize.Y / (2f * MathF.Max(orthographicSize, 1e-6f));
    }

    /// <summary>The world point shown at the centre of the target.</summary>
    public Vector2 ViewCenter { get; }

    public Vector2 TargetSize { get; }

    /// <summary>Target pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    public Vector2 WorldToScreen(Vector3 world) => new(
        (world.X - ViewCenter.X) * PixelsPerUnit + TargetSize.X * 0.5f,
        TargetSize.Y * 0.5f - (world.Y - ViewCenter.Y) * PixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 screen) => new(
        ViewCenter.X + (screen.X - TargetSize.X * 0.5f) / PixelsPerUnit,
        ViewCenter.Y + (TargetSize.Y * 0.5f - screen.Y) / PixelsPerUnit);

    /// <summary>Whether a pixel-space box reaches into the target.</summary>
    public bool Touches(Vector2 min, Vector2 max) =>
        max.X >= 0 && max.Y >= 0 && min.X <= TargetSize.X && min.Y <= TargetSize.Y;
}
