using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// The transform of a UI object: a rectangle of <see cref="Size"/> canvas units around its pivot.
/// Canvas units run from (0, 0) at the bottom left to the reference size at the top right; the local
/// position is the pivot's offset from the parent's pivot, scaled and rotated by the parents, so
/// <see cref="Transform.Position"/> of a UI object under a canvas is its pivot in canvas units.
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(SceneObject owner) : base(owner) { }

    /// <summary>Width and height in canvas units (before scale).</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The pivot inside the rectangle, (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The rectangle's bottom-left corner in its own (unscaled, pivot-centred) space.</summary>
    public Vector2 RectMin => -Pivot * Size;

    /// <summary>The rectangle's top-right corner in its own space.</summary>
    public Vector2 RectMax => (Vector2.One - Pivot) * Size;

    /// <summary>The rectangle's centre in its own space (zero when the pivot is centred).</summary>
    public Vector2 RectCenter => (RectMin + RectMax) * 0.5f;

    /// <summary>The mapping from this rectangle's own space to canvas units, through every parent.</summary>
    public Matrix4x4 LocalToCanvasMatrix => UiGeometry.LocalToRoot(this);

    /// <summary>A point of the rectangle's own space in canvas units.</summary>
    public Vector2 LocalToCanvas(Vector2 local) => UiGeometry.Apply(LocalToCanvasMatrix, local);

    /// <summary>A canvas point in the rectangle's own space; false when the rectangle is squashed flat (a zero scale).</summary>
    public bool TryCanvasToLocal(Vector2 canvas, out Vector2 local)
    {
        if (!Matrix4x4.Invert(LocalToCanvasMatrix, out var inverse))
        {
            local = default;
            return false;
        }
        local = UiGeometry.Apply(inverse, canvas);
        return true;
    }

    /// <summary>The rectangle's four corners in canvas units.</summary>
    public UiQuad CanvasQuad => UiGeometry.QuadOf(this, LocalToCanvasMatrix);

    /// <summary>The rectangle's centre in canvas units.</summary>
    public Vector2 CanvasCenter => LocalToCanvas(RectCenter);

    internal override void CopyPlacementFrom(Transform source)
    {
        base.CopyPlacementFrom(source);
        if (source is RectTransform r) { Size = r.Size; Pivot = r.Pivot; }
    }
}
