namespace BrideStudio.Platform.Physics;

/// <summary>A circle collider; a non-uniform scale takes its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units, before the transform's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override Shape2D WorldShape()
    {
        var s = AbsoluteScale;
        return Shape2D.Circle(WorldCenter, Radius * MathF.Max(s.X, s.Y));
    }
}
