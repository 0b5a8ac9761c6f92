using System.Numerics;

namespace BrideStudio.Platform.Core;

/// <summary>A half line from <see cref="Origin"/> along <see cref="Direction"/> (not necessarily of unit length).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point <paramref name="distance"/> world units along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Vector3.Normalize(Direction) * distance;
}
