using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>Draws a sprite at its object's transform, around the sprite's pivot, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom about its pivot.</summary>
    public bool FlipY { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (Sprite is null) return new Bounds(Transform.Position, Vector3.Zero);
            Span<Vector3> corners = stackalloc Vector3[4];
            WorldCorners(corners);
            return Bounds.Enclosing(corners);
        }
    }

    internal override void Draw(RenderPass pass)
    {
        if (Sprite is not { } sprite) return;
        Span<Vector3> w = stackalloc Vector3[4];
        WorldCorners(w);
        pass.AddQuad(sprite, Color, pass.ToScreen(w[0]), pass.ToScreen(w[1]), pass.ToScreen(w[2]), pass.ToScreen(w[3]));
    }

    /// <summary>The picture's corners in world space: bottom left, bottom right, top right, top left.</summary>
    private void WorldCorners(Span<Vector3> corners)
    {
        var sprite = Sprite!;
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var right = left + size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var top = bottom + size.Y;
        // Mirroring puts the picture's own left edge where its right edge was.
        if (FlipX) (left, right) = (-left, -right);
        if (FlipY) (bottom, top) = (-bottom, -top);
        var t = Transform;
        corners[0] = t.TransformPoint(new Vector3(left, bottom, 0));
        corners[1] = t.TransformPoint(new Vector3(right, bottom, 0));
        corners[2] = t.TransformPoint(new Vector3(right, top, 0));
        corners[3] = t.TransformPoint(new Vector3(left, top, 0));
    }
}
