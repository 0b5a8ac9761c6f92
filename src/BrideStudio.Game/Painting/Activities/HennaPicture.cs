using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>
/// The mehndi's hidden pattern, painted in code so it needs no rasteriser: a dotted floral
/// mandala on the palm, dotted lines up the fingers and dotted bands round the wrist and forearm.
/// It covers the hand picture's 400 x 600 frame at half its size (y up from the frame's bottom).
/// </summary>
public static class HennaPicture
{
    public const int Width = 200;
    public const int Height = 300;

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
        p.Disc(palm, 9, Henna);
        p.DotRing(palm, 16, 8, 3.5f, Henna);
        Petals(p, palm, 28, 8);
        p.DotRing(palm, 40, 18, 2.2f, Henna, turn: 0.17f);
        foreach (var (from, tip) in Fingers)
        {
            var b = At(from.X, from.Y);
            var t = At(tip.X, tip.Y);
            p.DotLine(Vector2.Lerp(b, t, 0.15f), Vector2.Lerp(b, t, 0.85f), 6, 1.8f, Henna);
            p.Disc(Vector2.Lerp(b, t, 0.92f), 4, Henna);
        }
        foreach (var y in new[] { 405f, 425f, 500f, 560f })
            p.DotLine(At(150, y), At(268, y), 7, 2.2f, Henna);
        p.DotRing(At(207, 463), 14, 10, 2.5f, Henna);
        p.Disc(At(207, 463), 6, Henna);
        return new Texture2D(Width, Height, p.Pixels) { Name = "henna" };
    }

    private static void Petals(PixelPainter p, Vector2 centre, float radius, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Disc(centre + dir * radius, 6, Henna);
            p.Disc(centre + dir * (radius - 6), 4, Henna);
        }
    }

    /// <summary>A point of the hand picture's frame (pixels, y down) in this picture's pixels.</summary>
    public static Vector2 At(float x, float y) => new(x / 2, (600 - y) / 2);
}
