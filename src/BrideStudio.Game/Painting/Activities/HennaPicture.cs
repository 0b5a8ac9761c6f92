using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>
/// The mehndi's hidden pattern, painted in code so it needs no rasteriser: a dotted floral
/// mandala on the palm, dotted lines up the fingers and dotted bands round the wrist and forearm.
/// It covers the top 400 x 600 of the hand picture's frame pixel for pixel (y up from the frame's
/// bottom), so it is as sharp as the hand it lies on.
/// </summary>
public static class HennaPicture
{
    public const int Width = 400;
    public const int Height = 600;

    private static readonly Color Henna = Color.FromHex("#7a2f10");

    // Finger bases and tips in the hand picture's frame (pixels, y down), from the thumb.
    private static readonly (Vector2 Base, Vector2 Tip)[] Fingers =
    {
        (new(134, 236), new(116, 126)), (new(172, 220), new(162, 80)),
        (new(211, 218), new(210, 64)), (new(250, 224), new(260, 90)),
        (new(300, 330), new(350, 232)),
    };

    public static Texture2D Make()
    {
        var p = new PixelPainter(Width, Height);
        var palm = At(204, 305);
        p.Disc(palm, 14, Henna);
        p.DotRing(palm, 26, 10, 4.5f, Henna);
        Petals(p, palm, 50, 10);
        p.DotRing(palm, 74, 22, 3.5f, Henna, turn: 0.17f);
        foreach (var (from, tip) in Fingers)
        {
            var b = At(from.X, from.Y);
            var t = At(tip.X, tip.Y);
            p.DotLine(Vector2.Lerp(b, t, 0.15f), Vector2.Lerp(b, t, 0.85f), 12, 3.6f, Henna);
            p.Disc(Vector2.Lerp(b, t, 0.92f), 8, Henna);
        }
        foreach (var y in new[] { 405f, 425f, 500f, 560f })
            p.DotLine(At(150, y), At(268, y), 14, 4.4f, Henna);
        p.DotRing(At(207, 463), 28, 10, 5f, Henna);
        p.Disc(At(207, 463), 12, Henna);
        return new Texture2D(Width, Height, p.Pixels) { Name = "henna" };
    }

    private static void Petals(PixelPainter p, Vector2 centre, float radius, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Disc(centre + dir * radius, 8, Henna);
            p.Disc(centre + dir * (radius - 11), 5, Henna);
        }
    }

    /// <summary>A point of the hand picture's frame (pixels, y down) in this picture's pixels.</summary>
    public static Vector2 At(float x, float y) => new(x, 600 - y);
}
