/*
 * Checks CircleStamp against ReferenceStamps.DrawCircle, which serves as the definition of the
 * right result. Most tests fill a canvas with seeded random bytes, clone it, stamp one copy with
 * each implementation and compare whole arrays, so a stray write anywhere fails. The remaining
 * tests state the disc's shape and its alpha-only effect directly, without the reference. Seeds
 * are fixed or derived from the case, so a failure repeats on the next run.
 */
using BrideStudio.Game.Painting;
using BrideStudio.Game.Tests.Painting.Reference;

namespace BrideStudio.Game.Tests.Painting;

public class CircleStampTests
{
    /// <summary>
    /// Centres lie on corners, inside and beyond each side. A disc spans -radius to radius - 1 on
    /// both axes, so centre (-24, -24) with radius 24 ends at pixel -1 and just misses. Centre (88,
    /// 72) with radius 25 has a bounding box that touches pixel (63, 47), but that corner is
    /// outside the round disc, so nothing is painted.
    /// </summary>
    public static TheoryData<int, int, int, int, int, byte> EdgeCases => new()
    {
        // width, height, x, y, radius, paint alpha
        { 64, 48, 0, 0, 24, 0 },
        { 64, 48, 63, 47, 24, 0 },
        { 64, 48, 0, 47, 24, 128 },
        { 64, 48, 63, 0, 24, 128 },
        { 64, 48, 10, 10, 1, 0 },
        { 64, 48, 0, 0, 1, 7 },
        { 64, 48, 32, 24, 100, 0 },
        { 16, 8, 8, 4, 999, 200 },
        { 64, 48, -30, 20, 24, 0 },
        { 64, 48, 90, 20, 24, 0 },
        { 64, 48, 20, 80, 24, 0 },
        { 64, 48, -24, -24, 24, 0 },
        { 64, 48, 88, 72, 25, 0 },
        { 5, 5, 2, 2, 3, 9 },
        { 1, 1, 0, 0, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(EdgeCases))]
    public void Matches_the_pixel_by_pixel_stamp_at_edges(int width, int height, int x, int y, int radius, byte alpha)
    {
        AssertSameAsReference(width, height, x, y, radius, alpha, seed: width * 31 + x * 7 + y);
    }

    /// <summary>
    /// Centres reach five pixels or so beyond the radius on each side, which mixes full, clipped
    /// and entirely missing discs. Radius 0 is in the range too. Because k seeds the canvas, a
    /// failing round can be rebuilt from the loop values.
    /// </summary>
    [Fact]
    public void Matches_the_pixel_by_pixel_stamp_at_random_places_and_sizes()
    {
        var random = new Random(1234);
        for (var k = 0; k < 300; k++)
        {
            var width = random.Next(1, 140);
            var height = random.Next(1, 100);
            var radius = random.Next(0, 70);
            var x = random.Next(-radius - 5, width + radius + 5);
            var y = random.Next(-radius - 5, height + radius + 5);
            var alpha = (byte)random.Next(0, 256);
            AssertSameAsReference(width, height, x, y, radius, alpha, seed: k);
        }
    }

    /// <summary>Discs that just fit the canvas (no row clipped) and that cross an edge by one pixel, each side.</summary>
    public static TheoryData<int, int, int> AtTheInsideBoundary()
    {
        const int side = 200;
        var cases = new TheoryData<int, int, int>();
        // With side 200 and radius 24, centre 24 starts at pixel 0 and fits, while 23 starts at -1
        // and crosses. On the far side centre 176 ends at 199 and fits, while 177 ends at 200 and
        // crosses. The middle centre stays clear of all edges even at radius 96, covering 4 to
        // 195.
        foreach (var r in new[] { 1, 2, 6, 24, 96 })
        {
            // The widest row reaches r left and r - 1 right; rows run from dy = -r to r - 1.
            foreach (var (x, y) in new[] { (r, r), (r - 1, r), (r, r - 1), (side - r, side - r), (side - r + 1, side - r), (side - r, side - r + 1), (side / 2, side / 2) })
                cases.Add(r, x, y);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(AtTheInsideBoundary))]
    public void A_disc_that_just_fits_or_just_crosses_an_edge_paints_and_copies_as_the_reference(int radius, int x, int y)
    {
        const int side = 200;
        AssertSameAsReference(side, side, x, y, radius, 77, seed: radius + x);
        // Different seeds give the canvas and the clearing image different bytes, so a copy that
        // did nothing would not pass.
        var clear = TestCanvas.Random(side, side, 11);
        var fast = TestCanvas.Random(side, side, 12);
        var reference = (byte[])fast.Clone();
        new CircleStamp().CopyAlpha(fast, clear, side, side, x, y, radius);
        ReferenceStamps.DrawCircle(reference, clear, side, side, radius, x, y, 255);
        Assert.Equal(reference, fast);
    }

