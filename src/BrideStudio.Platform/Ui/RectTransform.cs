using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Ui;

/// <summary>
/// The transform of a UI object: a rectangle of <see cref="Size"/> canvas units around its pivot.
/// Canvas units run from (0, 0) at the bottom left to the reference size at the top right; the local
/// position is the pivot's offset from the parent's pivot.
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(SceneObject owner) : base(owner) { }

    /// <summary>Width and height in canvas units (before scale).</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The pivot inside the rectangle, (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    internal override void CopyPlacementFrom(Transform source)
    {
        base.CopyPlacementFrom(source);
        if (source is RectTransform r) { Size = r.Size; Pivot = r.Pivot; }
    }
}
