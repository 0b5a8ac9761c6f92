/*
 * Checks the count of transparent pixels and the coverage value made from it, on RGBA bytes where
 * the fourth byte of a pixel is its alpha. Small canvases have expected values worked out by hand,
 * and larger random ones are compared with ReferenceCoverage.
 */
using BrideStudio.Game.Painting;
using BrideStudio.Game.Tests.Painting.Reference;

namespace BrideStudio.Game.Tests.Painting;

public class AlphaCoverageTests
{
    /// <summary>
    /// The value is 200 × the transparent share − 100. One transparent pixel of four gives 50 − 100
    /// = −50, two give 0, and none gives −100. An alpha of 1 already counts as not transparent.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0 }, 100f)]
    [InlineData(new byte[] { 255, 255, 255, 255 }, -100f)]
    [InlineData(new byte[] { 0, 1, 1, 1 }, -50f)]
    [InlineData(new byte[] { 0, 0, 1, 1 }, 0f)]
    [InlineData(new byte[] { 1, 1, 1, 1 }, -100f)]
    public void A_2x2_canvas_reports_its_share_of_transparent_pixels(byte[] alphas, float expected)
    {
        var pixels = new byte[16];
        for (var p = 0; p < 4; p++)
        {
            pixels[p * 4] = 200; // colour never counts
            pixels[p * 4 + 3] = alphas[p];
        }
        Assert.Equal(expected, AlphaCoverage.Value(pixels));
        Assert.Equal(ReferenceCoverage.Value(pixels), AlphaCoverage.Value(pixels));
    }

    /// <summary>
    /// Several sizes give pixel counts that are not multiples of eight, such as 21, 33 and 13273,
    /// so a count made in blocks has a remainder to handle.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(33, 1)]
    [InlineData(64, 64)]
    [InlineData(1280, 720)]
    [InlineData(1021, 13)]
    public void Matches_the_byte_by_byte_count_on_any_size(int width, int height)
    {
        var random = new Random(width * height);
        foreach (var transparentShare in new[] { 0.0, 0.1, 0.5, 0.97, 1.0 })
        {
            var pixels = TestCanvas.Random(width, height, width + height);
            // Overwrites only the alpha bytes. Next(1, 256) yields 1 to 255, so the pixels not
            // chosen as transparent can never be so by chance.
            for (var i = 3; i < pixels.Length; i += 4)
                pixels[i] = random.NextDouble() < transparentShare ? (byte)0 : (byte)random.Next(1, 256);
            Assert.Equal(ReferenceCoverage.Value(pixels), AlphaCoverage.Value(pixels));
        }
    }

    [Fact]
    public void Zero_colour_bytes_next_to_an_opaque_alpha_are_not_transparent()
    {
        // 64 pixels hold 192 zero colour bytes and 64 alphas of 1. A count that looked at single
        // bytes would find 192 zeros where 0 is expected.
        var pixels = new byte[64 * 4];
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 1;
        Assert.Equal(0, AlphaCoverage.CountTransparent(pixels));
    }
}