    /// <summary>
    /// The smallest disc shows the lopsided range: offsets run from -1 to 0, and (-1, -1) drops out
    /// because 1 + 1 exceeds the squared radius 1. That leaves three pixels, listed row by row from
    /// the lowest y.
    /// </summary>
    [Fact]
    public void Brush_size_1_writes_the_pixel_and_its_left_and_lower_neighbours()
    {
        var pixels = TestCanvas.Filled(8, 8, 1, 2, 3, 255);
        var before = (byte[])pixels.Clone();
        new CircleStamp().Paint(pixels, 8, 8, 4, 4, 1, 0);
        var changed = TestCanvas.ChangedAlpha(before, pixels, 8);
        Assert.Equal(new[] { (4, 3), (3, 4), (4, 4) }, changed);
    }

    /// <summary>
    /// Pixels sit in one flat array, so an unclipped write at x = -1 in row 5 would land on x = 63
    /// of row 4. Checking the whole canvas catches that.
    /// </summary>
    [Fact]
    public void A_corner_stamp_writes_only_inside_and_never_wraps_to_the_far_side()
    {
        const int w = 64, h = 48;
        var pixels = TestCanvas.Filled(w, h, 9, 9, 9, 255);
        new CircleStamp().Paint(pixels, w, h, 0, 0, 24, 0);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            // The two range checks matter beside the distance: (24, 0) has distance exactly 24 but
            // is outside, since offsets stop at radius - 1.
            var inDisc = x < 24 && y < 24 && x * x + y * y <= 24 * 24;
            Assert.Equal(inDisc ? 0 : 255, TestCanvas.Alpha(pixels, w, x, y));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(128)]
    public void Paint_sets_exactly_the_paint_alpha_and_keeps_the_colour(byte alpha)
    {
        var pixels = TestCanvas.Random(32, 32, 5);
        var before = (byte[])pixels.Clone();
        new CircleStamp().Paint(pixels, 32, 32, 16, 16, 6, alpha);
        Assert.Equal(alpha, TestCanvas.Alpha(pixels, 32, 16, 16));
        // Every fourth byte is the alpha, and the other three must survive even inside the disc.
        for (var i = 0; i < pixels.Length; i++)
            if (i % 4 != 3) Assert.Equal(before[i], pixels[i]);
    }

    [Fact]
    public void Copying_alpha_brings_back_the_clearing_image_alpha_pixel_by_pixel()
    {
        var random = new Random(77);
        for (var k = 0; k < 100; k++)
        {
            var width = random.Next(1, 90);
            var height = random.Next(1, 90);
            var radius = random.Next(1, 50);
            var x = random.Next(-radius, width + radius);
            var y = random.Next(-radius, height + radius);
            var clear = TestCanvas.Random(width, height, k + 1000);
            var fast = TestCanvas.Random(width, height, k);
            var reference = (byte[])fast.Clone();
            new CircleStamp().CopyAlpha(fast, clear, width, height, x, y, radius);
            ReferenceStamps.DrawCircle(reference, clear, width, height, radius, x, y, 255);
            Assert.Equal(reference, fast);
        }
    }

    /// <summary>
    /// The radii shrink, grow, repeat and shrink again on one object, so anything it keeps from an
    /// earlier radius must not leak into the next stamp. Radius 45 around (35, 35) also overruns
    /// all four sides of the 70-pixel canvas.
    /// </summary>
    [Fact]
    public void One_stamp_object_follows_radius_changes()
    {
        var stamp = new CircleStamp();
        foreach (var radius in new[] { 30, 2, 45, 45, 1 })
        {
            var fast = TestCanvas.Random(70, 70, radius);
            var reference = (byte[])fast.Clone();
            stamp.Paint(fast, 70, 70, 35, 35, radius, 0);
            ReferenceStamps.DrawCircle(reference, null, 70, 70, radius, 35, 35, 0);
            Assert.Equal(reference, fast);
        }
    }

    private static void AssertSameAsReference(int width, int height, int x, int y, int radius, byte alpha, int seed)
    {
        var fast = TestCanvas.Random(width, height, seed);
        var reference = (byte[])fast.Clone();
        new CircleStamp().Paint(fast, width, height, x, y, radius, alpha);
        ReferenceStamps.DrawCircle(reference, null, width, height, radius, x, y, alpha);
        Assert.Equal(reference, fast);
    }
}
