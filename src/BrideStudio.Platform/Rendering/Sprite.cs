using System.Numerics;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// A picture to draw: either a vector picture from the art folder (by its path without extension,
/// e.g. "brides/bride1/body"), rasterised at the size it is drawn at, or an area of a texture.
/// </summary>
public sealed class Sprite
{
    private Sprite(string? picture, Texture2D? texture, Vector2 size, Vector2 pivot, float pixelsPerUnit, Vector4 uv)
    {
        Picture = picture;
        Texture = texture;
        Size = size;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Uv = uv;
    }

    /// <summary>The art path of a vector picture, or null for a texture sprite.</summary>
    public string? Picture { get; }

    /// <summary>The texture of a texture sprite, or null for a vector picture.</summary>
    public Texture2D? Texture { get; }

    /// <summary>Native size in pixels (a vector picture's view box size).</summary>
    public Vector2 Size { get; }

    /// <summary>Pivot inside the picture, (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Texture area as (u0, v0, u1, v1), v from the bottom.</summary>
    public Vector4 Uv { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => Size / PixelsPerUnit;

    public static Sprite FromPicture(string picture, Vector2 size, Vector2? pivot = null, float pixelsPerUnit = 100f) =>
        new(picture, null, size, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, new Vector4(0, 0, 1, 1));

    /// <summary>A sprite cut from <paramref name="texture"/> (x, y, width, height in pixels from the bottom left).</summary>
    public static Sprite FromTexture(Texture2D texture, Vector4? area = null, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        var a = area ?? new Vector4(0, 0, texture.Width, texture.Height);
        var uv = new Vector4(a.X / texture.Width, a.Y / texture.Height, (a.X + a.Z) / texture.Width, (a.Y + a.W) / texture.Height);
        return new Sprite(null, texture, new Vector2(a.Z, a.W), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, uv);
    }

    public override string ToString() => Picture ?? Texture?.Name ?? "sprite";
}
