/*
 * Pins down how PictureTrim finds the painted rectangle of an image, cuts it out and remembers
 * where it came from. The bounds cases run on tiny images built pixel by pixel, so the expected
 * rectangle can be worked out by hand. The trim test instead rasterises a known SVG and compares
 * corner pixels before and after the cut.
 */
using BrideStudio.Art;

namespace BrideStudio.Tests.Art;

public sealed class PictureTrimTests
{
    /// <summary>An image of the given size whose listed pixels have the given alpha.</summary>
    private static RgbaImage WithAlpha(int width, int height, params (int X, int Y, byte A)[] dots)
    {
        // A new array is all zero, so pixels not listed stay fully transparent.
        var pixels = new byte[width * height * 4];
        foreach (var (x, y, a) in dots)
        {
            // Four bytes per pixel, row by row: (3, 2) in a 10 wide image is pixel 23, with red at
            // byte 92 and alpha at 95.
            pixels[(y * width + x) * 4] = 200;
            pixels[(y * width + x) * 4 + 3] = a;
        }

        return new RgbaImage(width, height, pixels);
    }

    /// <summary>
    /// Both end pixels count towards the size: dots at (2, 5) and (7, 1) give x 2, y 1, width 7 - 2
    /// + 1 = 6 and height 5 - 1 + 1 = 5.
    /// </summary>
    public static TheoryData<RgbaImage, byte, PixelRect> Cases => new()
    {
        { WithAlpha(10, 8, (3, 2, 255)), 0, new PixelRect(3, 2, 1, 1) },
        { WithAlpha(10, 8, (0, 0, 255), (9, 7, 1)), 0, new PixelRect(0, 0, 10, 8) },
        { WithAlpha(10, 8, (2, 5, 255), (7, 1, 255)), 0, new PixelRect(2, 1, 6, 5) },
        // Faint pixels at or under the threshold do not count as painted.
        { WithAlpha(10, 8, (1, 1, 10), (5, 4, 255)), 10, new PixelRect(5, 4, 1, 1) },
        { WithAlpha(10, 8), 0, new PixelRect(0, 0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FindPaintedBounds_covers_exactly_the_painted_pixels(RgbaImage image, byte threshold, PixelRect expected)
    {
        Assert.Equal(expected, PictureTrim.FindPaintedBounds(image, threshold));
    }

    [Fact]
    public void Trim_of_a_rasterised_svg_keeps_pixels_and_reports_offset()
    {
        using var picture = SvgPicture.Parse(SvgFixtures.IslandRect, "island");
        RgbaImage full = picture.Rasterise(2f);

        TrimmedPicture trimmed = PictureTrim.Trim(full);

        // Scale 2 doubles the fixture's rect at x 30, y 10, sized 20 x 30.
        Assert.Equal(new PixelRect(60, 20, 40, 60), trimmed.Bounds);
        Assert.Equal((200, 120), (trimmed.FullWidth, trimmed.FullHeight));
        Assert.Equal((40, 60), (trimmed.Image.Width, trimmed.Image.Height));
        Assert.Equal(full.GetPixel(60, 20), trimmed.Image.GetPixel(0, 0));
        Assert.Equal(full.GetPixel(99, 79), trimmed.Image.GetPixel(39, 59));
    }

    [Fact]
    public void Crop_outside_the_image_is_rejected()
    {
        RgbaImage image = WithAlpha(4, 4);

        // Columns 2 to 4 overrun a 4 wide image by one, while row 2 fits, so the width alone
        // causes the rejection.
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureTrim.Crop(image, new PixelRect(2, 2, 3, 1)));
    }
}
