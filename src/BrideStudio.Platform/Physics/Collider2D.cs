using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Physics;

/// <summary>
/// A 2D collider of a scene object: a shape around the object's position plus <see cref="Offset"/>,
/// scaled by the transform's lossy scale and kept axis-aligned.
/// </summary>
public abstract class Collider2D : Component
{
    internal long Sequence;

    public bool Enabled { get; set; } = true;

    /// <summary>A trigger reports stay and exit contacts instead of collisions.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Enabled, alive and on an active object: it takes part in contacts.</summary>
    public bool IsLive => Enabled && !IsDestroyed && Object.ActiveInHierarchy;

    /// <summary>The shape's centre in world space.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Whether this shape and <paramref name="other"/>'s overlap now (touching edges do not).</summary>
    public bool Overlaps(Collider2D other) => WorldShape().Overlaps(other.WorldShape());

    /// <summary>Whether a world point lies inside the shape.</summary>
    public bool ContainsPoint(Vector2 point) => WorldShape().Contains(point);

    internal abstract Shape2D WorldShape();

    /// <summary>The transform's lossy scale in x and y, made positive.</summary>
    protected Vector2 AbsoluteScale
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    protected internal override void OnAttached() => Sequence = World.Physics2D.Register(this);

    protected internal override void OnRemoved() => World.Physics2D.Unregister(this);
}
