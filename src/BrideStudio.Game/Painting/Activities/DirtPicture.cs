using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>
/// The face clean-up's starting picture, painted in code so it needs no rasteriser: soft brown
/// smudges on a transparent ground, one per spot. Spots are in picture fractions (0..1, y up).
/// </summary>
public static class DirtPicture
{
    public const int Width = 128;
    public const int Height = 160;

    /// <summary>Where the smudges sit and how big they are (radius as a fraction of the width).</summary>
    public static readonly IReadOnlyList<(Vector2 At, float Radius)> Spots = new[]
    {
        (new Vector2(0.27f, 0.45f), 0.16f),
        (new Vector2(0.74f, 0.50f), 0.15f),
        (new Vector2(0.52f, 0.76f), 0.17f),
        (new Vector2(0.44f, 0.22f), 0.13f),
        (new Vector2(0.70f, 0.26f), 0.10f),
    };

    private static readonly Color Mud = Color.FromHex("#7b5232");
    private static readonly Color Dust = Color.FromHex("#9c7350");

    public static Texture2D Make()
    {
        var painter = new PixelPainter(Width, Height);
        foreach (var (at, radius) in Spots)
        {
            var centre = new Vector2(at.X * Width, at.Y * Height);
            var r = radius * Width;
            painter.Disc(centre, r, Dust.WithAlpha(0.8f), hard: 0.55f);
            // A few darker blots inside make it read as a smudge rather than a disc.
            painter.Disc(centre + new Vector2(-r * 0.3f, r * 0.2f), r * 0.45f, Mud.WithAlpha(0.7f), hard: 0.4f);
            painter.Disc(centre + new Vector2(r * 0.35f, -r * 0.25f), r * 0.35f, Mud.WithAlpha(0.6f), hard: 0.4f);
        }
        return new Texture2D(Width, Height, painter.Pixels) { Name = "dirt" };
    }
}
