using System.Numerics;

namespace BrideStudio.Platform.Physics;

/// <summary>An axis-aligned box collider.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in local units, before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape2D WorldShape() => Shape2D.Box(WorldCenter, Size * AbsoluteScale * 0.5f);
}
