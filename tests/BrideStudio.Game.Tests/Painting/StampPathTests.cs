/*
 * Checks StampPath, the enumerable that yields the stamp points of a join, against worked
 * positions and against the plain walk in ReferenceStamps.LineStamps. The Stamps helper collects
 * the yielded points in order.
 */
using BrideStudio.Game.Painting;
using BrideStudio.Game.Tests.Painting.Reference;

namespace BrideStudio.Game.Tests.Painting;

public class StampPathTests
{
    [Fact]
    public void A_30_pixel_join_with_spacing_6_stamps_every_seventh_point()
    {
        Assert.Equal(new[] { (106, 100), (113, 100), (120, 100), (127, 100) }, Stamps(100, 100, 130, 100, 6));
    }

    /// <summary>
    /// Equal ends give a path of one point. The count then reaches 1, which exceeds a spacing of 0
    /// but not one of 1 or 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(6, 0)]
    public void A_join_whose_ends_are_equal_stamps_only_at_spacing_0(int spacing, int expected)
    {
        Assert.Equal(expected, Stamps(40, 40, 40, 40, spacing).Count);
    }

    [Fact]
    public void Matches_the_step_by_step_walk_in_every_direction()
    {
        // The fixed seed makes a failing case repeat on the next run.
        var random = new Random(99);
        for (var k = 0; k < 500; k++)
        {
            int x0 = random.Next(-50, 50), y0 = random.Next(-50, 50), x1 = random.Next(-50, 50), y1 = random.Next(-50, 50);
            var spacing = random.Next(0, 12);
            Assert.Equal(ReferenceStamps.LineStamps(x0, y0, x1, y1, spacing), Stamps(x0, y0, x1, y1, spacing));
        }
    }

    [Fact]
    public void The_path_is_a_staircase_that_reaches_the_far_end()
    {
        var points = Stamps(3, 9, 20, -4, 0);
        Assert.Equal((3, 9), points[0]);
        Assert.Equal((20, -4), points[^1]);
        // Spacing 0 yields each point: 17 steps in x, 13 in y and the start make 31.
        Assert.Equal(17 + 13 + 1, points.Count);
        for (var i = 1; i < points.Count; i++)
            Assert.Equal(1, Math.Abs(points[i].X - points[i - 1].X) + Math.Abs(points[i].Y - points[i - 1].Y));
    }

    private static List<(int X, int Y)> Stamps(int x0, int y0, int x1, int y1, int spacing)
    {
        var list = new List<(int, int)>();
        foreach (var p in new StampPath(x0, y0, x1, y1, spacing)) list.Add(p);
        return list;
    }
}
