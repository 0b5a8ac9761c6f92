/*
 * Holds one collider's world-space geometry as a value, built through Box or Circle, and answers
 * overlap and point queries from it. IsCircle decides which size field counts; the other is zero.
 */
using System.Numerics;

namespace BrideStudio.Platform.Physics;

/// <summary>A collider's shape in world space: an axis-aligned box or a circle.</summary>
internal readonly struct Shape2D
{
    private Shape2D(bool isCircle, Vector2 center, Vector2 halfSize, float radius)
    {
        IsCircle = isCircle;
        Center = center;
        HalfSize = halfSize;
        Radius = radius;
    }

    public bool IsCircle { get; }
    public Vector2 Center { get; }
    public Vector2 HalfSize { get; }
    public float Radius { get; }

    public static Shape2D Box(Vector2 center, Vector2 halfSize) => new(false, center, halfSize, 0);
    public static Shape2D Circle(Vector2 center, float radius) => new(true, center, Vector2.Zero, radius);

    /// <summary>
    /// Strict comparisons mean shapes that only touch don't overlap: two circles of radius 1 at
    /// distance 2 give 4 &lt; 4, false.
    /// </summary>
    public bool Overlaps(Shape2D other)
    {
        if (IsCircle && other.IsCircle)
        {
            var r = Radius + other.Radius;
            return Vector2.DistanceSquared(Center, other.Center) < r * r;
        }
        if (!IsCircle && !other.IsCircle)
        {
            var d = Vector2.Abs(Center - other.Center);
            var reach = HalfSize + other.HalfSize;
            return d.X < reach.X && d.Y < reach.Y;
        }
        var (box, circle) = IsCircle ? (other, this) : (this, other);
        // Clamping the circle's centre to the box gives the box's nearest point; a centre inside
        // stays put, at distance zero.
        var nearest = Vector2.Clamp(circle.Center, box.Center - box.HalfSize, box.Center + box.HalfSize);
        return Vector2.DistanceSquared(nearest, circle.Center) < circle.Radius * circle.Radius;
    }

    /// <summary>
    /// Unlike Overlaps, this counts the boundary as inside.
    /// </summary>
    public bool Contains(Vector2 point)
    {
        if (IsCircle) return Vector2.DistanceSquared(point, Center) <= Radius * Radius;
        var d = Vector2.Abs(point - Center);
        return d.X <= HalfSize.X && d.Y <= HalfSize.Y;
    }
}
