using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Ui;

/// <summary>Which way a partly filled image is cropped.</summary>
public enum FillMethod { Horizontal, Vertical }

/// <summary>Where filling starts: <see cref="Start"/> is the left (horizontal) or bottom (vertical) edge.</summary>
public enum FillOrigin { Start, End }

/// <summary>
/// A picture (or, without a sprite, a solid rectangle) stretched over its rectangle, drawn only up to
/// <see cref="FillAmount"/> of its width or height.
/// </summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;

    /// <summary>The picture; without one the rectangle is filled with the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The drawn fraction, 0 to 1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Start;

    /// <summary>Fits the sprite inside the rectangle keeping its aspect ratio, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's size in pixels (one pixel per canvas unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || RectTransform is not { } rect) return;
        rect.Size = Sprite.Size;
    }

    internal override void AppendTo(DrawList list, RectTransform rect, in Matrix4x4 toCanvas, in CanvasSpace space, bool evenIfClear = false)
    {
        var color = evenIfClear ? DrawnColor.WithAlpha(1f) : DrawnColor;
        if (color.A <= 0 || _fill <= 0) return;
        var min = rect.RectMin;
        var max = rect.RectMax;
        if (PreserveAspect && Sprite is { Size: { X: > 0, Y: > 0 } })
            FitAspect(ref min, ref max, rect.Pivot, Sprite.Size);
        var uv = Sprite?.Uv ?? new Vector4(0, 0, 1, 1);
        if (_fill < 1) Crop(ref min, ref max, ref uv);
        var q = UiGeometry.ToScreen(UiGeometry.QuadOf(min, max, toCanvas), space);
        ref var c = ref list.Add(DrawKind.Quad);
        c.Sprite = Sprite;
        c.Color = color;
        c.Uv = uv;
        c.C0 = q.C0;
        c.C1 = q.C1;
        c.C2 = q.C2;
        c.C3 = q.C3;
        if (Brightening <= 0) return;
        // The same picture once more, added over itself: brighter, keeping its shape and colours.
        var drawn = c;
        ref var lift = ref list.Add(DrawKind.Quad);
        lift = drawn;
        lift.Additive = true;
        lift.Color = new Color(color.R, color.G, color.B, Math.Min(1f, Brightening) * color.A);
    }

    private void Crop(ref Vector2 min, ref Vector2 max, ref Vector4 uv)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = (max.X - min.X) * _fill;
            var du = (uv.Z - uv.X) * _fill;
            if (FillOrigin == FillOrigin.Start) { max.X = min.X + w; uv.Z = uv.X + du; }
            else { min.X = max.X - w; uv.X = uv.Z - du; }
        }
        else
        {
            var h = (max.Y - min.Y) * _fill;
            var dv = (uv.W - uv.Y) * _fill;
            if (FillOrigin == FillOrigin.Start) { max.Y = min.Y + h; uv.W = uv.Y + dv; }
            else { min.Y = max.Y - h; uv.Y = uv.W - dv; }
        }
    }

    private static void FitAspect(ref Vector2 min, ref Vector2 max, Vector2 pivot, Vector2 spriteSize)
    {
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0) return;
        var spriteAspect = spriteSize.X / spriteSize.Y;
        var fitted = size.X / size.Y > spriteAspect
            ? new Vector2(size.Y * spriteAspect, size.Y)
            : new Vector2(size.X, size.X / spriteAspect);
        // The fitted picture keeps the pivot where it was inside the rectangle.
        min += (size - fitted) * pivot;
        max = min + fitted;
    }
}
