using System.Collections.Concurrent;
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Rendering.ImageEncoding;
using SkiaSharp;

namespace BrideStudio.Art;

/// <summary>
/// The executable's still renderer: each quad's vector picture is drawn by Skia straight from its
/// SVG through the quad's own transform, so a large export is as sharp as its size allows; texture
/// sprites are drawn from their pixels. Safe to use from several threads; parsed pictures are kept.
/// </summary>
public sealed class SkiaStillRenderer(string artRoot, GameLog? log = null) : IStillRenderer
{
    private readonly ConcurrentDictionary<string, Lazy<SvgPicture?>> _pictures = new(StringComparer.Ordinal);

    public RawImage Render(DrawList commands, IProgress<float>? progress = null, CancellationToken cancel = default)
    {
        var width = (int)commands.TargetSize.X;
        var height = (int)commands.TargetSize.Y;
        var pixels = new byte[width * height * 3];
        // Bands of rows drawn side by side, each on a canvas of its own, so nothing is shared but the
        // parsed pictures; a few only, so the game's own frames keep cores of their own.
        var bands = Math.Clamp(Environment.ProcessorCount / 4, 1, MaxBands);
        var rows = (height + bands - 1) / bands;
        // Progress counts the pictures drawn in every band, so the bar moves while the bands draw side by side.
        var drawn = 0;
        var total = Math.Max(1, bands * commands.Count);
        void Drew() => progress?.Report(Interlocked.Increment(ref drawn) / (float)total);
        Parallel.For(0, bands, new ParallelOptions { CancellationToken = cancel }, band =>
        {
            var top = band * rows;
            var bandRows = Math.Min(rows, height - top);
            if (bandRows > 0) DrawBand(commands, width, top, bandRows, pixels.AsSpan(top * width * 3, bandRows * width * 3), Drew, cancel);
        });
        progress?.Report(1);
        return new RawImage(pixels, width, height, PixelChannels.Rgb, RowOrder.TopDown);
    }

    private const int MaxBands = 4;

    private void DrawBand(DrawList commands, int width, int top, int rows, Span<byte> into, Action drew, CancellationToken cancel)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, rows, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(0, -top);
            foreach (ref readonly var c in commands.Items)
            {
                cancel.ThrowIfCancellationRequested();
                Draw(canvas, c);
                drew();
            }
        }
        // Opaque, so premultiplied and plain colours are the same bytes.
        var from = bitmap.GetPixelSpan();
        for (int s = 0, d = 0; d < into.Length; s += 4, d += 3)
        {
            into[d] = from[s];
            into[d + 1] = from[s + 1];
            into[d + 2] = from[s + 2];
        }
    }

    private void Draw(SKCanvas canvas, in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Clear:
                canvas.Clear(ToSk(c.Color));
                break;
            case DrawKind.Quad when c.Sprite?.Picture is { } name:
                if (Picture(name) is { } picture) DrawPicture(canvas, c, picture);
                break;
            case DrawKind.Quad when c.Sprite?.Texture is { } texture:
                DrawTexture(canvas, c, texture);
                break;
            case DrawKind.Quad:
                DrawSolid(canvas, c);
                break;
        }
    }

    private static void DrawPicture(SKCanvas canvas, in DrawCommand c, SvgPicture picture)
    {
        var size = new Vector2(picture.NativeWidth, picture.NativeHeight);
        canvas.Save();
        canvas.SetMatrix(canvas.TotalMatrix.PreConcat(Mapping(c, size)));
        var clip = UvRect(c.Uv, size);
        canvas.ClipRect(clip, antialias: true);
        using var tint = Tint(c.Color);
        if (tint is not null) canvas.SaveLayer(clip, tint);
        picture.DrawInto(canvas, new SKRect(0, 0, size.X, size.Y));
        if (tint is not null) canvas.Restore();
        canvas.Restore();
    }

    private static void DrawTexture(SKCanvas canvas, in DrawCommand c, Texture2D texture)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var rows = texture.Pixels;
        var stride = texture.Width * 4;
        var to = bitmap.GetPixelSpan();
        // Textures keep row 0 at the bottom.
        for (var y = 0; y < texture.Height; y++)
            rows.AsSpan((texture.Height - 1 - y) * stride, stride).CopyTo(to[(y * stride)..]);
        var size = new Vector2(texture.Width, texture.Height);
        canvas.Save();
        canvas.SetMatrix(canvas.TotalMatrix.PreConcat(Mapping(c, size)));
        canvas.ClipRect(UvRect(c.Uv, size), antialias: true);
        using var tint = Tint(c.Color) ?? new SKPaint();
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), tint);
        canvas.Restore();
    }

    /// <summary>
    /// Picture pixels (y down, <paramref name="size"/> in all) onto the quad: the corner of the texture
    /// area (u0, v0) goes to C0, (u1, v0) to C1 and (u0, v1) to C3.
    /// </summary>
    internal static SKMatrix Mapping(in DrawCommand c, Vector2 size)
    {
        var (u0, v0, u1, v1) = (c.Uv.X, c.Uv.Y, c.Uv.Z, c.Uv.W);
        var du = MathF.Abs(u1 - u0) < 1e-6f ? 1e-6f : u1 - u0;
        var dv = MathF.Abs(v1 - v0) < 1e-6f ? 1e-6f : v1 - v0;
        var across = c.C1 - c.C0;
        var up = c.C3 - c.C0;
        var x = across / (size.X * du);
        var y = -up / (size.Y * dv);
        var origin = c.C0 - u0 / du * across + (1 - v0) / dv * up;
        return new SKMatrix(x.X, y.X, origin.X, x.Y, y.Y, origin.Y, 0, 0, 1);
    }

    private static SKRect UvRect(Vector4 uv, Vector2 size) =>
        new(MathF.Min(uv.X, uv.Z) * size.X, (1 - MathF.Max(uv.Y, uv.W)) * size.Y, MathF.Max(uv.X, uv.Z) * size.X, (1 - MathF.Min(uv.Y, uv.W)) * size.Y);

    /// <summary>A layer paint that multiplies by the tint; null for white, which changes nothing.</summary>
    private static SKPaint? Tint(Color tint)
    {
        if (tint == Color.White) return null;
        float[] matrix =
        [
            tint.R, 0, 0, 0, 0,
            0, tint.G, 0, 0, 0,
            0, 0, tint.B, 0, 0,
            0, 0, 0, tint.A, 0,
        ];
        return new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(matrix) };
    }

    private static void DrawSolid(SKCanvas canvas, in DrawCommand c)
    {
        var whole = c with { Uv = new Vector4(0, 0, 1, 1) };
        using var fill = new SKPaint { Color = ToSk(c.Color), IsAntialias = true };
        canvas.Save();
        canvas.SetMatrix(canvas.TotalMatrix.PreConcat(Mapping(whole, Vector2.One)));
        canvas.DrawRect(0, 0, 1, 1, fill);
        canvas.Restore();
    }

    private static SKColor ToSk(Color color)
    {
        var c = color.ToColor32();
        return new SKColor(c.R, c.G, c.B, c.A);
    }

    private SvgPicture? Picture(string name) =>
        _pictures.GetOrAdd(name, n => new Lazy<SvgPicture?>(() =>
        {
            try
            {
                // A colourway's name is its base picture's with the colour swaps after it.
                return SvgPicture.LoadRecoloured(Path.Combine(artRoot, PictureRecolour.BaseOf(n) + ".svg"), PictureRecolour.SwapsOf(n));
            }
            catch (PictureLoadException e)
            {
                log?.Warn($"Still: picture {n} left out ({e.Message})");
                return null;
            }
        })).Value;
}
