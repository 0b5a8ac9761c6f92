/*
 * Checks the arithmetic behind rasterising art: which scale step a picture is drawn at, how its
 * raster is cut into tiles, and which tiles an area touches. Expected values are written out by
 * hand, so a change to step spacing, tile size or rounding shows up here. The last test covers
 * colour bleeding on tiny images. Nothing is shared between tests and no window is opened.
 */
using BrideStudio.Art;

namespace BrideStudio.Tests.Window;

public sealed class ScaleAndLayoutTests
{
    /// <summary>
    /// Steps are half powers of two, so bucket b stands for 2^(b/2). A scale of 0.51 lies between
    /// bucket -2 (0.5) and bucket -1 (0.7071) and takes the larger, so art is shrunk when drawn
    /// rather than enlarged.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 1f)]
    [InlineData(0.4f, -2, 0.5f)]
    [InlineData(0.5f, -2, 0.5f)]
    [InlineData(0.51f, -1, 0.7071f)]
    [InlineData(1.01f, 1, 1.4142f)]
    [InlineData(1.5f, 2, 2f)]
    [InlineData(6f, 6, 8f)]
    // Out-of-range and broken scales stay within the raster limits.
    [InlineData(1000f, 12, 64f)]
    [InlineData(0f, -12, 0.015625f)]
    [InlineData(float.NaN, 0, 1f)]
    public void A_scale_rasterises_at_the_smallest_step_not_below_it(float scale, int bucket, float bucketScale)
    {
        Assert.Equal(bucket, ScaleBuckets.BucketFor(scale));
        Assert.Equal(bucketScale, ScaleBuckets.ScaleOf(bucket), 3);
        // NaN and scales at or beyond the limits fail this pattern and skip the check, since a
        // clamped step may be smaller than the scale asked for.
        if (scale is > ScaleBuckets.MinScale and < ScaleBuckets.MaxScale) Assert.True(ScaleBuckets.ScaleOf(bucket) >= scale * 0.999f);
    }

    public static TheoryData<float, float, float, LevelLayout> Layouts => new()
    {
        { 800, 1800, 0.5f, new LevelLayout(400, 900, 400, 900, 1, 1) },
        { 320, 400, 1f, new LevelLayout(320, 400, 320, 400, 1, 1) },
        { 800, 1800, 1f, new LevelLayout(800, 1800, 800, 1800, 1, 1) },
        // Past the whole-raster limit: 512-pixel tiles, the last ones cut at the edges.
        { 800, 1800, 2f, new LevelLayout(1600, 3600, 512, 512, 4, 8) },
        { 320, 400, 8f, new LevelLayout(2560, 3200, 512, 512, 5, 7) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Large_rasters_are_cut_into_tiles(float w, float h, float scale, LevelLayout expected)
    {
        var layout = LevelLayout.For(w, h, scale);
        Assert.Equal(expected, layout);
        var covered = 0L;
        for (var r = 0; r < layout.Rows; r++)
        for (var c = 0; c < layout.Columns; c++)
        {
            var rect = layout.TileRect(c, r);
            Assert.False(rect.IsEmpty);
            covered += (long)rect.Width * rect.Height;
        }
        // Equal areas show that the cut edge tiles add up: 1600 x 3600 ends in a column 64 wide
        // and a row 16 high.
        Assert.Equal((long)layout.Width * layout.Height, covered);
    }

    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 0, 0)]
    [InlineData(500, 500, 530, 520, 0, 0, 1, 1)]
    [InlineData(512, 512, 1024, 1024, 1, 1, 1, 1)]
    [InlineData(-50, -50, 5000, 5000, 0, 0, 3, 7)]
    public void The_tiles_under_an_area_are_found(float x0, float y0, float x1, float y1, int c0, int r0, int c1, int r1)
    {
        // This gives 4 x 8 tiles of 512 pixels. The far edge is exclusive, so an area ending at
        // 1024 stops at tile 1, and areas reaching outside are clamped to tiles 0 to 3 and 0 to 7.
        var layout = LevelLayout.For(800, 1800, 2f);
        Assert.Equal((c0, r0, c1, r1), layout.TilesCovering(x0, y0, x1, y1));
    }

    [Fact]
    public void Bleeding_colours_the_transparent_rim_and_keeps_it_transparent()
    {
        // 4 x 1: opaque red, two clear pixels, opaque blue.
        var image = new RgbaImage(4, 1, [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255, 255]);
        EdgeBleed.Apply(image);
        Assert.Equal((255, 0, 0, 0), image.GetPixel(1, 0));
        Assert.Equal((0, 0, 255, 0), image.GetPixel(2, 0));
        Assert.Equal((255, 0, 0, 255), image.GetPixel(0, 0));
        var far = new RgbaImage(3, 1, [0, 200, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0]);
        EdgeBleed.Apply(far);
        // Only one pixel deep: the colour does not creep on.
        Assert.Equal((0, 0, 0, 0), far.GetPixel(2, 0));
    }
}
