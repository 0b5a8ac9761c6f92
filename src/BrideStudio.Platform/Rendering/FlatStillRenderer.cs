using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// The still renderer of hosts without an art rasteriser (headless runs, tests): each quad is filled
/// over its bounds with its tint, a vector picture in a flat colour of its own (from its name), so
/// the layers and their order show without the art.
/// </summary>
public sealed class FlatStillRenderer : IStillRenderer
{
    public RawImage Render(DrawList commands, IProgress<float>? progress = null, CancellationToken cancel = default)
    {
        var width = (int)commands.TargetSize.X;
        var height = (int)commands.TargetSize.Y;
        var pixels = new byte[width * height * 3];
        var items = commands.Items;
        for (var i = 0; i < items.Length; i++)
        {
            cancel.ThrowIfCancellationRequested();
            ref readonly var c = ref items[i];
            if (c.Kind == DrawKind.Clear) Fill(pixels, width, height, 0, 0, width, height, c.Color);
            else if (c.Kind == DrawKind.Quad)
            {
                var min = Vector2.Min(Vector2.Min(c.C0, c.C1), Vector2.Min(c.C2, c.C3));
                var max = Vector2.Max(Vector2.Max(c.C0, c.C1), Vector2.Max(c.C2, c.C3));
                Fill(pixels, width, height, (int)min.X, (int)min.Y, (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y), Tint(c));
            }
            progress?.Report((i + 1f) / items.Length);
        }
        return new RawImage(pixels, width, height, PixelChannels.Rgb, RowOrder.TopDown);
    }

    private static Color Tint(in DrawCommand c)
    {
        if (c.Sprite?.Picture is not { } name) return c.Color;
        // A stable colour per picture: string hashes change from run to run, so hash the name's own letters.
        var hash = 2166136261;
        foreach (var ch in name) hash = (hash ^ ch) * 16777619;
        var own = new Color((hash & 0xFF) / 255f, ((hash >> 8) & 0xFF) / 255f, ((hash >> 16) & 0xFF) / 255f);
        return new Color(own.R * c.Color.R, own.G * c.Color.G, own.B * c.Color.B, c.Color.A);
    }

    private static void Fill(byte[] pixels, int width, int height, int x0, int y0, int x1, int y1, Color color)
    {
        x0 = Math.Clamp(x0, 0, width);
        x1 = Math.Clamp(x1, 0, width);
        y0 = Math.Clamp(y0, 0, height);
        y1 = Math.Clamp(y1, 0, height);
        var c = color.ToColor32();
        var a = c.A / 255f;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
        {
            var p = (y * width + x) * 3;
            pixels[p] = (byte)(c.R * a + pixels[p] * (1 - a));
            pixels[p + 1] = (byte)(c.G * a + pixels[p + 1] * (1 - a));
            pixels[p + 2] = (byte)(c.B * a + pixels[p + 2] * (1 - a));
        }
    }
}
