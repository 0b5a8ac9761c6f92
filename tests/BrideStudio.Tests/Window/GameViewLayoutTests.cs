using System.Numerics;
using BrideStudio.Window;

namespace BrideStudio.Tests.Window;

public sealed class GameViewLayoutTests
{
    public static TheoryData<int, int, int, int, int, int> Windows => new()
    {
        // window w, h -> view x, y, w, h
        { 1280, 720, 0, 0, 1280, 720 },
        { 1920, 1080, 0, 0, 1920, 1080 },
        // Wider than 16:9: bars left and right.
        { 1600, 720, 160, 0, 1280, 720 },
        // Taller: bars above and below.
        { 1280, 1000, 0, 140, 1280, 720 },
        // Odd sizes round to whole pixels and stay inside the window.
        { 1001, 563, 0, 0, 1001, 563 },
        { 333, 1000, 0, 406, 333, 187 },
        // Tiny windows keep a view of at least a pixel where they have one.
        { 1, 1, 0, 0, 1, 1 },
        { 2, 1, 0, 0, 2, 1 },
        { 1, 300, 0, 149, 1, 1 },
        { 16384, 200, 8014, 0, 356, 200 },
        // Past 8K the view stays 8K, with wider bars.
        { 7680, 4320, 0, 0, 7680, 4320 },
        { 8000, 6000, 160, 840, 7680, 4320 },
        { 20000, 20000, 6160, 7840, 7680, 4320 },
        // A minimised window has nothing to draw.
        { 0, 0, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_view_is_the_largest_centred_16_by_9_rectangle(int ww, int wh, int x, int y, int w, int h)
    {
        var layout = GameViewLayout.For(ww, wh);
        Assert.Equal((x, y, w, h), (layout.X, layout.Y, layout.Width, layout.Height));
        Assert.True(layout.X + layout.Width <= ww && layout.Y + layout.Height <= wh);
        Assert.Equal(w > 0, layout.HasArea);
    }

    [Theory]
    [InlineData(-5, -5)]
    [InlineData(-1, 720)]
    [InlineData(1280, 0)]
    [InlineData(3, 1000)]
    [InlineData(1000, 3)]
    [InlineData(7681, 4321)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Any_window_gives_a_centred_16_by_9_view_inside_it_of_at_most_8K(int ww, int wh)
    {
        var layout = GameViewLayout.For(ww, wh);
        Assert.Equal((Math.Max(0, ww), Math.Max(0, wh)), (layout.WindowWidth, layout.WindowHeight));
        Assert.True(layout.X >= 0 && layout.Y >= 0 && layout.X + (long)layout.Width <= layout.WindowWidth && layout.Y + (long)layout.Height <= layout.WindowHeight);
        Assert.True(layout.Width <= GameViewLayout.MaxWidth && layout.Height <= GameViewLayout.MaxHeight);
        // 16:9 to within half a pixel's rounding of the shorter side.
        Assert.True(Math.Abs(9L * layout.Width - 16L * layout.Height) <= 8, $"{layout.Width} x {layout.Height}");
        Assert.True(Math.Abs(layout.WindowWidth - layout.Width - 2L * layout.X) <= 1 && Math.Abs(layout.WindowHeight - layout.Height - 2L * layout.Y) <= 1);
        var view = layout.WindowToView(new Vector2(layout.WindowWidth / 2f, layout.WindowHeight / 2f));
        Assert.True(float.IsFinite(view.X) && float.IsFinite(view.Y));
    }

    [Theory]
    [InlineData(1600, 720, 160, 0, 0, 0)]
    [InlineData(1600, 720, 800, 360, 640, 360)]
    [InlineData(1280, 1000, 0, 140, 0, 0)]
    // On a bar the point lies outside the view, as the engine expects.
    [InlineData(1600, 720, 10, 10, -150, 10)]
    public void Window_pixels_map_to_view_pixels_and_back(int ww, int wh, float wx, float wy, float vx, float vy)
    {
        var layout = GameViewLayout.For(ww, wh);
        Assert.Equal(new Vector2(vx, vy), layout.WindowToView(new Vector2(wx, wy)));
        Assert.Equal(new Vector2(wx, wy), layout.ViewToWindow(new Vector2(vx, vy)));
    }
}
