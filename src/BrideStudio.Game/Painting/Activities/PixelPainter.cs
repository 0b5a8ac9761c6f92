using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>Draws simple shapes into a raw RGBA buffer (row 0 at the bottom), blending over what is there.</summary>
public sealed class PixelPainter(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>
    /// A disc whose alpha fades from <paramref name="color"/>'s alpha in the middle to nothing at the
    /// rim past <paramref name="hard"/> of the radius; its rim is smoothed over a pixel, so a
    /// hard disc has no stair-stepped edge.
    /// </summary>
    public void Disc(Vector2 centre, float radius, Color color, float hard = 1f)
    {
        var x0 = Math.Max(0, (int)(centre.X - radius));
        var x1 = Math.Min(Width - 1, (int)(centre.X + radius) + 1);
        var y0 = Math.Max(0, (int)(centre.Y - radius));
        var y1 = Math.Min(Height - 1, (int)(centre.Y + radius) + 1);
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
            var edge = Math.Clamp(radius - distance + 0.5f, 0, 1);
            if (edge <= 0) continue;
            var d = Math.Min(distance / radius, 1);
            var fade = d <= hard ? 1 : 1 - (d - hard) / (1 - hard);
            Blend(x, y, color, color.A * fade * edge);
        }
    }

    /// <summary>A ring of dots around a centre.</summary>
    public void DotRing(Vector2 centre, float ringRadius, int dots, float dotRadius, Color color, float turn = 0)
    {
        for (var i = 0; i < dots; i++)
        {
            var a = turn + i * MathF.Tau / dots;
            Disc(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * ringRadius, dotRadius, color);
        }
    }

    /// <summary>Dots spaced along a line.</summary>
    public void DotLine(Vector2 from, Vector2 to, float spacing, float dotRadius, Color color)
    {
        var steps = Math.Max(1, (int)(Vector2.Distance(from, to) / spacing));
        for (var i = 0; i <= steps; i++) Disc(Vector2.Lerp(from, to, i / (float)steps), dotRadius, color);
    }

    private void Blend(int x, int y, Color color, float alpha)
    {
        if (alpha <= 0) return;
        var i = (y * Width + x) * 4;
        var a = Math.Clamp(alpha, 0, 1);
        var old = Pixels[i + 3] / 255f;
        var outA = a + old * (1 - a);
        if (outA <= 0) return;
        Pixels[i] = Mix(Pixels[i], color.R, a, old, outA);
        Pixels[i + 1] = Mix(Pixels[i + 1], color.G, a, old, outA);
        Pixels[i + 2] = Mix(Pixels[i + 2], color.B, a, old, outA);
        Pixels[i + 3] = (byte)MathF.Round(outA * 255);
    }

    private static byte Mix(byte dst, float src, float a, float oldA, float outA) =>
        (byte)Math.Clamp(MathF.Round((src * 255 * a + dst * oldA * (1 - a)) / outA), 0, 255);
}
