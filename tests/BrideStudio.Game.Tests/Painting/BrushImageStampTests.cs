/*
 * Checks the stamping of a brush image into a canvas's alpha, and the placing of the brush. Corner
 * turns the touched pixel into the brush's lower left corner, and Stamp then moves the alpha of
 * each covered pixel part of the way to a target, writing into the array it is given. One test
 * compares whole canvases with the slower ReferenceStamps, and the rest pin down single rules with
 * numbers worked out by hand.
 */
using BrideStudio.Game.Painting;
using BrideStudio.Game.Tests.Painting.Reference;

namespace BrideStudio.Game.Tests.Painting;

public class BrushImageStampTests
{
    /// <summary>
    /// The touches at (0, 0) and (39, 29) push the brush back inside the canvas. Strength 0.392
    /// makes a step of 0.392 × 2.55 = 0.9996 for an opaque brush pixel, just below a full one.
    /// </summary>
    [Theory]
    [InlineData(40, 30, 20, 15, 9, 7, 0.01f, 0)]
    [InlineData(40, 30, 0, 0, 9, 7, 0.3f, 128)]
    [InlineData(40, 30, 39, 29, 9, 7, 0.2f, 255)]
    [InlineData(40, 30, 35, 2, 8, 8, 0.392f, 255)]
    [InlineData(12, 12, 6, 6, 11, 10, 0.05f, 60)]
    public void Matches_the_pixel_by_pixel_blend(int w, int h, int px, int py, int bw, int bh, float strength, byte paintAlpha)
    {
        var clear = TestCanvas.Random(w, h, 1);
        var brush = TestCanvas.Random(bw, bh, 2);
        var fast = TestCanvas.Random(w, h, 3);
        // Copied before stamping, since both versions write in place and must start from the same
        // pixels.
        var reference = (byte[])fast.Clone();
        var (left, bottom) = BrushImageStamp.Corner(px, py, (int)(bw * 0.5f), bw, bh, w, h);
        // A paint alpha of 255 goes in as null, while the reference takes the 255 itself. The
        // tests that pass a number leave the clear canvas empty, so only the null case can need
        // it.
        BrushImageStamp.Stamp(fast, w, h, left, bottom, brush, bw, bh, strength, paintAlpha == 255 ? null : paintAlpha, clear, default);
        ReferenceStamps.DrawCustomBrush(reference, clear, w, h, px, py, brush, bw, bh, strength, paintAlpha);
        Assert.Equal(reference, fast);
    }

    [Fact]
    public void An_opaque_brush_pixel_at_default_strength_moves_alpha_about_2_5_percent()
    {
        var pixels = TestCanvas.Filled(4, 4, 0, 0, 0, 0);
        var brush = TestCanvas.Filled(1, 1, 0, 0, 0, 255);
        BrushImageStamp.Stamp(pixels, 4, 4, 1, 1, brush, 1, 1, 0.01f, 200, default, default);
        Assert.Equal(5, TestCanvas.Alpha(pixels, 4, 1, 1)); // 0 + 0.0255 × 200, truncated
    }

    [Fact]
    public void A_strength_beyond_a_full_step_lands_on_the_target_instead_of_wrapping()
    {
        var pixels = TestCanvas.Filled(4, 4, 0, 0, 0, 10);
        var brush = TestCanvas.Filled(1, 1, 0, 0, 0, 255);
        // The step would be 5 × 2.55 = 12.75. Unlimited, it would give 10 + 12.75 × 240 = 3070,
        // far more than a byte holds, so it has to stop at the target of 250.
        BrushImageStamp.Stamp(pixels, 4, 4, 1, 1, brush, 1, 1, 5f, 250, default, default);
        Assert.Equal(250, TestCanvas.Alpha(pixels, 4, 1, 1));
    }

    [Fact]
    public void A_brush_larger_than_the_canvas_writes_only_inside_it()
    {
        var pixels = TestCanvas.Filled(6, 5, 0, 0, 0, 255);
        var brush = TestCanvas.Filled(20, 20, 0, 0, 0, 255);
        // Half the brush back from (3, 2) is (−7, −8), which is pushed to column 0 and row 1. The
        // step is 0.2 × 2.55 = 0.51, so alpha falls from 255 to 124.95 and is cut to 124.
        var (left, bottom) = BrushImageStamp.Corner(3, 2, 10, 20, 20, 6, 5);
        BrushImageStamp.Stamp(pixels, 6, 5, left, bottom, brush, 20, 20, 0.2f, 0, default, default);
        // Every canvas pixel but the bottom row (the corner never goes below row 1) took one blend step.
        for (var y = 0; y < 5; y++)
        for (var x = 0; x < 6; x++)
            Assert.Equal(y == 0 ? 255 : 124, TestCanvas.Alpha(pixels, 6, x, y));
    }

    [Fact]
    public void With_a_lock_mask_only_pixels_marked_1_change()
    {
        var pixels = TestCanvas.Filled(4, 4, 0, 0, 0, 0);
        var brush = TestCanvas.Filled(4, 4, 0, 0, 0, 255);
        var mask = new byte[pixels.Length];
        // The mask has four bytes per pixel like the canvas, and the mark sits in the pixel's
        // first byte: index (2 + 2 × 4) × 4 = 40 for pixel (2, 2).
        mask[(2 + 2 * 4) * 4] = 1;
        BrushImageStamp.Stamp(pixels, 4, 4, 0, 0, brush, 4, 4, 0.3f, 200, default, mask);
        var changed = TestCanvas.ChangedAlpha(TestCanvas.Filled(4, 4, 0, 0, 0, 0), pixels, 4);
        Assert.Equal(new[] { (2, 2) }, changed);
    }

    /// <summary>
    /// With half a width of 4, 50 becomes 46. 98 would become 94, but an 8-pixel brush has to start
    /// at 92 to end within 100. Below the edge, the left stops at 0 and the bottom at 1, so a touch
    /// at row 0 gives 1 and not −4.
    /// </summary>
    [Theory]
    [InlineData(-5, -5, 0, 1)]
    [InlineData(50, 50, 46, 46)]
    [InlineData(98, 98, 92, 92)]
    [InlineData(10, 0, 6, 1)]
    public void The_corner_is_half_a_width_back_and_pushed_inside(int px, int py, int left, int bottom)
    {
        Assert.Equal((left, bottom), BrushImageStamp.Corner(px, py, 4, 8, 8, 100, 100));
    }
}
