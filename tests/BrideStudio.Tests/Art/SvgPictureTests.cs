/*
 * Checks that a parsed SVG can be rasterised repeatedly, at different scales and from several
 * threads, with stable pixels. Most cases parse a small fixture string, call Rasterise, then read
 * the size, single pixels or raw bytes of the resulting image; the last ones load from disk
 * instead. Each test owns and disposes its picture, so every Rasterise or tile render has to
 * finish before that test returns.
 */
using BrideStudio.Art;

namespace BrideStudio.Tests.Art;

public sealed class SvgPictureTests
{
    [Theory]
    [InlineData(5, 5, 255, 0, 0, 255)]
    [InlineData(34, 3, 0, 255, 0, 255)]
    [InlineData(2, 30, 0, 0, 255, 255)]
    // Half-transparent red must come back unpremultiplied: full red, half alpha.
    [InlineData(30, 30, 255, 0, 0, 128)]
    public void Rasterise_at_native_scale_gives_expected_colours(int x, int y, byte r, byte g, byte b, byte a)
    {
        using var picture = SvgPicture.Parse(SvgFixtures.Quadrants, "quadrants");
        RgbaImage image = picture.Rasterise(1f);

        var actual = image.GetPixel(x, y);
        Assert.Equal(r, actual.R);
        Assert.Equal(g, actual.G);
        Assert.Equal(b, actual.B);
        // Alpha gets one step of slack for rounding, while the colours must match exactly. The
        // bounds are ints, so 255 + 1 is 256 and does not wrap to 0.
        Assert.InRange(actual.A, a - 1, a + 1);
    }

    [Fact]
    public void A_parsed_picture_draws_the_same_once_its_parser_has_been_collected()
    {
        using var picture = SvgPicture.Parse(SvgFixtures.Quadrants, "quadrants");
        var first = picture.Rasterise(1f).Pixels.ToArray();

        // The picture keeps only its own drawing; the parser's trees are garbage now.
        GC.Collect();
        // Objects with finalizers outlive the first collection; once those have run, the second
        // one can reclaim them.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(first, picture.Rasterise(1f).Pixels.ToArray());
        // Two blank images would also be equal, so at least one byte must be non-zero.
        Assert.Contains(first, b => b != 0);
    }

    [Theory]
    [InlineData(0.5f, 20, 20)]
    [InlineData(1f, 40, 40)]
    [InlineData(2f, 80, 80)]
    [InlineData(0.25f, 10, 10)]
    public void Rasterise_scales_size_and_keeps_layout(float scale, int width, int height)
    {
        using var picture = SvgPicture.Parse(SvgFixtures.Quadrants, "quadrants");
        // Rasterise twice at different scales: the parsed drawing is reused.
        _ = picture.Rasterise(1.5f);
        RgbaImage image = picture.Rasterise(scale);

        Assert.Equal(width, image.Width);
        Assert.Equal(height, image.Height);
        Assert.Equal(width * height * 4, image.Pixels.Length);
        // Quadrant centres stay where they belong at any scale.
        Assert.Equal((byte)255, image.GetPixel(width / 4, height / 4).R);
        // Multiplying before dividing keeps the sample well inside its quadrant: at scale 0.25 the
        // image is 10 by 10, and 10 * 3 / 4 gives x = 7, with y = 2.
        Assert.Equal((byte)255, image.GetPixel(width * 3 / 4, height / 4).G);
        Assert.Equal((byte)255, image.GetPixel(width / 4, height * 3 / 4).B);
    }

    [Theory]
    [InlineData(16, 16)]
    [InlineData(1920, 1080)]
    [InlineData(300, 360)]
    public void Native_size_is_the_view_box(int width, int height)
    {
        // The circle spans only 1 to 9 on both axes, so a size measured from the drawn content
        // would fail here.
        using var picture = SvgPicture.Parse(SvgFixtures.Sized(width, height, "<circle cx=\"5\" cy=\"5\" r=\"4\" fill=\"red\"/>"), "sized");

        Assert.Equal(width, picture.NativeWidth);
        Assert.Equal(height, picture.NativeHeight);
    }

    [Fact]
    public void Rows_run_top_to_bottom()
    {
        using var picture = SvgPicture.Parse(SvgFixtures.Sized(4, 4, "<rect x=\"0\" y=\"0\" width=\"4\" height=\"1\" fill=\"#0000ff\"/>"), "row");
        RgbaImage image = picture.Rasterise(1f);

        // First four pixels in memory are the top row, which is the blue one.
        Assert.Equal([0, 0, 255, 255], image.Pixels[..4]);
        // Skips three rows to the last one and reads the alpha byte of its first pixel. It is 0
        // because the rectangle covers row 0 only; an upside-down image would have 255.
        Assert.Equal(0, image.Pixels[image.Stride * 3 + 3]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Rasterise_rejects_bad_scales(float scale)
    {
        using var picture = SvgPicture.Parse(SvgFixtures.Quadrants, "quadrants");

        // NaN needs its own case because it compares false with everything, so a check for scale
        // <= 0 alone lets it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => picture.Rasterise(scale));
    }

    [Fact]
    public void Load_reads_a_file()
    {
        string path = Path.Combine(Path.GetTempPath(), $"bride-art-{Guid.NewGuid():N}.svg");
        File.WriteAllText(path, SvgFixtures.Quadrants);
        // The picture is disposed when this block ends, before the finally deletes its file.
        try
        {
            using var picture = SvgPicture.Load(path);
            Assert.Equal(path, picture.Path);
            Assert.Equal((byte)255, picture.Rasterise(1f).GetPixel(1, 1).R);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void One_parsed_picture_drawn_on_16_threads_at_once_while_parsers_are_collected_draws_the_same_each_time()
    {
        // The cache's workers share one parsed drawing per picture; parses and collections go on beside them.
        var path = Path.Combine(ArtPaths.ArtRoot, "items", "dress", "dress_2.svg");
        using var picture = SvgPicture.Load(path);
        var layout = LevelLayout.For(picture.NativeWidth, picture.NativeHeight, 1.5f);
        var area = layout.TileRect(0, 0);
        // The reference tile is rendered alone, before any parallel work starts.
        var expected = TileRasteriser.Render(picture, layout, area).Pixels;
        var differing = 0;
        Parallel.For(0, 96, new ParallelOptions { MaxDegreeOfParallelism = 16 }, i =>
        {
            // True for i = 0, 16, 32, 48, 64 and 80, so six of the 96 passes also parse the file
            // again and force a collection while others may be drawing.
            if (i % 16 == 0)
            {
                SvgPicture.Load(path).Dispose();
                GC.Collect();
            }
            // Passes run concurrently, so the shared count needs an atomic increment.
            if (!TileRasteriser.Render(picture, layout, area).Pixels.AsSpan().SequenceEqual(expected)) Interlocked.Increment(ref differing);
        });
        Assert.Equal(0, differing);
    }
}

