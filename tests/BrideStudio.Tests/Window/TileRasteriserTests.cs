/*
 * Compares single tiles with the same area cut from the whole raster, so that tiled art shows no
 * seams or shifts.
 */
using BrideStudio.Art;
using BrideStudio.Tests.Art;

namespace BrideStudio.Tests.Window;

public sealed class TileRasteriserTests
{
    [Theory]
    [InlineData(0, 0, 120, 120)]
    [InlineData(10, 20, 50, 40)]
    [InlineData(59, 59, 2, 2)]
    public void A_tile_has_the_pixels_of_the_same_area_of_the_whole_raster(int x, int y, int w, int h)
    {
        using var picture = SvgPicture.Parse(SvgFixtures.Quadrants, "quadrants");
        var whole = picture.Rasterise(3f);
        // At scale 3 the 40 x 40 layout is 120 pixels square, so the 2 x 2 case at 59 straddles
        // its centre.
        var tile = TileRasteriser.Render(picture, LevelLayout.For(40, 40, 3f), new PixelRect(x, y, w, h));
        Assert.Equal((w, h), (tile.Width, tile.Height));
        for (var ty = 0; ty < h; ty++)
        for (var tx = 0; tx < w; tx++)
        {
            var a = whole.GetPixel(x + tx, y + ty);
            var b = tile.GetPixel(tx, ty);
            // Colour as it shows (premultiplied): rounding may differ a little, channels never swap.
            Assert.True(Near(a.R * a.A, b.R * b.A) && Near(a.G * a.A, b.G * b.A) && Near(a.B * a.A, b.B * b.A) && Math.Abs(a.A - b.A) <= 2,
                $"({x + tx}, {y + ty}): {a} in the whole raster, {b} in the tile");
        }
    }

    /// <summary>
    /// Takes colour times alpha, up to 255 * 255, so the limit equals 8 colour levels at full
    /// opacity and allows more where alpha is low.
    /// </summary>
    private static bool Near(int a, int b) => Math.Abs(a - b) <= 8 * 255;
}
