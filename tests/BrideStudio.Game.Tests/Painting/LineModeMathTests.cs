/*
 * Pins the arithmetic behind line drawing, free of any scene: where a line's ends fall, how they
 * snap to a grid, and where a pixel lies in the world. PointerLine and TouchLineEnd take a grid
 * size or null for no snapping. Expected values are whole numbers because fractions are cut off,
 * not rounded.
 */
using System.Numerics;
using BrideStudio.Game.Painting;

namespace BrideStudio.Game.Tests.Painting;

public class LineModeMathTests
{
    /// <summary>
    /// A quarter of radius 24 is 6, so the start moves back from 100 to 94 and the end moves on
    /// from 200.5 to 206 once the fraction is gone.
    /// </summary>
    [Fact]
    public void A_pointer_line_is_lengthened_by_a_quarter_radius_at_both_ends()
    {
        Assert.Equal((94, 100, 206, 100), LineModeMath.PointerLine(100, 100, new Vector2(200.5f, 100f), 24, null));
    }

    /// <summary>
    /// Equal ends give no direction to lengthen along, and normalising a zero vector would give
    /// NaN.
    /// </summary>
    [Fact]
    public void A_pointer_line_released_where_it_started_is_not_lengthened()
    {
        Assert.Equal((50, 60, 50, 60), LineModeMath.PointerLine(50, 60, new Vector2(50, 60), 24, null));
    }

    /// <summary>
    /// The far end becomes 204 and then snaps to 25 × 8 = 200. Snapping first would have left it at
    /// 204.
    /// </summary>
    [Fact]
    public void A_snapped_pointer_line_snaps_its_far_end_after_lengthening()
    {
        // Diagonal: 24 × 0.25 × 0.7071 truncates to 4 on both axes.
        Assert.Equal((96, 96, 200, 200), LineModeMath.PointerLine(100, 100, new Vector2(200, 200), 24, 8));
    }

    /// <summary>
    /// For -9 the quotient is -1, giving -8, where rounding down would give -16. Grid 0 must skip
    /// the division, which would otherwise throw.
    /// </summary>
    [Theory]
    [InlineData(101, 8, 96)]
    [InlineData(99, 8, 96)]
    [InlineData(7, 8, 0)]
    [InlineData(-9, 8, -8)]
    [InlineData(123, 0, 123)]
    public void Snapping_truncates_toward_zero_and_a_zero_grid_keeps_the_value(int value, int grid, int expected)
    {
        Assert.Equal(expected, LineModeMath.Snap(value, grid));
    }

    /// <summary>
    /// A canvas narrower than the resolution gives 0 by integer division, which Snap then treats as
    /// no grid.
    /// </summary>
    [Theory]
    [InlineData(1024, 128, 8)]
    [InlineData(100, 128, 0)]
    [InlineData(1024, 0, 0)]
    public void Grid_size_is_the_width_over_the_resolution(int width, int resolution, int expected)
    {
        Assert.Equal(expected, LineModeMath.GridSize(width, resolution));
    }

    /// <summary>
    /// Unlike the pointer line, this end takes no radius and is not lengthened: 203.9 becomes 203
    /// and snaps to 200.
    /// </summary>
    [Fact]
    public void The_touch_line_end_is_the_truncated_finger_position()
    {
        Assert.Equal((200, 100), LineModeMath.TouchLineEnd(new Vector2(200.9f, 100.9f), null));
        Assert.Equal((200, 96), LineModeMath.TouchLineEnd(new Vector2(203.9f, 100.9f), 8));
    }

    /// <summary>
    /// The pixel's share of the canvas is scaled to the world size and shifted by half of it: 150 /
    /// 200 × 10 - 5 = 2.5.
    /// </summary>
    [Fact]
    public void Pixels_map_onto_a_canvas_centred_on_the_origin()
    {
        var size = new Vector3(10, 6, 0);
        Assert.Equal(new Vector3(-5, -3, 0), LineModeMath.PixelToWorld(0, 0, 200, 100, size));
        Assert.Equal(new Vector3(0, 0, 0), LineModeMath.PixelToWorld(100, 50, 200, 100, size));
        Assert.Equal(new Vector3(2.5f, 1.5f, 0), LineModeMath.PixelToWorld(150, 75, 200, 100, size));
    }
}
