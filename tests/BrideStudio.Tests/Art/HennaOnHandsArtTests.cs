/*
 * Draws a body and the henna picture at their native size and compares their alpha at the same
 * coordinates.
 */
using BrideStudio.Art;

namespace BrideStudio.Tests.Art;

/// <summary>The finished henna lies on the bride's hands: every pixel it paints is over her skin, for both brides.</summary>
public sealed class HennaOnHandsArtTests
{
    [Theory]
    [InlineData("brides/bride1/body.svg")]
    [InlineData("brides/bride2/body.svg")]
    public void Every_henna_pixel_lies_on_the_body(string body)
    {
        using var skin = SvgPicture.Load(Path.Combine(ArtPaths.ArtRoot, body));
        using var henna = SvgPicture.Load(Path.Combine(ArtPaths.ArtRoot, "painting/henna_hands.svg"));
        RgbaImage s = skin.Rasterise(1f), h = henna.Rasterise(1f);
        // Equal sizes are needed for a coordinate to mean the same spot in both.
        Assert.Equal((s.Width, s.Height), (h.Width, h.Height));

        var painted = 0;
        var off = 0;
        for (var y = 0; y < h.Height; y++)
        for (var x = 0; x < h.Width; x++)
        {
            // Skips faint pixels such as soft edges; those that count need skin of alpha 200 or
            // more beneath them.
            if (h.GetPixel(x, y).A < 64) continue;
            painted++;
            if (s.GetPixel(x, y).A < 200) off++;
        }
        // Without this a blank henna picture would pass.
        Assert.True(painted > 500, "the henna paints almost nothing");
        Assert.True(off == 0, $"{off} henna pixels lie off {body}'s hands");
    }
}
