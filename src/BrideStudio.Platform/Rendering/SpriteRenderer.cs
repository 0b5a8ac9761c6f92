using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>The edge a partly filled sprite is drawn from.</summary>
public enum SpriteFillOrigin { Top, Bottom, Left, Right }

/// <summary>Draws a sprite at its object's transform, around the sprite's pivot, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    private float _fill = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>The drawn fraction of the picture, 0 to 1 (clamped), measured from <see cref="FillOrigin"/>, an edge of the picture itself.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    public SpriteFillOrigin FillOrigin { get; set; } = SpriteFillOrigin.Top;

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
        if (Sprite is not { } sprite || _fill <= 0) return;
        GetExtent(sprite, out var left, out var right, out var bottom, out var top);
        var uv = sprite.Uv;
        if (_fill < 1) Crop(ref left, ref right, ref bottom, ref top, ref uv);
        var frame = TransformFrame.Of(Transform);
        // Projection is affine too: project the origin and the axes once, then combine per corner.
        var ppu = pass.Projection.PixelsPerUnit;
        var o = pass.ToScreen(frame.Origin);
        var ax = new Vector2(frame.AxisX.X, -frame.AxisX.Y) * ppu;
        var ay = new Vector2(frame.AxisY.X, -frame.AxisY.Y) * ppu;
        pass.AddQuad(sprite, Color, uv, o + ax * left + ay * bottom, o + ax * right + ay * bottom, o + ax * right + ay * top, o + ax * left + ay * top);
    }

    /// <summary>Keeps the filled part of the extent and of the texture area; edges are the picture's own, so a flip carries the fill with it.</summary>
    private void Crop(ref float left, ref float right, ref float bottom, ref float top, ref Vector4 uv)
    {
        switch (FillOrigin)
        {
            case SpriteFillOrigin.Top:
                bottom = top - (top - bottom) * _fill;
                uv.Y = uv.W - (uv.W - uv.Y) * _fill;
                break;
            case SpriteFillOrigin.Bottom:
                top = bottom + (top - bottom) * _fill;
                uv.W = uv.Y + (uv.W - uv.Y) * _fill;
                break;
            case SpriteFillOrigin.Left:
                right = left + (right - left) * _fill;
                uv.Z = uv.X + (uv.Z - uv.X) * _fill;
                break;
            default:
                left = right - (right - left) * _fill;
                uv.X = uv.Z - (uv.Z - uv.X) * _fill;
                break;
        }
    }

    /// <summary>The picture's corners in world space: bottom left, bottom right, top right, top left.</summary>
    private void WorldCorners(Span<Vector3> corners)
    {
        GetExtent(Sprite!, out var left, out var right, out var bottom, out var top);
        var frame = TransformFrame.Of(Transform);
        corners[0] = frame.ToWorld(left, bottom);
        corners[1] = frame.ToWorld(right, bottom);
        corners[2] = frame.ToWorld(right, top);
        corners[3] = frame.ToWorld(left, top);
    }

    /// <summary>The picture's edges in local units around the pivot, mirrored as flipped.</summary>
    private void GetExtent(Sprite sprite, out float left, out float right, out float bottom, out float top)
    {
        var size = sprite.WorldSize;
        left = -sprite.Pivot.X * size.X;
        right = left + size.X;
        bottom = -sprite.Pivot.Y * size.Y;
        top = bottom + size.Y;
        // Mirroring puts the picture's own left edge where its right edge was.
        if (FlipX) (left, right) = (-left, -right);
        if (FlipY) (bottom, top) = (-bottom, -top);
    }
}
